/*
 * Checks the health bar's fade by distance, then its visibility and fill on a stage with a canvas,
 * a player and a creature. The canvas control and the UIWalkScene holding the player are set up
 * before the bar is attached.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Tests.Walk;

public sealed class HealthBarTests
{
    /// <summary>
    /// The cases fit 1 - distance / 120, held at 0 beyond that: 60 gives 0.5, 300 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(120f, 0f)]
    [InlineData(300f, 0f)]
    public void ABarFadesWithTheDistanceFromThePlayer(float distance, float alpha) => Assert.Equal(alpha, HealthBarFollow.FadeAt(distance), 4);

    [Theory]
    [InlineData(0f, 30f, true)]
    [InlineData(0f, -30f, false)]     // behind the camera: hidden, never mirrored onto the screen
    [InlineData(125f, 30f, false)]    // faded out
    public void ABarShowsOnlyInFrontOfTheCameraAndNearThePlayer(float playerX, float creatureZ, bool shows)
    {
        using var stage = new CreatureFixture();
        UiFactory.CreateCanvas("Bars", new Vector2(1280f, 720f)).GameObject.AddComponent<BloodProgressControl>();
        // Sharing the creature's Z makes playerX the whole distance, so 125 lies past the fade's
        // end at 120.
        var player = stage.Spawn("vorl", new Vector3(playerX, 0f, creatureZ), player: true);
        new GameObject("UIWalkScene").AddComponent<UIWalkScene>().PlayerShared = player;
        var creature = stage.Spawn("tric", new Vector3(0f, 0f, creatureZ));
        GetFollowBlood.Attach(creature);
        stage.Host.Step(2);
        var bar = creature.FollowBlood!.BloodFollow!;
        Assert.Equal(shows, bar.IsShowing);
        creature.FollowBlood.SetBloodProgress(0.25f);
        Assert.Equal(0.25f, bar.BloodImage!.FillAmount);
    }
}
