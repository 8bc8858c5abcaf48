using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// The planar mirror: a hidden camera placed by the surface's reflection, clipped at the surface by an oblique near
/// plane, drawing with back faces (its view is mirrored) into a square picture the surface samples by screen position.
/// </summary>
public sealed partial class OrvWater
{
    private readonly Dictionary<Camera, Camera> m_ReflectionCameras = new();
    private RenderTarget? m_ReflectionTexture;
    private int m_OldReflectionTextureSize;

    /// <summary>The world's reflection in the plane through <paramref name="point"/> with unit normal <paramref name="normal"/> (row vectors).</summary>
    public static Matrix4x4 ReflectionMatrix(Vector3 normal, Vector3 point)
    {
        float d = -Vector3.Dot(normal, point);
        var n = normal;
        return new Matrix4x4(
            1f - 2f * n.X * n.X, -2f * n.X * n.Y, -2f * n.X * n.Z, 0f,
            -2f * n.Y * n.X, 1f - 2f * n.Y * n.Y, -2f * n.Y * n.Z, 0f,
            -2f * n.Z * n.X, -2f * n.Z * n.Y, 1f - 2f * n.Z * n.Z, 0f,
            -2f * d * n.X, -2f * d * n.Y, -2f * d * n.Z, 1f);
    }

    /// <summary>The plane (normal, offset) kept on its positive side, in the space a world-to-camera matrix leads to.</summary>
    public static Vector4 CameraSpacePlane(Matrix4x4 worldToCamera, Vector3 point, Vector3 normal)
    {
        var world = new Vector4(normal, -Vector3.Dot(normal, point));
        Matrix4x4.Invert(worldToCamera, out var cameraToWorld);
        return Vector4.Transform(world, Matrix4x4.Transpose(cameraToWorld));
    }

    private void RenderReflection()
    {
        if (ReflectionSize <= 0) return;
        var reflection = ReflectionCameraFor(cam!);
        var normal = Transform.Up;
        var point = Transform.Position;
        var mirror = ReflectionMatrix(normal, point);
        reflection.WorldToCameraMatrix = mirror * cam!.WorldToCameraMatrix;
        reflection.ResetProjectionMatrix();
        reflection.ProjectionMatrix = reflection.CalculateObliqueMatrix(CameraSpacePlane(reflection.WorldToCameraMatrix, point + normal * ClipPlaneOffset, normal));
        reflection.CullingMask = ReflectLayers & ~(1 << Layers.Water);
        // The sun is the only light and stays on: the mirrored islands are lit as the real ones.
        var world = RenderWorld.Current;
        world.InvertCulling = true;
        try { reflection.Render(); }
        finally { world.InvertCulling = false; }
        WaterMaterial!.SetTexture(WaterShading.ReflectionTextureName, m_ReflectionTexture);
    }

    private Camera ReflectionCameraFor(Camera source)
    {
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != ReflectionSize)
        {
            m_ReflectionTexture?.Release();
            m_ReflectionTexture = new RenderTarget(ReflectionSize, ReflectionSize) { Name = "__WaterReflection" + ReflectionSize };
            m_OldReflectionTextureSize = ReflectionSize;
        }
        if (!m_ReflectionCameras.TryGetValue(source, out var reflection) || !reflection.IsAlive())
        {
            var go = new GameObject("Water Refl Camera for " + source.GameObject.Name);
            reflection = go.AddComponent<Camera>();
            // Drawn only when asked: never as one of the frame's cameras.
            reflection.Enabled = false;
            m_ReflectionCameras[source] = reflection;
        }
        reflection.ClearFlags = source.ClearFlags;
        reflection.BackgroundColor = source.BackgroundColor;
        reflection.NearClipPlane = source.NearClipPlane;
        reflection.FarClipPlane = source.FarClipPlane;
        reflection.Orthographic = source.Orthographic;
        reflection.FieldOfView = source.FieldOfView;
        reflection.Aspect = source.Aspect;
        reflection.OrthographicSize = source.OrthographicSize;
        reflection.TargetTexture = m_ReflectionTexture;
        return reflection;
    }

    private void ReleaseReflection()
    {
        m_ReflectionTexture?.Release();
        m_ReflectionTexture = null;
        m_OldReflectionTextureSize = 0;
        foreach (var reflection in m_ReflectionCameras.Values) if (reflection.IsAlive()) Destroy(reflection.GameObject);
        m_ReflectionCameras.Clear();
        WaterMaterial?.SetTexture(WaterShading.ReflectionTextureName, null);
    }
}
