using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the engine's space meets the graphics library's. The engine's world is left-handed (z
/// forward) and its matrices are System.Numerics row-vector matrices (v * M); OpenGL through raylib is right-handed
/// (the camera looks down -z) and raylib's matrix struct reads as the transpose. The view matrix mirrors z on the way
/// out. The picture on screen is the same either way, so the engine's front faces, clockwise on screen, stay
/// clockwise: 3D passes cull OpenGL's "front" (counter-clockwise) faces instead of its back ones.
/// </summary>
internal static class GlSpace
{
    private const int CullFront = 0, CullBack = 1;

    /// <summary>
    /// Culling for the engine's clockwise front faces (turned round while the world's culling is inverted, as for a
    /// mirrored view); call <see cref="EndCulling"/> before 2D drawing.
    /// </summary>
    public static void BeginCulling(bool inverted = false)
    {
        Raylib_cs.Rlgl.EnableBackfaceCulling();
        Raylib_cs.Rlgl.SetCullFace(inverted ? CullBack : CullFront);
    }

    /// <summary>Back to raylib's own culling for its 2D drawing.</summary>
    public static void EndCulling() => Raylib_cs.Rlgl.SetCullFace(CullBack);

    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine (row-vector) matrix in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>World (left-handed) to the camera's right-handed eye space, in raylib's layout.</summary>
    public static Matrix4x4 View(Camera camera) => View(camera.WorldToCameraMatrix);

    /// <summary>An engine world-to-camera matrix (x right, y up, z forward) as a right-handed view, in raylib's layout.</summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => ToRaylib(worldToCamera * mirrorZ);

    /// <summary>An OpenGL orthographic projection of a box of half sizes around the eye's -z axis, in raylib's layout.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far)
    {
        var m = new Matrix4x4 { M11 = 1f / halfWidth, M22 = 1f / halfHeight, M33 = -2f / (far - near), M34 = -(far + near) / (far - near), M44 = 1f };
        return m;
    }

    // Clip depth 0..1 (the engine's) to OpenGL's -1..1: z' = 2z - w.
    private static readonly Matrix4x4 depthToGl = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    /// <summary>OpenGL projection (eye looking down -z, clip depth -1..1), in raylib's layout.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        // A projection set by hand (oblique, say) is the engine's own: mirror the eye back, then remap the depth.
        if (camera.HasCustomProjection) return ToRaylib(mirrorZ * camera.ProjectionMatrix * depthToGl);
        float n = camera.NearClipPlane, f = camera.FarClipPlane, a = camera.Aspect;
        var m = new Matrix4x4();
        if (camera.Orthographic)
        {
            float s = MathF.Max(camera.OrthographicSize, 1e-5f);
            return Orthographic(s * a, s, n, f);
        }
        else
        {
            float y = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            m.M11 = y / a;
            m.M22 = y;
            m.M33 = (f + n) / (n - f);
            m.M34 = 2f * f * n / (n - f);
            m.M43 = -1f;
        }
        return m; // already in raylib's (column-vector) reading
    }

    /// <summary>An object's local-to-world matrix in raylib's layout (the model matrix stays in the engine's world).</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => ToRaylib(localToWorld);
}
