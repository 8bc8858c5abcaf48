using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.Gallery;

/// <summary>
/// The developer's showcase of the engine's drawing, UI and input: lit meshes under fog and a soft-shadowing sun,
/// instanced rows, a bending skinned tube, a particle fountain, water, a world sprite, a top-down minimap drawn into a
/// render target, image effects, every UI widget, the on-screen controls and the debug GUI.
/// </summary>
public static partial class GalleryScene
{
    public const string CameraName = "Main Camera";
    public const string SphereName = "Gallery Sphere";
    public const string ButtonName = "Gallery Button";
    /// <summary>The button's colour, which the window test looks for on screen.</summary>
    public static readonly Color ButtonColor = new(1f, 0.55f, 0.1f);
    public static readonly Vector3 SpherePosition = new(-3f, 1.6f, 0f);
    public const float SphereRadius = 1.5f;

    public static void Build(SceneContext scene)
    {
        var root = new GameObject("Gallery");
        BuildCameraAndLight(root.Transform);
        BuildWorld(root.Transform);
        var minimap = BuildMinimap(root.Transform);
        BuildUi(minimap);
    }

    private static void BuildCameraAndLight(Transform root)
    {
        var go = Child(root, CameraName, new Vector3(0f, 5f, -12f));
        go.Tag = "MainCamera";
        go.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 200f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        go.AddComponent<FxaaEffect>();
        var bloom = go.AddComponent<BloomEffect>();
        bloom.Threshold = 0.85f;
        bloom.Intensity = 0.5f;
        go.AddComponent<ColorCurvesEffect>().Saturation = 1.1f;

        var sun = Child(root, "Sun", new Vector3(0f, 10f, 0f));
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;

        RenderSettings.AmbientLight = new Color(0.28f, 0.32f, 0.4f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = 14f;
        RenderSettings.FogEndDistance = 70f;
        RenderSettings.FogColor = new Color(0.7f, 0.82f, 0.95f);
    }

    internal static GameObject Child(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go;
    }
}
