/*
 * Fills the gallery with objects made in code: ground, plain shapes, rows of boxes, water, a
 * skinned tube, a fountain and a sprite. BuildWorld places them under the given root through Child
 * and Shape, and hands the longer set-ups to their own methods. BuildMinimap is separate because
 * its render target must go on to the UI, which displays it. After building, only Spinner and
 * Swayer act here, turning objects and bending the tube's bones as time passes.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    private static void BuildWorld(Transform root)
    {
        // Rolling ground with vertex colours.
        const int n = 41;
        // Heights and colours share one order, row by row along z, so index z * n + x means the
        // same point in both.
        var heights = new float[n * n];
        var colors = new Color[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // Heights run from -0.55 to 0.15, so the colour blend h + 0.5 stays between -0.05
                // and 0.65. At x = 0 the sine is zero, giving height -0.2 and blend 0.3.
                float h = 0.35f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.35f) - 0.2f;
                heights[z * n + x] = h;
                colors[z * n + x] = Color.Lerp(new Color(0.3f, 0.55f, 0.25f), new Color(0.55f, 0.7f, 0.3f), h + 0.5f);
            }
        var ground = Child(root, "Ground", new Vector3(-20f, 0f, -10f));
        MeshRenderer.Add(ground, MeshShapes.HeightGrid(heights, n, n, 1f, 1.5f, colors), Material.LitColor(Color.White));

        Shape(root, SphereName, MeshShapes.Sphere(SphereRadius, 32, 24), SpherePosition, new Color(0.85f, 0.2f, 0.2f));
        Shape(root, "Gallery Box", MeshShapes.Box(new Vector3(1.6f)), new Vector3(0.5f, 0.8f, 1.5f), new Color(0.25f, 0.5f, 0.9f)).AddComponent<Spinner>();
        Shape(root, "Gallery Capsule", MeshShapes.Capsule(0.5f, 2f), new Vector3(2.8f, 1f, 0.5f), new Color(0.9f, 0.8f, 0.2f));
        Shape(root, "Gallery Cylinder", MeshShapes.Cylinder(0.6f, 1.6f), new Vector3(5f, 0.8f, 2.5f), new Color(0.6f, 0.3f, 0.8f));

        // Rows of equal boxes, drawn instanced, fading into the fog.
        var rowMesh = MeshShapes.Box(new Vector3(0.8f));
        // The boxes share one mesh and one material, which is what lets them be drawn as
        // instances; a material for each would break that up.
        var rowMaterial = Material.LitColor(new Color(0.9f, 0.9f, 0.85f));
        for (int i = 0; i < 60; i++)
        {
            // Twelve columns 2.2 apart and five rows 6 apart: i = 13 is column 1 of row 1, at x
            // -9.8 and z 14. A height of 0.4 is half the box, so it stands on y = 0.
            var box = Child(root, "Row Box", new Vector3(-12f + (i % 12) * 2.2f, 0.4f, 8f + (i / 12) * 6f));
            MeshRenderer.Add(box, rowMesh, rowMaterial);
        }

        var water = Child(root, "Water", new Vector3(9f, 0.05f, -3f));
        MeshRenderer.Add(water, MeshShapes.Plane(6f, 6f, 8), new Material(Shader.Water) { Color = new Color(0.2f, 0.45f, 0.8f, 0.7f) });

        BuildSkinnedTube(root);
        BuildFountain(root);
        BuildSprite(root);
    }

    /// <summary>
    /// Returns the object so that a caller can add behaviours to it. The material is new for each
    /// shape, so recolouring one leaves the others alone.
    /// </summary>
    private static GameObject Shape(Transform root, string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = Child(root, name, position);
        MeshRenderer.Add(go, mesh, Material.LitColor(color));
        return go;
    }

    /// <summary>A tube of three bones that sways: the mesh follows the bone transforms.</summary>
    private static void BuildSkinnedTube(Transform root)
    {
        var go = Child(root, "Skinned Tube", new Vector3(-6.5f, 0f, 2.5f));
        var mesh = MeshShapes.Cylinder(0.35f, 3f, 16);
        var verts = mesh.Vertices;
        var weights = new BoneWeight[verts.Length];
        for (int i = 0; i < verts.Length; i++)
        {
            // The cylinder is still centred here, with y from -1.5 to 1.5: the bottom gives 0, the
            // middle 1 and the top 2.
            float t = Math.Clamp((verts[i].Y + 1.5f) / 3f, 0f, 1f) * 2f; // 0..2 along the bones
            // Capped at 1 because bone + 1 must exist. At the top, t = 2 gives bones 1 and 2 with
            // a blend of 1, wholly on bone 2; y = 0.75 gives t = 1.5, half of each.
            int bone = Math.Min((int)t, 1);
            weights[i] = BoneWeight.Blend(bone, bone + 1, t - bone);
        }
        // Must follow the weights, whose formula expects centred heights; afterwards they run from
        // 0 to 3.
        for (int i = 0; i < verts.Length; i++) verts[i].Y += 1.5f; // base at the object's origin
        // The vertices were edited in place, so the mesh has to be told, and its bounds worked out
        // again for the raised position.
        mesh.Changed();
        mesh.RecalculateBounds();
        mesh.BoneWeights = weights;
        var bones = new Transform[3];
        var binds = new Matrix4x4[3];
        Transform parent = go.Transform;
        for (int b = 0; b < 3; b++)
        {
            var bone = new GameObject("Bone" + b);
            bone.Transform.SetParent(parent, false);
            // Each bone hangs from the one before, so local steps of 1.5 put them at heights 0,
            // 1.5 and 3.
            bone.Transform.LocalPosition = new Vector3(0f, b == 0 ? 0f : 1.5f, 0f);
            bones[b] = bone.Transform;
            // Undoes the bone's resting height in the mesh's space: bone 2 rests at 3, so its bind
            // pose moves by -3. At rest the two cancel and the tube keeps its modelled shape.
            binds[b] = Matrix4x4.CreateTranslation(0f, -1.5f * b, 0f);
            parent = bone.Transform;
        }
        mesh.BindPoses = binds;
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        skinned.Bones = bones;
        skinned.SharedMaterial = Material.LitColor(new Color(0.3f, 0.8f, 0.6f));
        go.AddComponent<Swayer>().Bones = bones;
    }

    private static void BuildFountain(Transform root)
    {
        var go = Child(root, "Fountain", new Vector3(4.5f, 0.2f, -2.5f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.EmissionRate = 60f;
        ps.StartLifetimeMin = 1.2f; ps.StartLifetimeMax = 1.8f;
        ps.StartSpeedMin = 3.5f; ps.StartSpeedMax = 4.5f;
        ps.StartSizeMin = 0.15f; ps.StartSizeMax = 0.3f;
        ps.ConeAngle = 15f;
        ps.Gravity = new Vector3(0f, -6f, 0f);
        ps.BeginColor = new Color(0.7f, 0.9f, 1f);
        ps.EndColor = new Color(0.3f, 0.5f, 1f, 0f);
        // Forty drops at time 0 make the fountain visible at once, before the steady 60 a second
        // builds up.
        ps.Bursts.Add(new ParticleBurst(0f, 40));
    }

    private static void BuildSprite(Transform root)
    {
        var texture = new Texture2D(64, 64) { Filter = FilterMode.Point };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // The centre of pixels 0 to 63 is 31.5, which keeps the shape centred.
                float dx = x - 31.5f, dy = y - 31.5f;
                // A five-pointed star: the sine's size is zero every 72 degrees, where the limit
                // reaches 28 for a tip, and one midway between, where it drops to 20 for a notch.
                bool star = MathF.Abs(dx) + MathF.Abs(dy) < 28f - 8f * MathF.Abs(MathF.Sin(MathF.Atan2(dy, dx) * 2.5f));
                texture.SetPixel(x, y, star ? new Color(1f, 0.85f, 0.2f) : Color.Clear);
            }
        // Sends the finished pixels to the texture once, after the loops.
        texture.Apply();
        var go = Child(root, "Star Sprite", new Vector3(-1f, 3.8f, 1f));
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, 48f);
        go.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, 90f, 0f);
    }

    /// <summary>A top-down orthographic camera drawing into a render target, shown by a raw image.</summary>
    private static RenderTarget BuildMinimap(Transform root)
    {
        var target = new RenderTarget(256, 256);
        var go = Child(root, "Minimap Camera", new Vector3(0f, 30f, 2f));
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 14f;
        camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.1f, 0.15f, 0.25f);
        // A lower depth draws earlier, so the map is ready before a camera of depth 0 draws.
        camera.Depth = -1f;
        // From a height of 30 this reaches down to y = -30, well below the ground.
        camera.FarClipPlane = 60f;
        return target;
    }
}

/// <summary>Turns its object steadily.</summary>
internal sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond = new(0f, 40f, 0f);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}

/// <summary>Bends a chain of bones back and forth.</summary>
internal sealed class Swayer : Behaviour
{
    /// <summary>
    /// Ordered from the base to the tip; while empty, the loop does nothing.
    /// </summary>
    public Transform[] Bones = [];

    protected override void LateUpdate()
    {
        float a = MathF.Sin(Time.Elapsed * 1.5f) * 25f;
        // Bone 0 is left alone so that the base stays planted. Local rotations add up along the
        // chain: at the 25 degree peak the last bone leans 50.
        for (int i = 1; i < Bones.Length; i++) Bones[i].LocalRotation = Rotations.Euler(0f, 0f, a);
    }
}
