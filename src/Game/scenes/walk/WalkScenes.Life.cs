using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes.App;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    /// <summary>
    /// The scene's life: every autonomous creature carries a floating health bar, and the spawner tops the
    /// population up on both media. Land spawns are on, so the islands fill again after their residents wander
    /// off unseen; only swimmers and amphibians come in the sea, every other species on land.
    /// </summary>
    private static void BuildLife(RandomDino spawner)
    {
        var bars = UiFactory.CreateCanvas("BloodCanvas", ScreenKit.Reference, sortingOrder: -1);
        bars.GameObject.AddComponent<BloodProgressControl>();
        spawner.IsCanGround = true;
        spawner.WaterLevel = WalkWorld.SeaLevel;
        spawner.CurrentNumber = Residents.Length;
        var sea = new List<GameObject>();
        var land = new List<GameObject>();
        foreach (var row in SpeciesTable.All)
            (row.Mobility == Mobility.Swims ? sea : land).Add(SpeciesTemplates.For(row));
        spawner.Dinos = sea.ToArray();
        spawner.GroundDinos = land.ToArray();
    }
}
