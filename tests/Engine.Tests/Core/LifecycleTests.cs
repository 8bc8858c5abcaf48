/*
 * Follows objects from waking to destruction, and the host that owns them. Probe and Early write
 * to one static journal, so the tests that read it clear it first and then compare the order of
 * callbacks. Other tests check deferred and delayed destruction, exceptions thrown in a callback,
 * and run order. The last two classes cover the host itself: disposing it destroys its objects,
 * and each thread has to have a host of its own.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static, so lines outlive a single test and its host. A test that reads the journal must
        /// clear it before adding a Probe, since Awake already writes to it.
        /// </summary>
        public static readonly List<string> Journal = new();
        protected internal override void Awake() => Journal.Add($"{Name}.Awake");
        protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");
        protected internal override void Start() => Journal.Add($"{Name}.Start");
        protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");
        protected internal override void Update() => Journal.Add($"{Name}.Update");
        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        public int Updates;
        /// <summary>
        /// The count goes up before the throw, so it shows how often Update was entered.
        /// </summary>
        protected internal override void Update() { Updates++; throw new InvalidOperationException("update failed"); }
    }

    [Fact]
    public void EnabledFlagStopsCallbacksButStartComesOnceOnFirstEnable()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();
        var p = new GameObject("p").AddComponent<Probe>();
        p.Enabled = false;
        host.Step();
        p.Enabled = true;
        host.Step();
        p.Enabled = false;
        p.Enabled = true;
        host.Step();
        // Disabled before the first frame, the probe gets no Start or Update in it. Start comes
        // with the next frame, and the later off and on adds only OnDisable and OnEnable, not a
        // second Start.
        Assert.Equal([
            "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update",
            "p.OnDisable", "p.OnEnable", "p.Update"], Probe.Journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenAndAnInactiveObjectWakesWhenFirstActivated()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();
        var parent = new GameObject("parent");
        var child = new GameObject("c");
        // Inactive before the component is added, which is what holds back Awake and OnEnable
        // until the object is activated.
        child.SetActive(false);
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        Assert.Empty(Probe.Journal);
        child.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Probe.Journal);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag on. Only the combined state in the
        // hierarchy changes, and that is enough to trigger OnDisable.
        Assert.True(child.ActiveSelf);
        Assert.Equal("c.OnDisable", Probe.Journal[^1]);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndCanBeDelayed()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var a = new GameObject("a");
        var child = new GameObject("child");
        child.Transform.SetParent(a.Transform);
        var b = new GameObject("b");
        EngineObject.Destroy(a);
        // Frames of 0.1 s bring the time to 0.1, 0.2 and 0.3, so the 0.25 s delay runs out in the
        // third step.
        EngineObject.Destroy(b, 0.25f);
        Assert.True(a.IsAlive());
        Assert.NotNull(GameObject.Find("a"));
        host.Step();
        Assert.False(a.IsAlive());
        // Destroying the parent takes its children along.
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("child"));
        host.Step();
        Assert.True(b.IsAlive());
        host.Step();
        Assert.False(b.IsAlive());
        EngineObject? nothing = null;
        // Being callable on a null reference, IsAlive covers both "no object" and "destroyed
        // object" in one test.
        Assert.False(nothing.IsAlive());
        a.SetActive(true); // calls on a destroyed object are no-ops
    }

    [Fact]
    public void AThrowingComponentIsReportedAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();
        var t = new GameObject().AddComponent<Thrower>();
        new GameObject("after").AddComponent<Probe>();
        host.Step(3);
        // Throwing does not switch the behaviour off: it is called again in each frame, and each
        // throw is counted and logged.
        Assert.Equal(3, t.Updates);
        Assert.Equal(3, host.ExceptionCount);
        Assert.Equal(3, Probe.Journal.Count(j => j.EndsWith("Update")));
        // The entry names the type and the callback and carries a stack trace, which the search
        // for "at " stands for.
        Assert.Contains(host.Log.Captured!, e => e.Message.Contains("Thrower.Update") && e.Message.Contains("at "));
    }

    [RunOrder(-10)]
    private sealed class Early : Behaviour
    {
        protected internal override void Update() => Probe.Journal.Add("early");
    }

    [Fact]
    public void RunOrderPutsABehaviourFirst()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();
        new GameObject("p").AddComponent<Probe>();
        // Added second, so only the run order of -10 can put it ahead of the probe, which has none
        // set.
        new GameObject().AddComponent<Early>();
        host.Step();
        // The filter skips the Awake, OnEnable and Start lines, which come before any update.
        Assert.Equal("early", Probe.Journal.First(j => j.EndsWith("Update") || j == "early"));
    }
}

public class HostEndTests
{
    private sealed class Service : Behaviour
    {
        public static Service? Instance;
        protected internal override void Awake() => Instance = this;
        /// <summary>
        /// Clears the field only if it still points to this instance, so an old service going away
        /// does not wipe out a newer one.
        /// </summary>
        protected internal override void OnDestroy() { if (Instance == this) Instance = null; }
    }

    [Fact]
    public void EndingTheRunDestroysEveryObjectSoSingletonsOfAnOldRunTestAsGone()
    {
        // Declared outside the using block, so the object can still be asked about after the host
        // has been disposed.
        GameObject keeper;
        using (var host = new HeadlessHost())
        {
            keeper = new GameObject("service");
            keeper.AddComponent<Service>();
            // Exempts the object from scene changes, but not from the end of the host.
            EngineObject.DontDestroyOnLoad(keeper);
            Assert.True(Service.Instance.IsAlive());
        }
        Assert.False(keeper.IsAlive());
        Assert.Null(Service.Instance);
    }
}

public class HostThreadTests
{
    [Fact]
    public void A_thread_without_a_host_of_its_own_is_told_so_instead_of_getting_another_threads_host()
    {
        using var host = new HeadlessHost();
        Exception? seen = null;
        // The exception is caught on the worker and handed over, because an unhandled one on a
        // thread would end the process. Join makes sure it is written before the assertion reads
        // it.
        var worker = new Thread(() => { try { _ = Host.Current; } catch (Exception e) { seen = e; } });
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(seen);
        Assert.Same(host, Host.Current);
    }
}
