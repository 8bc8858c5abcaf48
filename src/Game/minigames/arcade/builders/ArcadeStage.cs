using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Arcade;

namespace Tovakrin.Builders;

/// <summary>What both coin-run scenes stand on: the camera and light under water, and the game's music.</summary>
public static class ArcadeStage
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject("Main Camera") { Tag = ArcadeNames.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.LookRotation(lookAt - position);
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = ArenaArt.Water;
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = 60f;
        go.AddComponent<AudioListener>();

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(60f, -25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Intensity = 0.95f;
        RenderSettings.AmbientLight = new Color(0.34f, 0.42f, 0.48f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = ArenaArt.Water;
        RenderSettings.FogStartDistance = 14f;
        RenderSettings.FogEndDistance = 40f;
        return camera;
    }

    /// <summary>
    /// The music object: one source for the tune and every sound of the game, so the sound switch silences both.
    /// It carries on from the start menu into the game and back, and goes when the app's own scenes load.
    /// </summary>
    public static GameObject Music()
    {
        var go = new GameObject("Music") { Tag = ArcadeNames.MusicTag };
        var source = go.AddComponent<AudioSource>();
        source.Clip = ArcadeSounds.Music;
        source.Loop = true;
        source.PlayOnAwake = true;
        go.AddComponent<ZorvGlobalMusic>().playsIn = ArcadeScenes.Contains;
        return go;
    }
}
