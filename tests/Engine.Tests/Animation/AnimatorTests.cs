/*
 * Checks the Animator component by running a real headless host over the two-bone rig from
 * AnimationFixture. Each test builds a rig, assigns a controller, steps a known number of 0.1 s
 * frames and then reads the state info, the neck angle or what a helper behaviour recorded. The
 * clips last one second, so at speed 1 normalised time equals elapsed seconds, and expected values
 * can be worked out from the frame count. The small nested classes are probes that the engine
 * calls back during those frames.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using static Quorvel.Engine.Tests.Animation.AnimationFixture;

namespace Quorvel.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Builds the graph most tests share, without transitions, so each test adds just the ones it
    /// is about. An animator given this graph starts in Idle, the state added first. Idle holds the
    /// neck at 0 degrees and Walk at 40, so the angle shows which state is driving the pose, or how
    /// far a blend between them has come.
    /// </summary>
    private static AnimatorController IdleWalkGraph(out AnimatorState idle, out AnimatorState walk)
    {
        // Move is given no default and reads as 0. The tests rely on OnGround starting true and on
        // this order of declaration.
        var g = new AnimatorController("Test")
            .AddInt("Move").AddFloat("Turn", 0.5f).AddBool("OnGround", true).AddTrigger("Jump");
        idle = g.AddState("Test|Idle", Hold("idle", 0f), tag: "Rest");
        walk = g.AddState("Test|Walk", Hold("walk", 40f), tag: "Moving");
        return g;
    }

    [Fact]
    public void Parameters_keep_their_order_and_defaults_and_missing_names_are_harmless()
    {
        var (host, rig, _) = MakeRig();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the host when the test ends.
        using var _h = host;
        var a = rig.AddComponent<Animator>();
        a.Controller = IdleWalkGraph(out _, out _);

        Assert.Equal(["Move", "Turn", "OnGround", "Jump"], a.Parameters.Select(p => p.Name));
        Assert.Equal(0.5f, a.GetFloat("Turn"));
        Assert.True(a.GetBool("OnGround"));

        // Attack and Nope are not declared in the graph, and Move is an int. Afterwards Attack
        // must read false and Move must still be 0, not 3.
        a.SetBool("Attack", true);
        a.SetFloat("Move", 3f);      // wrong type: ignored
        a.SetTrigger("Nope");
        Assert.False(a.GetBool("Attack"));
        Assert.Equal(0, a.GetInteger("Move"));
        host.Step(2);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void A_trigger_starts_a_blend_that_is_consumed_and_reports_current_and_next_state()
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        var g = IdleWalkGraph(out var idle, out var walk);
        // At 0.1 s a frame, a 0.4 s blend takes four frames of progress, which leaves room to look
        // at it halfway through.
        idle.AddTransition(walk).When("Jump").WithDuration(0.4f);
        var a = rig.AddComponent<Animator>();
        a.Controller = g;
        host.Step(2);

        a.SetTrigger("Jump");
        host.Step(2); // the transition begins in the first frame, 0.1 s of it has run in the second
        Assert.True(a.IsInTransition(0));
        Assert.False(a.IsTriggerSet("Jump"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Idle"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("Rest"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Test|Walk"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Base Layer.Test|Walk"));
        // 0.1 s of 0.4 s is 0.25, and 0.25 of Walk's 40 degrees gives the 10 checked below.
        Assert.Equal(0.25f, a.GetAnimatorTransitionInfo(0).NormalizedTime, 3);
        Assert.Equal(10f, NeckAngleX(neck), 0);  // a quarter of the way from 0 to 40 degrees

        // Three more frames bring the blend from 0.1 s to its full 0.4 s. Walk then becomes the
        // current state and the next state's info turns invalid, matching no name.
        host.Step(3);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("Moving"));
        Assert.False(a.GetNextAnimatorStateInfo(0).IsValid);
        Assert.False(a.GetNextAnimatorStateInfo(0).IsName("Test|Walk"));
        Assert.Equal(40f, NeckAngleX(neck), 1);
    }

    /// <summary>
    /// The frame counts stop 0.1 s before or after the exit time, so float rounding in the summed
    /// frame times cannot change the outcome. The zero duration lets the current state change
    /// without a blend in between.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, false)]  // 0.4 s: not yet at the exit time
    [InlineData(0.5f, 6, true)]   // 0.6 s
    [InlineData(1.5f, 14, false)] // an exit time past 1 waits for the second pass
    [InlineData(1.5f, 16, true)]
    public void Exit_time_transitions_fire_when_the_state_passes_that_time(float exitTime, int frames, bool expectWalk)
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var g = IdleWalkGraph(out var idle, out var walk);
        idle.AddTransition(walk).WithExitTime(exitTime).WithDuration(0f);
        var a = rig.AddComponent<Animator>();
        a.Controller = g;
        host.Step(frames);
        Assert.Equal(expectWalk, a.GetCurrentAnimatorStateInfo(0).IsName("Test|Walk"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_loop_waits_for_the_next_pass_when_conditions_come_late()
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var g = IdleWalkGraph(out var idle, out var walk);
        // IfNot holds while the bool is false. OnGround starts true, so the transition is blocked
        // when the clip first passes 0.3.
        idle.AddTransition(walk).WithExitTime(0.3f).WithDuration(0f).When("OnGround", ConditionMode.IfNot);
        var a = rig.AddComponent<Animator>();
        a.Controller = g;
        host.Step(5);          // 0.5 s: past 0.3 while the condition was false
        a.SetBool("OnGround", false);
        // Being past 0.3 is not enough: the exit time has to be crossed while the condition holds.
        // The next crossing is at 1.3, which the four frames further down reach by going from 1.0
        // to 1.4.
        host.Step(5);          // 1.0 s: not crossed 1.3 yet
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Idle"));
        host.Step(4);          // 1.4 s
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Walk"));
    }

    [Fact]
    public void Normalised_time_grows_past_one_across_loops_and_stands_still_at_time_scale_zero()
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var a = rig.AddComponent<Animator>();
        a.Controller = IdleWalkGraph(out var idle, out _);
        // Speed 2 moves a one-second clip by 0.2 per frame, so 13 frames give 2.6. The whole part
        // counts finished loops and is not wrapped away.
        idle.Speed = 2f;
        host.Step(13);
        Assert.Equal(2.6f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(1f, a.GetCurrentAnimatorStateInfo(0).Length);

        host.Time.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(2.6f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        // Unscaled time still runs at 0.1 s a frame while the time scale is 0, so one frame adds
        // 0.2 and gives 2.8.
        a.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        host.Step(1);
        Assert.Equal(2.8f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Any_state_transitions_and_play_by_name_switch_states_and_run_enter_callbacks()
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var g = IdleWalkGraph(out var idle, out var walk);
        var die = g.AddState("Test|Die", Hold("die", 90f, loop: false));
        var counter = new EnterCounter();
        die.AddBehaviour(counter);
        // The transition names no source state, so it can fire from Walk, where Play has put the
        // animator.
        g.AddAnyStateTransition(die).When("Jump").WithDuration(0f);
        var a = rig.AddComponent<Animator>();
        a.Controller = g;
        a.Play("Test|Walk");
        host.Step(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Walk"));

        a.SetTrigger("Jump");
        host.Step(3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Die"));
        // Three frames ran after the trigger, yet there is one entry: the used-up trigger does not
        // make Die enter itself again.
        Assert.Equal(["Test|Die"], counter.Entered);

        // An unknown name is logged rather than thrown. The Play call after it takes effect at
        // once, as the time is read without stepping a frame.
        a.Play("Test|Missing");
        Assert.True(host.Log.Contains("no state Test|Missing"));
        a.Play("Test|Idle", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    /// <summary>
    /// The test reads Entered on the instance it registered, so a copy that made its own list would
    /// leave this one empty.
    /// </summary>
    private sealed class EnterCounter : StateMachineBehaviour
    {
        public List<string> Entered = new(); // shared by the copies each animator makes
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Entered.Add(stateInfo.Name);
    }

    /// <summary>
    /// The bend is added to whatever rotation the neck has. If the animator wrote the pose only
    /// once, ten frames would reach 40 + 10 × 5 = 90 degrees instead of 45.
    /// </summary>
    [Fact]
    public void The_pose_is_rewritten_every_frame_so_late_bends_never_pile_up()
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        var bender = rig.AddComponent<LateBender>();
        bender.Neck = neck;
        var a = rig.AddComponent<Animator>();
        a.Controller = IdleWalkGraph(out _, out _);
        a.Play("Test|Walk");
        host.Step(10);
        Assert.Equal(45f, NeckAngleX(neck), 1); // 40 from the clip + 5 bent after animation, every frame
    }

    private sealed class LateBender : Behaviour
    {
        public Transform? Neck;
        protected internal override void LateUpdate() => Neck!.Rotate(5f, 0f, 0f);
    }

    /// <summary>
    /// Gives one fixed answer for any animator, so the culling test needs no camera or renderer.
    /// </summary>
    private sealed class Visibility(bool visible) : IAnimatorVisibility
    {
        public bool IsVisible(Animator animator) => visible;
    }

    /// <summary>
    /// Nothing is visible in any of the rows. CullUpdateTransforms keeps time running but leaves
    /// the bones alone, while CullCompletely stops both.
    /// </summary>
    [Theory]
    [InlineData(AnimatorCullingMode.AlwaysAnimate, true, true)]
    [InlineData(AnimatorCullingMode.CullUpdateTransforms, true, false)]
    [InlineData(AnimatorCullingMode.CullCompletely, false, false)]
    public void Culling_modes_decide_what_runs_while_unseen(AnimatorCullingMode mode, bool advances, bool writesPose)
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        host.SetService<IAnimatorVisibility>(new Visibility(false));
        var a = rig.AddComponent<Animator>();
        a.CullingMode = mode;
        var g = IdleWalkGraph(out _, out _);
        a.Controller = g;
        a.Play("Test|Walk");
        host.Step(5);
        // Five frames make 0.5 s, so a running state is clearly beyond 0.4 and a stopped one is
        // not.
        Assert.Equal(advances, a.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.4f);
        Assert.Equal(writesPose, MathF.Abs(NeckAngleX(neck) - 40f) < 0.5f);
    }

    [Fact]
    public void Events_call_methods_by_name_once_per_pass_with_their_argument()
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var clip = Hold("walk", 10f);
        // Events are added out of time order on purpose of no setup rule here: 0.5 comes before
        // 0.25, and both must still fire once per pass.
        clip.AddEvent(new AnimationEvent(0.5f, "Step") { IntParameter = 7 });
        clip.AddEvent(new AnimationEvent(0.25f, "Cue") { StringParameter = "splash", FloatParameter = 2f });
        clip.AddEvent(new AnimationEvent(0.75f, "Volume") { FloatParameter = 0.5f });
        clip.AddEvent(0.9f, "Nobody");
        var g = new AnimatorController("E");
        g.AddState("E|Walk", clip);
        var listener = rig.AddComponent<EventListener>();
        var a = rig.AddComponent<Animator>();
        a.Controller = g;

        // The fourth pass has only reached 0.2, short of the earliest event at 0.25, so each
        // listener list holds exactly three entries.
        host.Step(32); // 3.2 s: three passes over 0.25, 0.5 and 0.75
        Assert.Equal([7, 7, 7], listener.Steps);
        Assert.Equal(["splash", "splash", "splash"], listener.Cues);
        Assert.Equal([0.5f, 0.5f, 0.5f], listener.Volumes);
        // The event at 0.9 is also reached three times, but the missing method is logged only
        // once.
        Assert.Equal(1, host.Log.Captured!.Count(e => e.Message.Contains("Nobody")));
    }

    /// <summary>
    /// Events find these methods by name, so renaming one breaks its event. The parameter type
    /// matches the event field that is delivered: Cue receives the string although its event also
    /// carries a float.
    /// </summary>
    private sealed class EventListener : Behaviour
    {
        public readonly List<int> Steps = new();
        public readonly List<string> Cues = new();
        public readonly List<float> Volumes = new();
        public void Step(int n) => Steps.Add(n);
        public void Cue(string what) => Cues.Add(what);
        public void Volume(float v) => Volumes.Add(v);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_and_starts_over_when_enabled()
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        var a = rig.AddComponent<Animator>();
        a.Controller = IdleWalkGraph(out _, out _);
        a.Play("Test|Walk");
        host.Step(2);
        a.Enabled = false;
        // A hand-set angle that neither Idle nor Walk would produce, so any write by the disabled
        // animator would show.
        neck.LocalEulerAngles = new System.Numerics.Vector3(5f, 0f, 0f);
        host.Step(2);
        Assert.Equal(5f, NeckAngleX(neck), 1);
        a.Enabled = true;
        // One frame after enabling, the earlier Play of Walk is forgotten: the animator is back in
        // Idle and has overwritten the 5 degrees with 0.
        host.Step(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Idle"));
        Assert.Equal(0f, NeckAngleX(neck), 1);
    }

    [Fact]
    public void Values_set_by_a_builder_before_the_first_enable_are_kept_and_clones_play_on_their_own()
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var g = IdleWalkGraph(out var idle, out var walk);
        idle.AddTransition(walk).When("Move", ConditionMode.Greater, 0f).WithDuration(0f);
        Animator a;
        // The controller and the parameter are set inside this block, before the animator's first
        // enable, and that enable must not reset Move to its default.
        using (host.Objects.DeferAwake())
        {
            a = rig.AddComponent<Animator>();
            a.Controller = g;
            a.SetInteger("Move", 1);
        }
        host.Step(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Test|Walk"));

        // The clone shares the controller but not the parameter values. Its Move is back at 0, so
        // the "greater than 0" transition does not fire and it stays in Idle while the source
        // remains in Walk.
        var copy = GameObject.Instantiate(rig).GetComponent<Animator>()!;
        Assert.Same(g, copy.Controller);
        Assert.Equal(0, copy.GetInteger("Move"));
        host.Step(1);
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Test|Idle"));
        Assert.Equal(0f, NeckAngleX(copy.Transform.Find(NeckPath)!), 1); // the clone drives its own bones
        Assert.Equal(40f, NeckAngleX(rig.Transform.Find(NeckPath)!), 1);
    }

    [Fact]
    public void Without_a_visibility_service_culling_asks_the_renderers_below_the_animator()
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        new GameObject("Camera").AddComponent<Quorvel.Engine.Rendering.Camera>();
        // The box sits on the neck, not on the animator's own object, so visibility has to be
        // found through the children.
        Quorvel.Engine.Rendering.MeshRenderer.Add(neck.GameObject, Quorvel.Engine.Rendering.MeshShapes.Box(System.Numerics.Vector3.One),
            Quorvel.Engine.Rendering.Material.LitColor(Quorvel.Engine.Rendering.Color.White));
        rig.Transform.Position = new System.Numerics.Vector3(0f, 0f, 10f); // in front of the camera
        var a = rig.AddComponent<Animator>();
        a.CullingMode = AnimatorCullingMode.CullCompletely;
        a.Controller = IdleWalkGraph(out _, out _);
        host.Step(3);
        Assert.True(a.IsSeen());
        float seenTime = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        Assert.True(seenTime > 0f);

        rig.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f); // behind it
        host.Step(2);
        Assert.False(a.IsSeen());
        // Taken after two hidden frames, so the frame in which visibility changes cannot affect
        // the result. Idle holds the neck at 0 either way, so time is what shows whether the
        // animator ran, and it must stay exactly equal.
        float hidden = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        host.Step(3);
        Assert.Equal(hidden, a.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }
}
