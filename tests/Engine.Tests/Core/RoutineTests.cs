/*
 * Tests routines, which are iterators a behaviour runs across frames, and the things they can wait
 * for: the next frame, scaled or real time, a fixed step, a nested iterator or another routine.
 * Runner logs the frame in which each one resumes. Make sets up a host with frames of 0.1 s, so a
 * wait can be worked out as a number of steps. The rest covers how routines end: by being stopped,
 * by deactivation, by destruction or by an exception.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        public static float Now => Time.Elapsed;

        public IEnumerator WaitScaled(float s) { yield return new WaitSeconds(s); Log.Add($"scaled@{Time.FrameCount}"); }
        public IEnumerator WaitReal(float s) { yield return new WaitRealSeconds(s); Log.Add($"real@{Time.FrameCount}"); }
        public IEnumerator Frames(int n) { for (int i = 0; i < n; i++) { yield return null; Log.Add($"frame@{Time.FrameCount}"); } }

        public IEnumerator Outer()
        {
            Log.Add("outer start");
            // Yielding an iterator runs it as part of this routine, and the code after this line
            // goes on in the same frame in which the inner one ends.
            yield return Inner();
            Log.Add($"outer end@{Time.FrameCount}");
        }

        private IEnumerator Inner()
        {
            yield return null;
            yield return null;
            Log.Add($"inner end@{Time.FrameCount}");
        }

        public IEnumerator WaitOther(Routine other) { yield return other; Log.Add($"other done@{Time.FrameCount}"); }
        public IEnumerator Fixed() { yield return WaitFixedStep.Instance; Log.Add($"fixed@{Time.FrameCount}:{Time.DeltaTime}"); }
    }

    /// <summary>
    /// Ownership of the host passes to the caller, who has to dispose it, hence the using in each
    /// test.
    /// </summary>
    private static (HeadlessHost, Runner) Make()
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        var runner = new GameObject("runner").AddComponent<Runner>();
        return (host, runner);
    }

    [Fact]
    public void RoutineRunsAtOnceToItsFirstYieldAndResumesNextFrame()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartRoutine(r.Outer());
        Assert.Equal(["outer start"], r.Log);
        host.Step(2);
        // StartRoutine already enters Inner and stops at its first wait in frame 0. Frame 1 gets
        // to the second wait, and frame 2 finishes both.
        Assert.Equal(["outer start", "inner end@2", "outer end@2"], r.Log);
    }

    [Fact]
    public void ScaledWaitsStandStillAtTimeScaleZeroButRealWaitsDoNot()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartRoutine(r.WaitScaled(0.25f));
        r.StartRoutine(r.WaitReal(0.25f));
        host.Time.TimeScale = 0f;
        host.Step(5);
        // Real time reaches 0.3 s in the third frame, although scaled time is standing still. The
        // scaled wait gets its first 0.1 s in frame 6 and so ends in frame 8.
        Assert.Equal(["real@3"], r.Log);
        host.Time.TimeScale = 1f;
        host.Step(3);
        Assert.Equal(["real@3", "scaled@8"], r.Log);
    }

    [Fact]
    public void StoppingAndDeactivationEndRoutinesButDisablingDoesNot()
    {
        var (host, r) = Make();
        using var _ = host;
        var a = r.StartRoutine(r.Frames(10));
        host.Step();
        r.StopRoutine(a);
        host.Step();
        Assert.Single(r.Log);

        r.StartRoutine(r.Frames(10));
        r.Enabled = false;
        host.Step();
        // One line from the stopped routine and one from the new routine, which keeps running
        // while its behaviour is disabled.
        Assert.Equal(2, r.Log.Count);

        r.GameObject.SetActive(false);
        host.Step(3);
        Assert.Equal(2, r.Log.Count);
        Assert.Equal(0, host.Routines.Count);
        // On an inactive object no routine is started, and the result is null, so callers have to
        // allow for that.
        Assert.Null(r.StartRoutine(r.Frames(1)));
    }

    [Fact]
    public void RoutineWaitsForAnotherRoutineAndForAFixedStep()
    {
        var (host, r) = Make();
        using var _ = host;
        var child = r.StartRoutine(r.Frames(3))!;
        r.StartRoutine(r.WaitOther(child));
        r.StartRoutine(r.Fixed());
        host.Step(4);
        // Inside a fixed step DeltaTime is the step's 0.02 and not the frame's 0.1.
        Assert.Contains("fixed@1:0.02", r.Log);
        // The child's third and last wait ends in frame 3, and the routine waiting for it goes on
        // in that same frame.
        Assert.Contains("other done@3", r.Log);
    }

    [Fact]
    public void RoutinesDieWithTheirBehaviour()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartRoutine(r.Frames(10));
        EngineObject.Destroy(r);
        host.Step(3);
        // Destruction waits for the end of the frame, so the routine may resume once more before
        // it dies. Skipping one line allows for that and rules out a second.
        Assert.Empty(r.Log.Skip(1));
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void AThrowingRoutineIsReportedAndStopped()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartRoutine(Throwing());
        host.Step(2);
        // The throw comes in frame 1. The second step shows that the routine is not resumed and
        // reported again.
        Assert.Equal(1, host.ExceptionCount);
        Assert.Contains(host.Log.Captured!, e => e.Message.Contains("routine of Runner") && e.Message.Contains("boom"));

        static IEnumerator Throwing() { yield return null; throw new InvalidOperationException("boom"); }
    }
}
