using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

/// <summary>Taps through the window's camera on the living creature of each edition, not on a stand-in.</summary>
public class TouchOnBodyTests
{
    [Theory]
    [InlineData("quorvel", 0.05f)]
    [InlineData("quorvel", 1f / 60f)]
    [InlineData("pelwith", 1f / 60f)]
    [InlineData("gorvanth", 1f / 60f)]
    public void ATapOnTheHeadsScreenPointIsAHeadTouch(string edition, float frameTime)
    {
        using var f = new HomeFixture(Edition.Find(edition), frameTime: frameTime);
        f.PastEntry();
        var touches = new List<int>();
        f.Controller.TouchCall += (_, type) => touches.Add(type);
        for (int i = 0; i < 6; i++)
        {
            f.Host.Input.Tap(f.ScreenPointOf("Head"));
            f.Host.Step(2);
            Assert.Equal([TouchGesture.Head], touches);
            Assert.Equal(PlayerAI.ActionState.Idle, f.Ai.CurrentState); // a tap on the body stops it where it is
            touches.Clear();
            f.Host.Step(7);
        }
    }

    public static TheoryData<string, string, int> Parts()
    {
        var rows = new TheoryData<string, string, int>();
        foreach (var edition in new[] { "quorvel", "pelwith", "gorvanth" })
            foreach (var (zone, type) in new[] { ("Belly", TouchGesture.Belly), ("LeftFeet", TouchGesture.LeftFoot), ("RightFeet", TouchGesture.RightFoot), ("Leg", TouchGesture.Leg) })
                rows.Add(edition, zone, type);
        return rows;
    }

    /// <summary>Every body part shows somewhere from the front: a tap on it, not on a part in front of it, is its touch.</summary>
    [Theory]
    [MemberData(nameof(Parts))]
    public void EachBodyPartCanBeTappedFromTheFront(string edition, string zone, int type)
    {
        using var f = new HomeFixture(Edition.Find(edition), frameTime: 1f / 60f);
        f.PastEntry();
        var touches = new List<int>();
        f.Controller.TouchCall += (_, t) => touches.Add(t);
        var part = f.Controller.Transform.FindDeep(zone)!;
        var collider = part.GameObject.GetComponent<Collider>();
        float reach = 0.6f * (collider is SphereCollider sphere ? sphere.Radius : collider is CapsuleCollider capsule ? capsule.Radius : 0f);
        foreach (var offset in new[] { Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
        {
            var p = Camera.Main!.WorldToScreenPoint(part.Position + offset * reach);
            f.Host.Input.Tap(new Vector2(p.X, p.Y));
            f.Host.Step(2);
            if (touches.Contains(type)) return;
            touches.Clear();
            f.Host.Step(5);
        }
        Assert.Fail($"{zone} of the {edition} creature never answered a tap");
    }

    /// <summary>
    /// A second touch that arrives at any moment of the first answer (its blend in, its play, its blend out) is
    /// played: at once, or when the running blend ends (blends are not cut short). During its own blend in the
    /// current state still reads as the one it leaves.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f / 60f)]
    public void ALegTouchAfterAHeadTouchPlaysWheneverItComes(float frameTime)
    {
        using var f = new HomeFixture(frameTime: frameTime);
        f.PastEntry();
        var animator = f.Controller.playerAni!;
        bool Playing(string state) => f.StateName.EndsWith("|" + state) || animator.GetNextAnimatorStateInfo(0).Name?.EndsWith("|" + state) == true;
        int frames = (int)(1.8f / frameTime);
        for (int wait = 0; wait < frames; wait += 3)
        {
            f.Controller.ClickPartsAni(TouchGesture.Head);
            f.Host.Step(wait);
            f.Controller.ClickPartsAni(TouchGesture.Leg);
            Assert.True(f.Host.RunUntil(() => Playing("touchLeg"), (int)(0.35f / frameTime)), $"the leg touch {wait} frames after the head touch was lost");
            Assert.True(f.Host.RunUntil(() => f.StateName.EndsWith("|touchLeg") && !animator.IsInTransition(0), 30));
            Assert.False(animator.IsTriggerSet("EnterTouch"));
            Assert.True(f.Host.RunUntil(() => f.StateName.EndsWith("|idle") && !animator.IsInTransition(0), 200));
        }
    }
}
