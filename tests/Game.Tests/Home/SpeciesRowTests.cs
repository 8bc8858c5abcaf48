/*
 * Checks that the species table decides what a creature is: a row's Behaviour picks its movement
 * component and parts, and each edition's creature has its own row.
 */
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

public class SpeciesRowTests
{
    [Theory]
    [InlineData(HomeBehaviour.Swimmer, typeof(PlayerAI))]
    [InlineData(HomeBehaviour.Catcher, typeof(GorvanthAI))]
    public void The_row_chooses_the_behaviour_whatever_the_species_is_called(HomeBehaviour behaviour, Type movement)
    {
        using var host = GameTestHost.Create();
        // An invented name and prefix on a copied row rule out any choice made by species name.
        var row = Species.Vorlax with { Species = "Testling", Prefix = "Test", Behaviour = behaviour };
        var template = HomeCreatureTemplates.Build(row, skin: 0);
        Assert.Equal(movement, template.GetComponent<PlayerAI>()!.GetType());
        Assert.Equal(behaviour == HomeBehaviour.Catcher, template.Transform.Find("Test")!.GameObject.GetComponentsInChildren<Transform>(true).Any(t => t.Name == "ItemHide"));
    }

    [Fact]
    public void Every_edition_finds_its_own_row()
    {
        Assert.All(Quorvel.Game.App.Edition.All, e => Assert.Equal(e.Creature, Species.ForCreature(e.Creature).Species));
        // Prefixes must be unique; comparing the distinct count with the row count reveals a
        // duplicate.
        Assert.Equal(Species.All.Count, Species.All.Select(p => p.Prefix).Distinct().Count());
    }
}
