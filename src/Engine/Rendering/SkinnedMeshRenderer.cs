using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// Draws a mesh bent by bones: each vertex follows up to four bone transforms, weighted, from the mesh's bind poses.
/// A backend that can bend the shared mesh on the GPU from <see cref="SkinMatrices"/>; otherwise (too many bones for
/// its budget, no GPU) it draws <see cref="BakeMesh"/>, skinned on the CPU into a dynamic mesh. Bounds come from the
/// bind pose with padding either way, so nothing the game reads depends on which one drew.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? baked;
    private Matrix4x4[] skin = Array.Empty<Matrix4x4>();
    private int skinnedFor = -1, bakedFor = -1;

    public Mesh? SharedMesh { get; set; }
    public Transform[] Bones { get; set; } = Array.Empty<Transform>();
    public Transform? RootBone { get; set; }

    /// <summary>Extra room around the bind-pose bounds, since bones move the surface.</summary>
    public float BoundsPadding { get; set; } = 0.5f;

    public override Bounds LocalBounds
    {
        get
        {
            var b = SharedMesh?.Bounds ?? default;
            b.Extents += new Vector3(BoundsPadding);
            return b;
        }
    }

    /// <summary>A clone shares the mesh and follows the clone's own bones.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not SkinnedMeshRenderer s) return;
        SharedMesh = s.SharedMesh;
        BoundsPadding = s.BoundsPadding;
        RootBone = s.RootBone is null ? null : map.Remap(s.RootBone);
        var bones = new Transform[s.Bones.Length];
        for (int i = 0; i < bones.Length; i++) bones[i] = map.Remap(s.Bones[i]);
        Bones = bones;
    }

    /// <summary>
    /// Each bone's skin matrix for the current pose: from the mesh's bind space to this renderer's local space (the
    /// bind pose, then the bone's world transform, then back into the renderer). A vertex is the weighted sum of its
    /// bones' matrices applied to it. The span is rewritten by the next call.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices()
    {
        var bones = Bones;
        var binds = SharedMesh?.BindPoses ?? Array.Empty<Matrix4x4>();
        if (skin.Length != bones.Length) skin = new Matrix4x4[bones.Length];
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var worldToLocal);
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var boneToWorld = bone is { Destroyed: false } ? bone.LocalToWorldMatrix : Matrix4x4.Identity;
            var bind = i < binds.Length ? binds[i] : Matrix4x4.Identity;
            skin[i] = bind * boneToWorld * worldToLocal;
        }
        return skin;
    }

    /// <summary>
    /// <see cref="SkinMatrices()"/> worked out once for each <paramref name="pose"/> number: a backend numbers each
    /// painting of the frame (bones stand still while it draws), so the shadow pass, reflections and every camera share
    /// one pose.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices(int pose)
    {
        if (pose != skinnedFor || skin.Length != Bones.Length) { SkinMatrices(); skinnedFor = pose; }
        return skin;
    }

    /// <summary><see cref="BakeMesh()"/> done once for each <paramref name="pose"/> number (see <see cref="SkinMatrices(int)"/>).</summary>
    public Mesh BakeMesh(int pose)
    {
        if (baked is null || pose != bakedFor || baked.VertexCount != SharedMesh?.VertexCount) { BakeMesh(); bakedFor = pose; }
        return baked!;
    }

    /// <summary>
    /// The skinned mesh in this renderer's local space, rewritten in place each call (the returned mesh is reused).
    /// </summary>
    public Mesh BakeMesh()
    {
        var source = SharedMesh ?? throw new InvalidOperationException("The skinned renderer has no mesh.");
        int n = source.VertexCount;
        if (baked is null || baked.VertexCount != n)
        {
            baked = new Mesh(source.Name + " (Skinned)") { Dynamic = true };
            baked.Set(new Vector3[n], new Vector3[n], (Vector2[])source.Uv.Clone(), source.Triangles, source.Colors.Length == n ? source.Colors : null);
        }
        SkinMatrices();
        var src = source.Vertices;
        var srcN = source.Normals;
        var weights = source.BoneWeights;
        var dst = baked.Vertices;
        var dstN = baked.Normals;
        for (int v = 0; v < n; v++)
        {
            if (weights.Length != n || skin.Length == 0) { dst[v] = src[v]; dstN[v] = srcN.Length == n ? srcN[v] : Vector3.UnitY; continue; }
            var w = weights[v];
            var m = Weighted(w.Bone0, w.Weight0) + Weighted(w.Bone1, w.Weight1) + Weighted(w.Bone2, w.Weight2) + Weighted(w.Bone3, w.Weight3);
            dst[v] = Vector3.Transform(src[v], m);
            dstN[v] = srcN.Length == n ? Vectors.SafeNormalize(Vector3.TransformNormal(srcN[v], m)) : Vector3.UnitY;
        }
        baked.ShapeChanged();
        baked.RecalculateBounds();
        return baked;
    }

    private Matrix4x4 Weighted(int bone, float weight)
    {
        if (weight == 0f || (uint)bone >= (uint)skin.Length) return default;
        return skin[bone] * weight;
    }
}
