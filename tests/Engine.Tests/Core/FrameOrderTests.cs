/*
 * Fixes the order of callbacks within one frame and the number of fixed steps a frame runs.
 * Recorder writes each callback to a list, and its Start also launches an endless routine that
 * marks the normal resume point and the end of the frame. The tests clear the list between steps,
 * so each assertion shows exactly one frame.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start()
        {
            Calls.Add("Start");
            StartRoutine(Routine());
        }
        protected internal override void FixedUpdate() => Calls.Add("Fixed");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("Late");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        private IEnumerator Routine()
        {
            while (true)
            {
                // Start runs the routine up to this wait, which is why the first frame shows
                // neither "Routine" nor "EndOfFrame". From then on each frame passes both marks
                // once.
                yield return null;
                Calls.Add("Routine");
                yield return WaitEndOfFrame.Instance;
                Calls.Add("EndOfFrame");
            }
        }
    }

    [Fact]
    public void OneFrameRunsTheCallbacksInOrder()
    {
        using var host = new HeadlessHost();
        // Equal to the fixed step of 0.02 s, so each frame holds exactly one FixedUpdate.
        host.FrameTime = 0.02f;
        var go = new GameObject("probe");
        var r = go.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        r.Calls.Clear();
        host.Step();
        Assert.Equal(new[] { "Start", "Fixed", "Update", "Late" }, r.Calls);
        r.Calls.Clear();
        host.Step();
        Assert.Equal(new[] { "Fixed", "Update", "Routine", "Late", "EndOfFrame" }, r.Calls);
        r.Calls.Clear();
        // Called between frames, this only marks the object. The next frame still runs in full,
        // and OnDisable and OnDestroy follow after its end-of-frame routines.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        host.Step();
        Assert.False(go.IsAlive());
        Assert.Equal(new[] { "Fixed", "Update", "Routine", "Late", "EndOfFrame", "OnDisable", "OnDestroy" }, r.Calls);
    }

    /// <summary>
    /// Steps are scaled frame time divided by 0.02, rounded down: 0.1 gives 5, and 0.05 gives 2
    /// with 0.01 left over. A frame of 1 s counts as 0.333, which gives 16. Update runs once in
    /// each case, even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 5)]
    [InlineData(0f, 0.1f, 0)]
    [InlineData(0.5f, 0.1f, 2)]
    [InlineData(1f, 1f, 16)]   // one slow frame is cut to a third of a second
    public void FixedStepsFollowScaledTime(float timeScale, float frameTime, int expectedSteps)
    {
        using var host = new HeadlessHost();
        host.Time.TimeScale = timeScale;
        host.FrameTime = frameTime;
        var r = new GameObject().AddComponent<Recorder>();
        host.Step();
        Assert.Equal(expectedSteps, r.Calls.Count(c => c == "Fixed"));
        Assert.Equal(1, r.Calls.Count(c => c == "Update"));
    }
}
