using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Art.Audio;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Art.Water;
using Quorvel.Game.Home;

namespace Quorvel.Game.Scenes;

public static partial class HomeScenes
{
    public static readonly Vector3 CameraPosition = new(0f, 0.3f, 0f);
    /// <summary>The camera looks a little up, toward the water under the surface where food falls.</summary>
    public const float CameraPitch = -4f;
    public static readonly Vector3 CreatureStart = new(0f, -0.2f, 4.5f);
    public static readonly Vector3 PlayCentre = new(0f, 0.9f, 6.8f);
    /// <summary>How hard the creature turns toward its play point while circling it: a tight circle, in front of the camera.</summary>
    public const float PlayTurn = 0.8f;

    /// <summary>
    /// The creature's share of the screen: it wanders in the middle of the view, clear of the buttons round the
    /// edges, 4 to 6 m from the camera (near enough to be large and easy to touch), and circles tightly enough
    /// round its play point to stay in front of the camera.
    /// </summary>
    public static readonly Vector4 SwimView = new(0.3f, 0.32f, 0.7f, 0.66f);
    public static readonly Vector2 SwimDistance = new(4f, 6f);

    /// <summary>Food drops in at the surface in front of the creature's band, so it eats where the child can see it.</summary>
    public static readonly Vector2 FoodAcross = new(-1.5f, 1.5f), FoodDepth = new(-1f, 0.8f);
    public const float FoodCentre = 5.4f;
    public static readonly Color WaterColour = new(0.1f, 0.38f, 0.5f);

    private static Camera BuildCameraAndLight()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = CameraPosition;
        go.Transform.Rotation = Rotations.Euler(CameraPitch, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = WaterColour;
        camera.FarClipPlane = 80f;
        go.AddComponent<AudioListener>();
        var lens = new GameObject("AirLens");
        lens.Transform.SetParent(go.Transform, false);
        lens.SetActive(false);

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Intensity = 1.1f;

        RenderSettings.AmbientLight = new Color(0.42f, 0.55f, 0.62f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = WaterColour;
        RenderSettings.FogStartDistance = 3f;
        RenderSettings.FogEndDistance = 34f;
        return camera;
    }

    private static (FishFoodControl, AudioManager) BuildServices()
    {
        var feeding = new GameObject("FishFoodControl");
        feeding.Transform.Position = new Vector3(0f, 0f, FoodCentre);
        var food = feeding.AddComponent<FishFoodControl>();
        food.FishPrefab = HomeWater.PelletTemplate();
        food.LimitX = FoodAcross;
        food.LimitZ = FoodDepth;
        food.Y = HomeWater.SurfaceHeight - 0.2f;

        var sound = new GameObject("AudioManager");
        var ambience = sound.AddComponent<AudioSource>();
        ambience.PlayOnAwake = false;
        ambience.Loop = true;
        ambience.Volume = 0.5f;
        ambience.Clip = HomeMusic.Water;
        var musicObject = new GameObject("Music");
        musicObject.Transform.SetParent(sound.Transform, false);
        var musicSource = musicObject.AddComponent<AudioSource>();
        musicSource.PlayOnAwake = false;
        musicSource.Loop = true;
        var music = sound.AddComponent<AudioManager>();
        music.EnviroAudioSet = ambience;
        music.MusicAudioSet = musicSource;
        music.BGMusic = HomeMusic.Background;
        music.EatMusic = HomeMusic.Eating;
        musicSource.Clip = music.BGMusic;
        return (food, music);
    }

    private static void FitToView(GameObject creature)
    {
        if (creature.GetComponent<PlayerAI>() is not { } ai) return;
        ai.SwimView = SwimView;
        ai.SwimDistance = SwimDistance;
        ai.SpeedSet.PlayRotateSpeedNear = PlayTurn;
    }

    /// <summary>The creature maker: the stored skin's template of the edition's creature, placed facing the camera.</summary>
    private static PlayerChange BuildCreature(Host host)
    {
        var edition = host.Get<Edition>() ?? GameApp.Edition;
        HomeCreatureTemplates.Register(host, edition);
        var target = new GameObject("TargetPoint");
        target.Transform.Position = PlayCentre;
        // The creature's movement reads its local angles and writes world ones, so its parent stays unturned: the
        // creature itself turns to face the camera, and the idle marker holds that pose on its own.
        var facing = Rotations.Euler(0f, 180f, 0f);
        var parent = new GameObject("PlayerParent");
        parent.Transform.Position = CreatureStart;
        var idle = new GameObject("PlayerPos");
        idle.Transform.SetPositionAndRotation(CreatureStart, facing);
        var change = parent.AddComponent<PlayerChange>();
        change.PlayerParent = parent.Transform;
        change.PlayerPos = idle.Transform;
        change.TargetPoint = target.Transform;
        change.Facing = facing;
        change.WhenCreated += FitToView;
        return change;
    }
}
