using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;

namespace Quorvel.Game.Scenes;

/// <summary>
/// "DressScene": the creature on a round stand in a soft-lit room, seen from a little above so the markings on its
/// back show, with the skin browser's picture buttons around it (clear of the top banner).
/// </summary>
public static partial class DressScenes
{
    public static readonly Vector3 StandCentre = new(0f, 0f, 0f);
    public static readonly Color Room = new(0.42f, 0.34f, 0.58f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneNames.Dress, Build);

    public static void Build(SceneContext scene)
    {
        var camera = BuildRoom();
        PictureKit.AddQualityEffects(camera);
        var body = BuildModel(scene.Host);
        BuildScreen(body);
    }

    private static Camera BuildRoom()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 2.9f, -3.4f);
        go.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0.45f, 0f) - go.Transform.Position, Vector3.UnitY);
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Room;
        camera.FieldOfView = 42f;
        go.AddComponent<AudioListener>();

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.92f);
        light.Intensity = 1.05f;
        RenderSettings.AmbientLight = new Color(0.5f, 0.48f, 0.58f);
        RenderSettings.Fog = false;

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.3f, 4f);
        MeshRenderer.Add(floor, MeshShapes.Plane(40f, 40f, 4), new Material(Shader.Lit) { Name = "Room floor", Color = new Color(0.62f, 0.52f, 0.74f) });
        var stand = new GameObject("Stand");
        stand.Transform.Position = StandCentre + new Vector3(0f, -0.15f, 0f);
        MeshRenderer.Add(stand, MeshShapes.Cylinder(1.25f, 0.3f, 40), new Material(Shader.Lit) { Name = "Stand", Color = new Color(0.97f, 0.9f, 0.7f) });
        return camera;
    }

    /// <summary>The stored skin's creature, standing still on the stand: only its body and animator are used here.</summary>
    private static SkinnedMeshRenderer? BuildModel(Host host)
    {
        var edition = host.Get<Edition>() ?? GameApp.Edition;
        HomeCreatureTemplates.Register(host, edition);
        var turntable = new GameObject("PlayerParent");
        turntable.Transform.Position = StandCentre;
        turntable.Transform.Rotation = Rotations.Euler(0f, 245f, 0f);
        turntable.AddComponent<PlayerDressRotate>();
        var template = host.Resources.Load<GameObject>(HomeCreatureTemplates.Paths[0]);
        if (template is null)
        {
            Debug.LogError("Dress-up: no creature to show.");
            return null;
        }
        var model = GameObject.Instantiate(template, turntable.Transform);
        model.Transform.LocalPosition = ModelOffset;
        model.Transform.LocalRotation = Quaternion.Identity;
        // On the stand the creature only poses: its home behaviour, sounds and touch zones stay off.
        foreach (var behaviour in model.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (behaviour is not Animator) behaviour.Enabled = false;
        foreach (var collider in model.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        return model.GetComponentInChildren<SkinnedMeshRenderer>();
    }

    /// <summary>Where the creature's root sits on the turntable: above the stand, and back so its middle is over the centre.</summary>
    public static readonly Vector3 ModelOffset = new(0f, 0.38f, -0.55f);

    private static AudioClip Tone(string name, float from, float to, float seconds) =>
        new Synth(seconds + 0.05f, 22050, 5).Tone(0f, seconds, from, to, Waveform.Triangle, 0.5f, Envelope.Pluck).Normalize(0.6f).ToClip(name);

    private static readonly Lazy<AudioClip> buy = new(() =>
        new Synth(0.6f, 22050, 6).Sequence([new Note(0f, 0.08f, 988f, 0.4f), new Note(0.08f, 0.08f, 1319f, 0.4f), new Note(0.16f, 0.3f, 1976f, 0.4f)], Waveform.Triangle)
            .Normalize(0.6f).ToClip("Bought"));
    private static readonly Lazy<AudioClip> tooFew = new(() => Tone("Too few coins", 440f, 300f, 0.3f));

    private static (AudioClip Click, AudioClip Buy, AudioClip Show) Sounds => (CardSounds.Click, buy.Value, tooFew.Value);
}
