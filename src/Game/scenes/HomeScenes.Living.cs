using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Game.Art.Companion;
using Quorvel.Game.Art.Props;
using Quorvel.Game.Art.Water;
using Quorvel.Game.Home;

namespace Quorvel.Game.Scenes;

public static partial class HomeScenes
{
    /// <summary>Where the intro swim starts, relative to the creature's parent, and the points it swims through.</summary>
    public static readonly Vector3 IntroStart = new(3.2f, 0.5f, 4.5f);
    public static readonly Vector3[] IntroPath = [new(0.8f, 0.1f, 8.2f), new(-1.4f, -0.1f, 6.4f), new(-0.6f, -0.2f, 5f)];
    public const float IntroTime = 5f;

    /// <summary>
    /// What makes the home alive around the creature: the intro swim, the camera follow, the companion and the splash. The
    /// creature is made when the scene wakes, so they are wired to it then, before anything starts.
    /// </summary>
    private static void BuildLiving(PlayerChange change, Camera camera, OrvWater2 water) => change.WhenCreated += made =>
    {
        var creature = made.GetComponent<PlayerAniController>();
        var ai = made.GetComponent<PlayerAI>();
        if (creature is null || ai is null) return;
        BuildIntro(creature);
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.follow = creature.Transform;
        follow.MainAI = ai;
        CompanionBuilder.Build(ai);
        water.PlayerAni = creature;
        water.Largesplash = ai.WaterClip;
        water.DirectionalLight = RenderWorld.Current.SunLight;
        if (ai.PlayerEatPos?.Parent is { } head) AddSplashProbe(head);
        AddWetLens(camera);
        BuildToys(creature, ai, follow);
    };

    /// <summary>Where the camera flies to watch the fish school: beside the creature, looking at it.</summary>
    public static readonly Vector3 FishViewpoint = new(2.4f, 1.0f, 1.8f);

    /// <summary>
    /// The toys of three actions: the ball for action 2, the bubble ring (after a moment) for action 4, and for
    /// action 5 the fish school, watched from a camera flight to the side.
    /// </summary>
    private static void BuildToys(PlayerAniController creature, PlayerAI ai, CameraFollow follow)
    {
        var body = creature.Transform;
        var mouth = ai.PlayerEatPos is { } m ? body.InverseTransformPoint(m.Position) : new Vector3(0f, 0f, 0.8f);
        AudioClip? Voice(int touchType) => creature.TouchActions.Count >= touchType ? creature.TouchActions[touchType - 1] : null;

        var (ball, ballAnimator) = HomeToys.Ball(body, mouth);
        var ballToy = Toy<MoveItems2>("BallProp", creature, ball, ballAnimator, 2, HomeToys.BallTime);
        ballToy.Clips.AddRange([ToySounds.Boing, Voice(TouchGesture.Belly), ToySounds.Boing]);
        ballToy.ClipTime.AddRange([1.3f, 2.3f, 3.2f]);

        var (ring, ringAnimator) = HomeToys.Bubbles(body, mouth);
        var ringToy = Toy<MoveItems3>("BubbleProp", creature, ring, ringAnimator, 4, HomeToys.BubbleTime);
        ringToy.DelayStart = 0.6f;
        ringToy.Clips.AddRange([ToySounds.Bloops, ToySounds.Bloops]);
        ringToy.ClipTime.AddRange([1.2f, 3f]);

        var (school, schoolAnimator) = HomeToys.Fish(body, Vector3.Zero);
        var fishToy = Toy<MoveItems2>("FishProp", creature, school, schoolAnimator, 5, HomeToys.FishTime);
        fishToy.Clips.Add(Voice(TouchGesture.Leg));
        fishToy.ClipTime.Add(2f);
        fishToy.IsCameraMove = true;
        var view = new GameObject("FishViewpoint");
        view.Transform.SetPositionAndRotation(FishViewpoint, Rotations.LookRotation(CreatureStart - FishViewpoint));
        fishToy.Movetarget = view.Transform;
        fishToy.DelayTime = 0.6f;
        fishToy.MoveCameraTime = 1.5f;
        fishToy.DelayBackTime = 5.5f;
        fishToy.Follow = follow;
    }

    private static T Toy<T>(string name, PlayerAniController creature, GameObject child, Animator animator, int action, float time) where T : MoveItems2, new()
    {
        var toy = new GameObject(name).AddComponent<T>();
        toy.playerControl = creature;
        toy.ChildItem = child;
        toy.ChildAni = animator;
        toy.CurrentAniType = action;
        toy.MoveTime = time;
        return toy;
    }

    /// <summary>The lens overlay the creature's movement shows from the camera's child "AirLens", drawn as a full-screen pass.</summary>
    private static void AddWetLens(Camera camera)
    {
        var child = camera.Transform.Find("AirLens");
        if (child is null) return;
        var pass = camera.GameObject.AddComponent<ShaderImageEffect>();
        pass.FragmentSource = LensSpray.Fragment;
        pass.Enabled = false;
        var lens = child.GameObject.AddComponent<AirLen>();
        lens.airLensMaterial = pass;
        lens.sprayFrames = new List<Texture2D>(LensSpray.Normals);
        lens.sprayFramesCutout = new List<Texture2D>(LensSpray.Cutouts);
    }

    /// <summary>
    /// What the surface feels when the creature's head comes through: a small trigger on the head, tagged as the
    /// player (the touch zones stay on their own layer and untagged).
    /// </summary>
    private static void AddSplashProbe(Transform head)
    {
        var probe = new GameObject("SplashProbe") { Tag = OrvWater2.PlayerTag };
        probe.Transform.SetParent(head, false);
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.IsTrigger = true;
        // Moved by the bones, not by physics: a kinematic body, so the still surface notices it.
        var body = probe.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    /// <summary>The creature enters from the right and behind, curves left and comes round to its idle marker.</summary>
    private static void BuildIntro(PlayerAniController creature)
    {
        var start = new GameObject("IntroStart");
        start.Transform.SetParent(creature.Transform.Parent, false);
        start.Transform.LocalPosition = IntroStart;
        start.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        // The screen's entry restores the creature's saved pose before the swim sets off, so that pose is the start.
        creature.startPosition = start.Transform.LocalPosition;
        creature.startRatate = start.Transform.LocalRotation;
        creature.ResetPlayerStartPos();

        var intro = new GameObject("MovePrologue").AddComponent<MovePrologue>();
        intro.StartPos = start.Transform;
        intro.MoveTime = IntroTime;
        foreach (var p in IntroPath) intro.Path.Add(Marker("IntroPoint", p));
        if (creature.PlayerPos is not null) intro.Path.Add(creature.PlayerPos);
        intro.Attach(creature);
    }

    private static Transform Marker(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}
