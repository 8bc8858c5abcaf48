/*
 * Checks tweens on a Transform by stepping a headless host by hand, so the value due after each
 * step can be worked out on paper. Make gives each test a host with 0.1 s frames and a new object.
 * The test then starts tweens through the static Tweens calls, steps the host and reads the
 * transform back. Linear easing keeps the expected values proportional to elapsed time.
 */
using System.Numerics;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Animation;

public class TweenTests
{
    private static (HeadlessHost, Transform) Make()
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        return (host, new GameObject("mover").Transform);
    }

    [Fact]
    public void A_move_waits_its_delay_follows_its_easing_and_calls_back_once_at_the_end()
    {
        var (host, t) = Make();
        using var _h = host;
        int done = 0;
        Tweens.MoveTo(t, new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        // These five steps use up the 0.5 s delay; the next five cover half of the 1 s move, hence
        // x = 5.
        host.Step(5);
        Assert.Equal(0f, t.Position.X, 3);
        host.Step(5);
        Assert.Equal(5f, t.Position.X, 3);
        // Tweens run on scaled time: at scale 0 five steps add nothing, and the move resumes from
        // 5.
        host.Time.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(5f, t.Position.X, 3);
        host.Time.TimeScale = 1f;
        host.Step(5);
        Assert.Equal(10f, t.Position.X, 3);
        // Steps past the end would show a repeated callback or a tween left in the running list.
        host.Step(3);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.Running);
    }

    [Theory]
    [InlineData(350f, 10f, 0f)]   // short way: through 0, not through 180
    [InlineData(10f, 350f, 0f)]
    [InlineData(90f, 270f, 180f)]
    public void Rotate_to_takes_the_short_way(float from, float to, float midpoint)
    {
        var (host, t) = Make();
        using var _h = host;
        t.EulerAngles = new Vector3(0, from, 0);
        Tweens.RotateTo(t, new Vector3(0, to, 0), 1f).SetEase(Ease.Linear);
        host.Step(5);
        // Comparing by angular difference lets a reading just under 360 count as 0.
        Assert.Equal(0f, Maths.Scalar.DeltaAngle(midpoint, t.EulerAngles.Y), 1);
        host.Step(5);
        Assert.Equal(0f, Maths.Scalar.DeltaAngle(to, t.EulerAngles.Y), 1);
    }

    [Fact]
    public void Rotate_by_a_full_turn_goes_all_the_way_round()
    {
        var (host, t) = Make();
        using var _h = host;
        var seen = new List<float>();
        Tweens.RotateBy(t, new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear);
        for (int i = 0; i < 10; i++) { host.Step(); seen.Add(t.LocalEulerAngles.Y); }
        // Start and end rotations are equal, so only the samples between prove a turn. Step k
        // gives 36k degrees: seen[2] is 108, seen[7] is 288.
        Assert.Equal(108f, seen[2], 1);
        Assert.Equal(180f, seen[4], 1);
        Assert.Equal(288f, seen[7], 1);
        Assert.Equal(0f, Maths.Scalar.DeltaAngle(0f, seen[9]), 1);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_object_stops_its_tweens_with_or_without_completing(bool complete, float expectedX, int callbacks)
    {
        var (host, t) = Make();
        using var _h = host;
        int done = 0;
        Tweens.MoveTo(t, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        Tweens.ScaleTo(t, Vector3.One * 2f, 1f);
        host.Step(5);
        Assert.Equal(2, Tweens.CountOn(t.GameObject));
        Assert.Equal(2, Tweens.Kill(t.GameObject, complete));
        // An unkilled move would reach 10 in these steps, so staying at 5 shows it stopped.
        host.Step(5);
        Assert.Equal(expectedX, t.Position.X, 3);
        Assert.Equal(callbacks, done);
        Assert.Equal(0, Tweens.CountOn(t.GameObject));
    }

    [Fact]
    public void A_path_starts_where_the_object_is_passes_each_waypoint_and_faces_ahead_turning_only_about_y()
    {
        var (host, t) = Make();
        using var _h = host;
        // At 0.01 s a step, 205 steps run just past the 2 s path. Its two legs are at least 15
        // units each, so samples lie roughly 0.15 apart, close enough for the 0.2 limit below.
        host.FrameTime = 0.01f;
        t.Position = new Vector3(0, 0, 0);
        t.EulerAngles = new Vector3(0, 0, 0);
        var waypoints = new[] { new Vector3(10, 5, 10), new Vector3(20, 0, 0) };
        // The path climbs to y = 5, which would pitch the object if x were not locked.
        var path = Tweens.MoveAlongPath(t, waypoints, 2f).OrientToPath(0.01f).LockRotation(true, false, true);
        path.SetEase(Ease.Linear);

        float closest = float.MaxValue;
        for (int i = 0; i < 205; i++)
        {
            host.Step();
            closest = MathF.Min(closest, Vector3.Distance(t.Position, waypoints[0]));
            Assert.Equal(0f, t.EulerAngles.X, 2);
            Assert.Equal(0f, t.EulerAngles.Z, 2);
        }
        Assert.True(closest < 0.2f, $"closest {closest}");
        Assert.Equal(waypoints[1], t.Position);
        Assert.InRange(t.EulerAngles.Y, 100f, 170f); // heading back toward +x, -z at the end
    }
}
