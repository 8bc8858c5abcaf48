/*
 * Pins down what happens when objects are switched, destroyed, activated or given routines while a
 * frame or a scene build is under way. Journal notes its callbacks in a list that several
 * instances can share, so one list shows the order across objects, and hooks let a test act from
 * inside Start or Update. Add builds such an object, optionally under a parent. Starter does the
 * same for routines, stamping each line with the frame number.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

/// <summary>The frame's rules for changes made while the frame runs.</summary>
public class FrameRuleTests
{
    private sealed class Journal : Behaviour
    {
        public List<string> Lines = new();
        public Action<Journal>? OnStart, OnUpdate;
        public Action? Observe;
        public int Updates;
        /// <summary>
        /// Observe runs before the line is added, so a hook sees the world as it stands while the
        /// callback is running.
        /// </summary>
        private void Note(string what) { Observe?.Invoke(); Lines.Add($"{Name}.{what}"); }
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
        protected internal override void Update() { Updates++; Note("Update"); OnUpdate?.Invoke(this); }
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    private static Journal Add(string name, List<string> lines, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        var j = go.AddComponent<Journal>();
        // The shared list arrives after AddComponent. On an active object Awake and OnEnable have
        // already run by then and land in the instance's own first list. During a scene build
        // waking is put off, so there those two lines do reach the shared list.
        j.Lines = lines;
        return j;
    }

    [Theory]
    [InlineData("object off and on")]
    [InlineData("behaviour off and on")]
    public void Switching_off_and_on_inside_Start_still_updates_once_a_frame(string how)
    {
        using var host = new HeadlessHost();
        var j = Add("j", new List<string>());
        j.OnStart = self =>
        {
            if (how == "object off and on") { self.GameObject.SetActive(false); self.GameObject.SetActive(true); }
            else { self.Enabled = false; self.Enabled = true; }
        };
        host.Step(3);
        // One update per frame, the frame of the Start included: the switch must neither drop the
        // behaviour from the walk nor list it twice.
        Assert.Equal(3, j.Updates);
    }

    // A behaviour switched during the update walk: "earlier" runs before the one that switches it, "later" after.
    [Theory]
    [InlineData("later", "off and on", 1, 1)]  // keeps its place: still runs this frame, once
    [InlineData("earlier", "off and on", 1, 1)]
    [InlineData("later", "off", 0, 0)]
    [InlineData("earlier", "off", 1, 0)]
    [InlineData("later", "on", 0, 1)]          // was off: joins after the walk, from the next frame
    public void A_switch_made_during_the_update_walk_is_never_lost_nor_doubled(string place, string change, int thisFrame, int nextFrame)
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        Journal target = null!, switcher;
        // Behaviours of equal run order update in the order they were added, so the order of
        // creation decides which side of the switcher the target is on.
        if (place == "earlier") { target = Add("target", lines); switcher = Add("switcher", lines); }
        else { switcher = Add("switcher", lines); target = Add("target", lines); }
        host.Step(); // both started and listed
        // Done before the count is taken, so the "on" case begins with a target that is already
        // out of the walk.
        if (change == "on") target.Enabled = false;
        int before = target.Updates;
        switcher.OnUpdate = _ =>
        {
            if (change == "on") target.Enabled = true;
            else { target.Enabled = false; if (change == "off and on") target.Enabled = true; }
            // The hook clears itself so that the switch happens in one frame only, and the second
            // count shows the lasting effect.
            switcher.OnUpdate = null;
        };
        host.Step();
        // With "earlier" and "off" the target has already updated when it is switched, giving 1
        // and then 0. With "later" and "off" its turn has not come yet, giving 0 and 0.
        Assert.Equal(thisFrame, target.Updates - before);
        before = target.Updates;
        host.Step();
        Assert.Equal(nextFrame, target.Updates - before);
    }

    [Fact]
    public void A_destroyed_hierarchy_is_disabled_then_destroyed_parent_first_and_every_object_stands_through_every_callback()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        var parent = Add("parent", lines);
        var child = Add("child", lines, parent.GameObject);
        var grandchild = Add("grandchild", lines, child.GameObject);
        var sibling = Add("sibling", lines, parent.GameObject);
        host.Step();
        lines.Clear();
        var standing = new List<bool>();
        // The hooks are set after the first step, so Awake, OnEnable and Start are not counted.
        // Each one checks that the tree is still whole: both ends alive, the grandchild still
        // under its parent and the root still with two children.
        foreach (var j in new[] { parent, child, grandchild, sibling })
            j.Observe = () => standing.Add(parent.GameObject.IsAlive() && grandchild.GameObject.IsAlive() &&
                grandchild.Transform.Parent == child.Transform && parent.Transform.ChildCount == 2);

        EngineObject.Destroy(parent.GameObject);
        host.Step();

        // All OnDisable calls come before the first OnDestroy, and both passes go depth first,
        // which puts the grandchild ahead of the sibling. Update lines are filtered out because
        // the frame runs normally before the teardown.
        Assert.Equal([
            "parent.OnDisable", "child.OnDisable", "grandchild.OnDisable", "sibling.OnDisable",
            "parent.OnDestroy", "child.OnDestroy", "grandchild.OnDestroy", "sibling.OnDestroy"],
            lines.Where(l => !l.EndsWith(".Update")));
        Assert.Equal(12, standing.Count); // four updates, then the eight teardown callbacks
        Assert.All(standing, Assert.True);
        Assert.False(grandchild.GameObject.IsAlive());
        Assert.Empty(host.Objects.All);
    }

    [Fact]
    public void Behaviours_inactive_at_scene_build_wake_when_first_activated_and_start_before_their_first_update()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        GameObject? hidden = null, underHidden = null;
        host.Scenes.Register("Built", _ =>
        {
            var awake = Add("awake", lines);
            hidden = Add("hidden", lines).GameObject;
            // Switched off before the builder returns, so it misses the waking that follows the
            // build and sleeps until it is first activated.
            hidden.SetActive(false);
            underHidden = Add("under", lines, Add("holder", lines).GameObject).GameObject;
            underHidden.Transform.Parent!.GameObject.SetActive(false);
            Assert.Empty(lines); // nothing wakes while the builder runs
        });
        host.Scenes.SwitchNow("Built");
        // Waking happens inside SwitchNow once the builder has returned, without a frame being
        // stepped.
        Assert.Equal(["awake.Awake", "awake.OnEnable"], lines);
        host.Step(2);
        Assert.DoesNotContain(lines, l => l.StartsWith("hidden") || l.StartsWith("under") || l.StartsWith("holder"));

        lines.Clear();
        hidden!.SetActive(true);
        Assert.Equal(["hidden.Awake", "hidden.OnEnable"], lines);
        // Activating the holder wakes it first and then its child, whose own flag was on the whole
        // time.
        underHidden!.Transform.Parent!.GameObject.SetActive(true);
        host.Step();
        // The three Starts run in waking order ahead of the first Update of the frame. "awake" has
        // no Start line because it started in the earlier steps, and it leads the updates because
        // it was listed first.
        Assert.Equal([
            "hidden.Awake", "hidden.OnEnable", "holder.Awake", "holder.OnEnable", "under.Awake", "under.OnEnable",
            "hidden.Start", "holder.Start", "under.Start", "awake.Update", "hidden.Update", "holder.Update", "under.Update"], lines);
    }

    private sealed class Starter : Behaviour
    {
        public readonly List<string> Lines = new();
        public void Note(string what) => Lines.Add($"{what}@{Time.FrameCount}");

        public IEnumerator Steps(string name)
        {
            Note(name + " begins");
            yield return null;
            Note(name + " resumes");
        }

        public IEnumerator Spawner()
        {
            yield return null;
            // The new routine runs inside this call up to its first wait, so "inner begins" is
            // logged before "spawner goes on".
            StartRoutine(Steps("inner"));
            Note("spawner goes on");
        }
    }

    [Fact]
    public void A_routine_started_during_the_routine_pass_runs_to_its_first_wait_at_once_and_resumes_next_frame()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Starter>();
        host.Step();
        int f = host.Time.FrameCount;
        s.StartRoutine(s.Spawner());
        host.Step(3);
        // With f at 1, the spawner resumes in frame 2 and starts the inner routine there. The
        // inner one resumes in frame 3, not again in the pass that started it.
        Assert.Equal([$"inner begins@{f + 1}", $"spawner goes on@{f + 1}", $"inner resumes@{f + 2}"], s.Lines);
    }
}
