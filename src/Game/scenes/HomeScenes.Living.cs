using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Companion;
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
