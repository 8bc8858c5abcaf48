using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// A terrain placed in the world: its grid starts at the object's position (the corner at x, z; the base height
/// at y) and is never rotated or scaled. Add a <see cref="TerrainCollider"/> to make it solid.
/// </summary>
public sealed class Terrain : Component
{
    private static readonly List<Terrain> NoTerrains = new();

    public TerrainData? Data { get; set; }

    /// <summary>The first active terrain of the current host, or null.</summary>
    public static Terrain? ActiveTerrain
    {
        get
        {
            var all = PhysicsWorld.Existing(Host.Current)?.Terrains ?? NoTerrains;
            return all.Count > 0 ? all[0] : null;
        }
    }

    public Vector3 Position => Transform.Position;

    /// <summary>The base height: the world height of a sample of 0.</summary>
    public float BaseHeight => Transform.Position.Y;

    /// <summary>Surface height under a world point, measured from the terrain's base (edges clamped).</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (Data is null) return 0f;
        var p = worldPosition - Position;
        return Data.GetInterpolatedHeight(p.X / Data.Size.X, p.Z / Data.Size.Z);
    }

    /// <summary>Normal at normalised terrain coordinates (0..1 across the grid).</summary>
    public Vector3 GetInterpolatedNormal(float u, float v) => Data?.GetInterpolatedNormal(u, v) ?? Vector3.UnitY;

    /// <summary>World position of a tree of the tree layer.</summary>
    public Vector3 TreeWorldPosition(in TreeInstance tree) =>
        Data is null ? Position : Position + tree.Position * Data.Size;

    internal override void OnActiveChanged(bool active)
    {
        var world = PhysicsWorld.Of(Host.Current);
        if (active) world.Terrains.Add(this);
        else world.Terrains.Remove(this);
    }

    internal override void OnRemoved() => PhysicsWorld.Existing(Host.Current)?.Terrains.Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is Terrain other) Data = other.Data;
    }
}
