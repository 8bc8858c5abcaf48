using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The walk scene's shore props as the scene places them: each of the prop components at work.</summary>
public sealed class WalkPropsTests
{
    [Fact]
    public void TheShorePropsFillTheJettyFloatOnTheirSpotsAndMove()
    {
        using var host = GameTestHost.Create(Edition.Quorvel, frameTime: 0.05f);
        host.LoadScene(SceneNames.Walk);
        var props = GameObject.Find(CreatureTags.WorldRoot)!.Transform.Find("Props")!;
        var balls = props.Find("Balls")!;
        var ring = props.Find("Gulls/Ring")!;
        var fall = props.Find("Waterfall/FallingWater")!.GameObject.GetComponent<MeshRenderer>()!.Material;
        var crabs = props.Find("Crabs")!.GameObject.GetComponentsInChildren<Animator>();
        var spin = balls.GetChild(0).GetChild(0).Rotation;
        var turn = ring.LocalRotation;
        var doings = new HashSet<string>();
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step();
            foreach (var crab in crabs) doings.Add(crab.GetCurrentAnimatorStateInfo(0).Name);
        }
        Assert.Equal(0, host.ExceptionCount);

        // The scatterer keeps the deck at its count of cargo, every piece resting on the planks.
        var cargo = props.Find("Jetty/Cargo")!;
        Assert.Equal(WalkProps.CargoCount, cargo.ChildCount);
        var deck = WalkProps.DeckCentre;
        for (int i = 0; i < cargo.ChildCount; i++)
        {
            var at = cargo.GetChild(i).Position;
            Assert.Equal(WalkProps.DeckTop - 0.01f, at.Y, 2);
            Assert.InRange(at.X, deck.X - WalkProps.DeckWidth / 2f, deck.X + WalkProps.DeckWidth / 2f);
            Assert.InRange(at.Z, deck.Z - WalkProps.DeckLength / 2f, deck.Z + WalkProps.DeckLength / 2f);
        }
        // The pose copier put each ball on its spot; the spinners turn them, the gulls' clip turns their ring.
        var spots = props.Find("BallSpots")!;
        for (int i = 0; i < balls.ChildCount; i++) Assert.True(Vector3.Distance(spots.GetChild(i).Position, balls.GetChild(i).Position) < 1e-3f, $"ball {i}");
        Assert.True(Quaternion.Dot(spin, balls.GetChild(0).GetChild(0).Rotation) is < 0.999f and > -0.999f, "the ball tumbles");
        Assert.NotEqual(turn, ring.LocalRotation);
        // The water's texture runs down, and the crabs' rests drew more than one thing to do.
        Assert.NotEqual(Vector2.Zero, fall.MainTextureOffset);
        Assert.Contains(CrabGraph.Idle, doings);
        Assert.True(doings.Count(d => CrabGraph.Doings.Contains(d)) >= 2, string.Join(", ", doings));
    }
}
