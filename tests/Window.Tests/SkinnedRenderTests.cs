using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Raylib;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class SkinnedRenderTests(ITestOutputHelper output)
{
    private const int Size = 128;
    private const float PixelsPerUnit = Size / 10f;

    /// <summary>
    /// A flat two-bone arm floats over a white floor under a slanted sun, seen from above. Its outer half is swung a
    /// quarter turn and twisted (so its faces turn to the light): bent in the vertex program, the picture matches the
    /// arm skinned on the CPU, shading and shadow included, and the shadow of the outer half leaves the floor where
    /// the straight arm cast it for where the bent arm now is.
    /// </summary>
    [Fact]
    public void ArmBentOnTheGpuMatchesTheCpuAndItsShadowFollowsThePose()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var camera = WindowHost.TopDownCamera(Size);
            var sun = new GameObject("Sun");
            // Shadows fall 0.61 units toward +x and 0.61 toward +z per unit of height, to the side of the arm either way it points.
            sun.Transform.Rotation = Rotations.Euler(60f, 45f, 0f);
            sun.AddComponent<Light>().Shadows = LightShadows.Hard;
            MeshRenderer.Add(new GameObject("Floor"), MeshShapes.Plane(10f, 10f), Material.LitColor(Color.White));
            var tip = Arm();

            var straight = Render(host, camera, gpu: true);
            tip.LocalRotation = Rotations.Euler(40f, 90f, 0f); // twisted about its length, then swung from +x to -z
            var bent = Render(host, camera, gpu: true);
            var reference = Render(host, camera, gpu: false);
            File.WriteAllBytes(WindowHost.ShotPath("skinned-gpu.png"), bent.EncodeToPng());
            File.WriteAllBytes(WindowHost.ShotPath("skinned-cpu.png"), reference.EncodeToPng());

            int mismatched = Differing(bent, reference, 0.08f);
            int moved = Differing(bent, straight, 0.08f);
            output.WriteLine($"pixels unlike the CPU's: {mismatched}; pixels the bend changed: {moved} of {Size * Size}");
            Assert.True(moved > Size * Size / 50, "the bend changes the picture");
            Assert.True(mismatched <= Size * Size / 200, "the GPU-bent arm looks as the CPU-skinned one does");

            // The straight outer half (x 0..3 at z -2, 1.5 up) shadowed the floor around (2.1, -1.4); swung toward -z
            // (x 0, z -2..-5) it shadows around (0.6, -2.9) instead.
            var oldShadow = (straight: straight.GetPixel(Px(2.1f), Px(-1.4f)), bent: bent.GetPixel(Px(2.1f), Px(-1.4f)));
            var newShadow = (straight: straight.GetPixel(Px(0.6f), Px(-2.9f)), bent: bent.GetPixel(Px(0.6f), Px(-2.9f)));
            output.WriteLine($"old shadow spot {oldShadow}; new shadow spot {newShadow}");
            Assert.True(WindowHost.Brightness(oldShadow.straight) < WindowHost.Brightness(oldShadow.bent) - 0.15f, "the floor the straight half shadowed is lit once it swings away");
            Assert.True(WindowHost.Brightness(newShadow.bent) < WindowHost.Brightness(newShadow.straight) - 0.15f, "the swung half shadows the floor beside its new place");
            Assert.False(host.Log.Contains("did not compile"), "the skinned programs compile");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }

    private static int Px(float world) => (int)((world + 5f) * PixelsPerUnit);

    /// <summary>Two flat boards end to end along x at height 1.5: the inner one on the root bone, the outer on the tip bone at x = 0.</summary>
    private static Transform Arm()
    {
        var go = new GameObject("Arm");
        go.Transform.Position = new Vector3(0f, 1.5f, -2f);
        var root = new GameObject("Root").Transform;
        root.SetParent(go.Transform, false);
        root.LocalPosition = new Vector3(-3f, 0f, 0f);
        var tip = new GameObject("Tip").Transform;
        tip.SetParent(root, false);
        tip.LocalPosition = new Vector3(3f, 0f, 0f);

        var board = MeshShapes.Box(new Vector3(3f, 0.1f, 0.6f));
        int n = board.VertexCount;
        var positions = new Vector3[n * 2];
        var normals = new Vector3[n * 2];
        var uv = new Vector2[n * 2];
        var triangles = new int[board.Triangles.Length * 2];
        var weights = new BoneWeight[n * 2];
        for (int half = 0; half < 2; half++)
        {
            var shift = new Vector3(half == 0 ? -1.5f : 1.5f, 0f, 0f);
            for (int v = 0; v < n; v++)
            {
                positions[half * n + v] = board.Vertices[v] + shift;
                normals[half * n + v] = board.Normals[v];
                weights[half * n + v] = BoneWeight.Single(half);
            }
            for (int t = 0; t < board.Triangles.Length; t++) triangles[half * board.Triangles.Length + t] = board.Triangles[t] + half * n;
        }
        var mesh = new Mesh("Arm");
        mesh.Set(positions, normals, uv, triangles);
        mesh.BoneWeights = weights;
        mesh.BindPoses = [Matrix4x4.CreateTranslation(3f, 0f, 0f), Matrix4x4.Identity]; // the root sits at x -3, the tip at 0
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [root, tip];
        skin.SharedMaterial = Material.LitColor(new Color(0.9f, 0.5f, 0.2f));
        return tip;
    }

    private static Texture2D Render(RaylibHost host, Camera camera, bool gpu)
    {
        host.GpuSkinning = gpu;
        var picture = new Texture2D(1, 1);
        camera.Render();
        camera.TargetTexture!.ReadPixels(picture);
        return picture;
    }

    private static int Differing(Texture2D a, Texture2D b, float tolerance)
    {
        int count = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (MathF.Abs(p.R - q.R) > tolerance || MathF.Abs(p.G - q.G) > tolerance || MathF.Abs(p.B - q.B) > tolerance) count++;
            }
        return count;
    }
}
