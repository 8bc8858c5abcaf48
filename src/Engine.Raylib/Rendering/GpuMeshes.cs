using System.Runtime.InteropServices;
using Quorvel.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and refreshed when a mesh's version moves. A skinned mesh bent
/// on the GPU has a copy of its own that also carries each vertex's bone ids and weights.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public RlMesh Mesh;
        public int Version, SurfaceVersion;
        public int[]? Triangles;
    }

    private sealed class SkinnedEntry
    {
        public RlMesh Mesh;
        public int Version;
        /// <summary>The highest bone a vertex leans on (int.MaxValue where one names no bone that can exist).</summary>
        public int HighestBone;
    }

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, SkinnedEntry> skinned = new(ReferenceEqualityComparer.Instance);

    public RlMesh Get(Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            if (e.Version == mesh.Version) return e.Mesh;
            if (e.Mesh.VertexCount == mesh.VertexCount && ReferenceEquals(e.Triangles, mesh.Triangles)) Update(e, mesh);
            else { RL.UnloadMesh(e.Mesh); e.Mesh = Upload(mesh); e.Triangles = mesh.Triangles; }
            e.Version = mesh.Version;
            e.SurfaceVersion = mesh.SurfaceVersion;
            return e.Mesh;
        }
        e = new Entry { Mesh = Upload(mesh), Version = mesh.Version, SurfaceVersion = mesh.SurfaceVersion, Triangles = mesh.Triangles };
        entries[mesh] = e;
        return e.Mesh;
    }

    /// <summary>
    /// A mesh whose positions and colours are rewritten every frame and whose other streams never change (particle
    /// quads): the first use uploads it all, later ones send only the first <paramref name="liveVertices"/> positions
    /// and colours. The caller draws only that many (its triangle count set on the copy it gets).
    /// </summary>
    public RlMesh GetLive(Mesh mesh, int liveVertices)
    {
        if (!entries.TryGetValue(mesh, out var e) || e.Mesh.VertexCount != mesh.VertexCount) return Get(mesh);
        int k = Math.Min(liveVertices, mesh.VertexCount);
        if (k == 0) return e.Mesh;
        MemoryMarshal.Cast<System.Numerics.Vector3, float>(mesh.Vertices.AsSpan(0, k)).CopyTo(new Span<float>(e.Mesh.Vertices, k * 3));
        RL.UpdateMeshBuffer(e.Mesh, 0, e.Mesh.Vertices, k * 12, 0);
        if (e.Mesh.Colors != null && mesh.Colors.Length == mesh.VertexCount)
        {
            FillColors(e.Mesh.Colors, mesh.Colors, k);
            RL.UpdateMeshBuffer(e.Mesh, 3, e.Mesh.Colors, k * 4, 0);
        }
        return e.Mesh;
    }

    /// <summary>
    /// The static copy with bone ids and weights for <paramref name="mesh"/>, or false where the GPU cannot bend it as
    /// the CPU would: weights or normals missing, or a vertex leaning on a bone past the renderer's
    /// <paramref name="boneCount"/>.
    /// </summary>
    public bool TryGetSkinned(Mesh mesh, int boneCount, out RlMesh gpu)
    {
        gpu = default;
        int n = mesh.VertexCount;
        if (n == 0 || mesh.BoneWeights.Length != n || mesh.Normals.Length != n) return false;
        if (skinned.TryGetValue(mesh, out var e) && e.Version != mesh.Version)
        {
            RL.UnloadMesh(e.Mesh);
            skinned.Remove(mesh);
            e = null;
        }
        if (e is null)
        {
            e = new SkinnedEntry { Mesh = Upload(mesh, withBones: true), Version = mesh.Version, HighestBone = HighestBone(mesh.BoneWeights) };
            skinned[mesh] = e;
        }
        if (e.HighestBone >= boneCount) return false;
        gpu = e.Mesh;
        return true;
    }

    private static int HighestBone(BoneWeight[] weights)
    {
        int highest = 0;
        foreach (var w in weights)
        {
            highest = Math.Max(highest, Leaned(w.Bone0, w.Weight0));
            highest = Math.Max(highest, Leaned(w.Bone1, w.Weight1));
            highest = Math.Max(highest, Leaned(w.Bone2, w.Weight2));
            highest = Math.Max(highest, Leaned(w.Bone3, w.Weight3));
        }
        return highest;

        static int Leaned(int bone, float weight) => weight == 0f ? 0 : bone is < 0 or > byte.MaxValue ? int.MaxValue : bone;
    }

    private static void FillBones(ref RlMesh m, Mesh mesh)
    {
        var weights = mesh.BoneWeights;
        m.BoneIds = RL.New<byte>((uint)(weights.Length * 4));
        m.BoneWeights = RL.New<float>((uint)(weights.Length * 4));
        for (int i = 0; i < weights.Length; i++)
        {
            var w = weights[i];
            int k = i * 4;
            // A bone with no weight may name anything: send bone 0 so the shader never reads past the pose.
            m.BoneIds[k] = w.Weight0 == 0f ? (byte)0 : (byte)w.Bone0; m.BoneWeights[k] = w.Weight0;
            m.BoneIds[k + 1] = w.Weight1 == 0f ? (byte)0 : (byte)w.Bone1; m.BoneWeights[k + 1] = w.Weight1;
            m.BoneIds[k + 2] = w.Weight2 == 0f ? (byte)0 : (byte)w.Bone2; m.BoneWeights[k + 2] = w.Weight2;
            m.BoneIds[k + 3] = w.Weight3 == 0f ? (byte)0 : (byte)w.Bone3; m.BoneWeights[k + 3] = w.Weight3;
        }
    }

    private static RlMesh Upload(Mesh mesh, bool withBones = false)
    {
        int n = mesh.VertexCount;
        var m = new RlMesh { VertexCount = n, TriangleCount = mesh.TriangleCount };
        m.Vertices = RL.New<float>((uint)(n * 3));
        m.Normals = RL.New<float>((uint)(n * 3));
        m.TexCoords = RL.New<float>((uint)(n * 2));
        if (mesh.Colors.Length == n) m.Colors = RL.New<byte>((uint)(n * 4));
        m.Indices = RL.New<ushort>((uint)mesh.Triangles.Length);
        FillShape(ref m, mesh);
        FillSurface(ref m, mesh);
        var tris = mesh.Triangles;
        for (int i = 0; i < tris.Length; i++) m.Indices[i] = (ushort)tris[i];
        if (withBones) FillBones(ref m, mesh);
        RL.UploadMesh(ref m, mesh.Dynamic);
        return m;
    }

    private static void FillShape(ref RlMesh m, Mesh mesh)
    {
        int n = mesh.VertexCount;
        MemoryMarshal.Cast<System.Numerics.Vector3, float>(mesh.Vertices.AsSpan()).CopyTo(new Span<float>(m.Vertices, n * 3));
        if (mesh.Normals.Length == n) MemoryMarshal.Cast<System.Numerics.Vector3, float>(mesh.Normals.AsSpan()).CopyTo(new Span<float>(m.Normals, n * 3));
    }

    private static void FillSurface(ref RlMesh m, Mesh mesh)
    {
        int n = mesh.VertexCount;
        if (mesh.Uv.Length == n) MemoryMarshal.Cast<System.Numerics.Vector2, float>(mesh.Uv.AsSpan()).CopyTo(new Span<float>(m.TexCoords, n * 2));
        if (m.Colors != null && mesh.Colors.Length == n) FillColors(m.Colors, mesh.Colors, n);
    }

    private static void FillColors(byte* into, Color[] c, int count)
    {
        for (int i = 0; i < count; i++)
        {
            into[i * 4] = Color.ToByte(c[i].R);
            into[i * 4 + 1] = Color.ToByte(c[i].G);
            into[i * 4 + 2] = Color.ToByte(c[i].B);
            into[i * 4 + 3] = Color.ToByte(c[i].A);
        }
    }

    /// <summary>Sends the positions and normals, and the other streams only when they changed (skinning moves only the shape).</summary>
    private static void Update(Entry e, Mesh mesh)
    {
        int n = mesh.VertexCount;
        FillShape(ref e.Mesh, mesh);
        RL.UpdateMeshBuffer(e.Mesh, 0, e.Mesh.Vertices, n * 12, 0);
        RL.UpdateMeshBuffer(e.Mesh, 2, e.Mesh.Normals, n * 12, 0);
        if (e.SurfaceVersion == mesh.SurfaceVersion) return;
        FillSurface(ref e.Mesh, mesh);
        RL.UpdateMeshBuffer(e.Mesh, 1, e.Mesh.TexCoords, n * 8, 0);
        if (e.Mesh.Colors != null) RL.UpdateMeshBuffer(e.Mesh, 3, e.Mesh.Colors, n * 4, 0);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadMesh(e.Mesh);
        foreach (var e in skinned.Values) RL.UnloadMesh(e.Mesh);
        entries.Clear();
        skinned.Clear();
    }
}
