using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Props;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>The names the shore crabs' animator graph and its clips share.</summary>
public static class CrabGraph
{
    public const string Variant = "Variant";
    public const string Idle = "Crab|Idle", Scuttle = "Crab|Scuttle", Wave = "Crab|Wave", Dig = "Crab|Dig";
    /// <summary>The things a resting crab may go on to do, in the order of the variant numbers.</summary>
    public static readonly string[] Doings = [Scuttle, Wave, Dig];
    public const string Body = "Body", ClawL = "Body/ClawL", ClawR = "Body/ClawR";
}

public static partial class WalkProps
{
    /// <summary>The gulls' round: one lap over the jetty in this many seconds, this far out and this high.</summary>
    public const float GullLap = 16f, GullRadius = 9f, GullHeight = 11f;
    public const int GullCount = 3;

    /// <summary>Gulls circling over the jetty: a ring turned by one looping clip, which also flaps and holds their wings; played at start.</summary>
    private static void Gulls(Transform parent)
    {
        var flock = new GameObject("Gulls");
        flock.Transform.SetParent(parent, false);
        var centre = DeckCentre;
        flock.Transform.Position = new Vector3(centre.X, GullHeight, centre.Z - 4f);
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(flock.Transform, false);
        var clip = new AnimationClip("Gulls|Circle", loop: true);
        clip.SetRotation("Ring", null, AnimationCurve.Linear(0f, 0f, GullLap, 360f), null);
        for (int i = 0; i < GullCount; i++)
        {
            var gull = new GameObject("Gull" + i);
            gull.Transform.SetParent(ring.Transform, false);
            float a = i * MathF.Tau / GullCount;
            float r = GullRadius * (0.8f + 0.2f * i);
            gull.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, i * 1.5f, MathF.Sin(a) * r);
            // Flying round the ring's turn: facing along the circle, banking into it.
            gull.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI - a, 0f, -0.35f);
            Art.Gull(gull.Transform);
            float phase = i * 0.3f;
            clip.SetRotation("Ring/" + gull.Name + "/WingL", null, null, Flaps(phase, 1f));
            clip.SetRotation("Ring/" + gull.Name + "/WingR", null, null, Flaps(phase, -1f));
        }
        var player = flock.AddComponent<ClipAnimation>();
        player.PlayAutomatically = false;
        player.Clip = clip;
        player.AddClip(clip);
        var autoplay = flock.AddComponent<SetAnimationSpeed>();
        autoplay.Ani = player;
        autoplay.Speed = 1f;
    }

    /// <summary>Wing beats in bursts over one lap: a few quick flaps, then a glide with the wings held.</summary>
    private static AnimationCurve Flaps(float phase, float side)
    {
        var keys = new List<(float, float)>();
        for (float t = 0f; t <= GullLap + 1e-3f; t += 0.2f)
        {
            float cycle = (t / GullLap * 4f + phase) % 1f;
            float beat = cycle < 0.4f ? MathF.Sin(t * MathF.Tau * 2.5f) * 35f : 8f;
            keys.Add((t, side * beat));
        }
        return AnimationCurve.Smooth(keys.ToArray());
    }

    /// <summary>Where the crabs sit on the sand beside the jetty: across the shore from it, and up the beach from the waterline.</summary>
    public static readonly Vector2[] CrabSpots = [new(5f, 3f), new(7.5f, 5f), new(-5f, 2.5f), new(-8f, 4.5f), new(11f, 2f)];

    /// <summary>
    /// Crabs on the beach. Each rests, and every time it enters its rest its state behaviour draws which of three
    /// things it does next: scuttle sideways, wave its claws or dig in.
    /// </summary>
    private static void Crabs(Transform parent)
    {
        var graph = CrabController();
        var crabs = new GameObject("Crabs");
        crabs.Transform.SetParent(parent, false);
        for (int i = 0; i < CrabSpots.Length; i++)
        {
            float x = JettyX + CrabSpots[i].X, z = ShoreZ(x) + CrabSpots[i].Y;
            var crab = new GameObject("Crab" + i);
            crab.Transform.SetParent(crabs.Transform, false);
            crab.Transform.Position = new Vector3(x, WalkWorld.GroundAt(x, z), z);
            crab.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.9f);
            Art.Crab(crab.Transform);
            var animator = crab.AddComponent<Animator>();
            animator.Controller = graph;
            animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        }
    }

    private static AnimatorController CrabController()
    {
        var graph = new AnimatorController("Crab").AddInt(CrabGraph.Variant);
        var idle = graph.AddState(CrabGraph.Idle, CrabClips.Idle());
        idle.AddBehaviour(new RandomBehaviour { StateName = CrabGraph.Variant, ClipsLength = CrabGraph.Doings.Length });
        var doings = new[] { CrabClips.Scuttle(), CrabClips.Wave(), CrabClips.Dig() };
        for (int v = 0; v < doings.Length; v++)
        {
            var doing = graph.AddState(CrabGraph.Doings[v], doings[v]);
            idle.AddTransition(doing).When(CrabGraph.Variant, ConditionMode.Equals, v).WithExitTime(0.95f).WithDuration(0.2f);
            doing.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.2f);
        }
        return graph;
    }
}
