/*
 * Builds a self-running animation demo under one corner object. Build makes the creature's bones,
 * gives it an animator with a generated graph, adds a footstep sound and starts its walk round a
 * circle; a separate marker runs the tween demo. The graph moves the bones by path while the path
 * tween moves the creature's root, so the two do not compete. Bone paths tie BonePaths, the
 * offsets in BuildCreature and the clips together, and must change together. The tweens repeat by
 * starting the next one from their completion callbacks.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes.Gallery;

/// <summary>
/// The gallery's animation corner: a small test creature (hips, spine, neck, head, tail, two legs) walking a
/// generated gait under an animator graph along a looping Catmull-Rom path, with footstep events, and a tween demo
/// (a marker that moves, turns a full circle and pulses). The bones are named transforms; a skinned body or simple
/// meshes may be hung on them by the renderer.
/// </summary>
public static class GalleryAnimationCorner
{
    public const string Prefix = "Gallery";
    /// <summary>The graph's parameters and its states after the prefix.</summary>
    public const string MoveParam = "Move", TurnParam = "Turn", NodParam = "Nod";
    /// <summary>
    /// The prefix and a bar come before these in the graph, as in "Gallery|Walk".
    /// </summary>
    public const string IdleState = "Idle", WalkState = "Walk", NodState = "Nod";
    /// <summary>
    /// Parents must come before their children, because BuildCreature looks up each parent among
    /// the bones already made.
    /// </summary>
    public static readonly string[] BonePaths =
        ["Hips", "Hips/Spine", "Hips/Spine/Neck", "Hips/Spine/Neck/Head", "Hips/Tail", "Hips/LegL", "Hips/LegR"];

    public static GameObject Build(Transform parent)
    {
        var corner = new GameObject("AnimationCorner");
        corner.Transform.SetParent(parent, false);

        var creature = BuildCreature(corner.Transform);
        var animator = creature.AddComponent<Animator>();
        animator.Controller = MakeGraph();
        // A value above 0 meets the idle state's condition for moving to walk, so the creature
        // starts walking without input.
        animator.SetInteger(MoveParam, 1);
        var steps = creature.AddComponent<AudioSource>();
        // The walk clip's events trigger the sound, so it must not also play on start. The source
        // sits on the animator's own object, where the events call Play.
        steps.PlayOnAwake = false;
        steps.Volume = 0.4f;
        steps.Clip = new Synth(0.08f).Noise(0f, 0.05f, 0.6f, Envelope.Click).LowPass(900f).ToClip("Footstep");
        WalkLoop(creature.Transform);

        BuildTweenDemo(corner.Transform);
        return corner;
    }

    private static GameObject BuildCreature(Transform corner)
    {
        var creature = new GameObject("TestCreature");
        creature.Transform.SetParent(corner, false);
        creature.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        // Offsets from each bone's parent, keyed by the last part of its path. A bone added to
        // BonePaths without an entry here throws when it is looked up.
        var lengths = new Dictionary<string, Vector3>
        {
            ["Hips"] = new(0f, 0.6f, 0f), ["Spine"] = new(0f, 0.05f, 0.3f), ["Neck"] = new(0f, 0.1f, 0.3f),
            ["Head"] = new(0f, 0.1f, 0.2f), ["Tail"] = new(0f, 0f, -0.35f), ["LegL"] = new(-0.15f, -0.05f, 0f),
            ["LegR"] = new(0.15f, -0.05f, 0f),
        };
        foreach (var path in BonePaths)
        {
            // For "Hips/Spine/Neck" the last slash is at 10, giving the name "Neck" and the parent
            // "Hips/Spine". "Hips" has no slash, so the index is -1, the name is the whole path
            // and the parent is the creature.
            int slash = path.LastIndexOf('/');
            var name = path[(slash + 1)..];
            var parent = slash < 0 ? creature.Transform : creature.Transform.Find(path[..slash])!;
            var bone = new GameObject(name);
            bone.Transform.SetParent(parent, false);
            bone.Transform.LocalPosition = lengths[name];
        }
        return creature;
    }

    /// <summary>Idle and walk states switched by "Move", on generated clips.</summary>
    public static AnimatorController MakeGraph()
    {
        var graph = new AnimatorController(Prefix).AddInt(MoveParam).AddFloat(TurnParam).AddTrigger(NodParam);
        var idle = graph.AddState(Prefix + "|" + IdleState, IdleClip(), tag: "Idle");
        var walk = graph.AddState(Prefix + "|" + WalkState, WalkClip(), tag: "Move");
        var nod = graph.AddState(Prefix + "|" + NodState, NodClip(), tag: "Action");
        idle.AddTransition(walk).When(MoveParam, ConditionMode.Greater, 0f).WithDuration(0.3f);
        walk.AddTransition(idle).When(MoveParam, ConditionMode.Equals, 0f).WithDuration(0.3f);
        // A nod can interrupt either idle or walk. It returns to idle, and if Move is still above
        // 0 the idle condition leads on to walk again.
        graph.AddAnyStateTransition(nod).When(NodParam).WithDuration(0.15f);
        nod.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.2f);
        return graph;
    }

    /// <summary>
    /// Samples one full sine cycle as a smooth curve. Phase is a fraction of a cycle, so 0.5 gives
    /// the opposite swing. There are keys + 1 points, so the last lands at t = length with the
    /// first one's value and a looping clip has no jump. With length 0.8, amplitude 28 and phase 0,
    /// key 2 is at 0.2 s with value 28.
    /// </summary>
    private static AnimationCurve Wave(float length, float amplitude, float phase, float offset = 0f, int keys = 8)
    {
        var points = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = length * i / keys;
            points[i] = (t, offset + amplitude * MathF.Sin(2f * MathF.PI * (i / (float)keys + phase)));
        }
        return AnimationCurve.Smooth(points);
    }

    private static AnimationClip WalkClip()
    {
        const float length = 0.8f;
        var clip = new AnimationClip(Prefix + "|" + WalkState, loop: true);
        // The offset repeats the hips' rest height of 0.6 from BuildCreature, so the body bobs
        // between 0.57 and 0.63; change both together.
        clip.SetPosition("Hips", null, Wave(length, 0.03f, 0f, 0.6f), null);
        clip.SetRotation("Hips/LegL", Wave(length, 28f, 0f), null, null);
        // Half a cycle behind the left leg, so the legs swing in opposition.
        clip.SetRotation("Hips/LegR", Wave(length, 28f, 0.5f), null, null);
        clip.SetRotation("Hips/Tail", null, Wave(length, 15f, 0.25f), null);
        clip.SetRotation("Hips/Spine/Neck", Wave(length, 4f, 0.1f, 5f), null, null);
        // The events fall at 0.2 s and 0.6 s, when the legs are at opposite ends of their swing
        // (28 and -28 degrees), giving one step sound for each leg.
        clip.AddEvent(length * 0.25f, nameof(AudioSource.Play));
        clip.AddEvent(length * 0.75f, nameof(AudioSource.Play));
        return clip;
    }

    /// <summary>
    /// Slower and smaller than the walk: a 2 s cycle with the hips moving 0.01 about the same rest
    /// height. The neck stays tilted between 5 and 11 degrees.
    /// </summary>
    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(Prefix + "|" + IdleState, loop: true);
        clip.SetPosition("Hips", null, Wave(2f, 0.01f, 0f, 0.6f), null);
        clip.SetRotation("Hips/Spine/Neck", Wave(2f, 3f, 0f, 8f), null, null);
        clip.SetRotation("Hips/Tail", null, Wave(2f, 5f, 0f), null);
        return clip;
    }

    private static AnimationClip NodClip()
    {
        var clip = new AnimationClip(Prefix + "|" + NodState, loop: false);
        // Starts and ends at 0, so the head is level again when this unlooped clip finishes.
        clip.SetRotation("Hips/Spine/Neck/Head", AnimationCurve.Smooth((0f, 0f), (0.25f, 25f), (0.5f, -5f), (0.7f, 0f)), null, null);
        return clip;
    }

    /// <summary>Walks a closed round of waypoints again and again, facing ahead and turning only about y.</summary>
    private static void WalkLoop(Transform creature)
    {
        // Needs the creature to be parented already. The centre is read once, so moving the corner
        // later does not move the path.
        var centre = creature.Parent!.Position;
        var round = new Vector3[8];
        for (int i = 0; i < round.Length; i++)
        {
            // Starting from i + 1 puts the first waypoint at 45 degrees and the last at 360, which
            // is the start point (0, 0, 3) from the centre. Each lap therefore ends where the next
            // begins.
            float a = (i + 1) * MathF.PI * 2f / round.Length;
            round[i] = centre + new Vector3(MathF.Sin(a) * 3f, 0f, MathF.Cos(a) * 3f);
        }
        // Lap passes itself as the completion callback, so a new 12 s tween starts after each
        // round. Linear easing avoids slowing down at the join.
        void Lap() => Tweens.MoveAlongPath(creature, round, 12f).OrientToPath(0.01f).LockRotation(true, false, true)
            .SetEase(Ease.Linear).OnComplete(Lap);
        creature.Position = centre + new Vector3(0f, 0f, 3f);
        Lap();
    }

    private static void BuildTweenDemo(Transform corner)
    {
        var marker = new GameObject("TweenMarker");
        marker.Transform.SetParent(corner, false);
        marker.Transform.LocalPosition = new Vector3(-4f, 1f, 0f);
        // Both ends are fixed here, so repeated moves return to the same points and do not drift.
        var a = marker.Transform.Position;
        var b = a + new Vector3(0f, 1.5f, 0f);
        void Up() => Tweens.MoveTo(marker.Transform, b, 1.5f).SetEase(Ease.InOutSine).OnComplete(Down);
        void Down() => Tweens.MoveTo(marker.Transform, a, 1.5f).SetEase(Ease.OutBounce).OnComplete(Up);
        // Moving, turning and scaling touch separate parts of the transform, so the three chains
        // can run together. One rise and fall, one turn and two pulses each take 3 s.
        void Spin() => Tweens.RotateBy(marker.Transform, new Vector3(0f, 360f, 0f), 3f).SetEase(Ease.Linear).OnComplete(Spin);
        void Grow() => Tweens.ScaleTo(marker.Transform, Vector3.One * 1.4f, 0.75f).SetEase(Ease.OutBack).OnComplete(Shrink);
        void Shrink() => Tweens.ScaleTo(marker.Transform, Vector3.One, 0.75f).OnComplete(Grow);
        Up();
        Spin();
        Grow();
    }
}
