/*
 * Runs the home scene for 30 s in each edition and checks that the right creature appears, moves
 * without exceptions, and has a mesh of reasonable size and touch zones on the expected layer.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

public class HomeSceneTests
{
    public static TheoryData<string> Editions => new() { "quorvel", "pelwith", "gorvanth" };

    [Theory]
    [MemberData(nameof(Editions))]
    public void EachEditionSwimsItsCreatureAboutWithoutFaults(string id)
    {
        using var f = new HomeFixture(Edition.Find(id));
        var expected = Edition.Find(id)!.Creature;
        Assert.Equal(expected, f.Controller.Name);
        Assert.Equal(id == "gorvanth", f.Ai is GorvanthAI);
        // Drops the prefix up to the bar; with no bar, IndexOf gives -1 and the whole name is
        // kept.
        Assert.StartsWith("EnterGame", f.StateName[(f.StateName.IndexOf('|') + 1)..]);
        var start = f.Controller.Transform.Position;
        f.Host.RunFor(30f);
        Assert.Equal(0, f.Host.ExceptionCount);
        Assert.NotEqual(start, f.Controller.Transform.Position);
        var body = f.Controller.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(body.SharedMesh!.TriangleCount is > 500 and < 20000);
        foreach (var zone in new[] { "Head", "Belly", "LeftFeet", "RightFeet", "Leg" })
            Assert.Equal(AppLayers.PlayerAni, f.Controller.Transform.FindDeep(zone)!.GameObject.Layer);
    }
}
