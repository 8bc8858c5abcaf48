using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;

namespace Quorvel.Game.Creature;

/// <summary>
/// Answers the water search's probes that the terrain's height grid settles, so that only the others cast rays.
/// A probe is a ray straight down from a point, which finds water only when its first hit is on the water layer and
/// that point is in sight of the creature's eye. Settled without a ray: a start beside, or below, all the water
/// (the ray meets none); a start above ground that stands higher than every water surface (the ray meets the
/// ground, or something on it, first); a start under the ground while the eye is above it (the line of sight
/// crosses the ground). Anything else (over the sea, off the grid) is cast as before, so the search finds the same
/// point.
/// </summary>
internal readonly struct DryLand
{
    private const float Margin = 0.01f;
    private const int WaterMask = 1 << Layers.Water;

    private readonly TerrainData? ground;
    private readonly Vector3 corner;
    private readonly bool anyWater, eyeAboveGround;
    private readonly Bounds water;

    private DryLand(TerrainData? ground, Vector3 corner, bool anyWater, Bounds water, Vector3 eye)
    {
        this.ground = ground;
        this.corner = corner;
        this.anyWater = anyWater;
        this.water = water;
        eyeAboveGround = ground is not null && OnGrid(eye) && eye.Y > GroundAt(eye) + Margin;
    }

    /// <summary>Reads where the water lies now; the terrain counts only while its collider takes the search's rays.</summary>
    public static DryLand Of(Terrain? terrain, Vector3 eye)
    {
        bool anyWater = Physics.LayerBounds(WaterMask, out var water);
        var collider = terrain.IsAlive() ? terrain!.GetComponent<TerrainCollider>() : null;
        bool solid = collider is { Enabled: true, IsTrigger: false } && terrain!.Data is not null && terrain.GameObject.ActiveInHierarchy
            && terrain.GameObject.Layer != Layers.Water && (Physics.DefaultRaycastLayers & (1 << terrain.GameObject.Layer)) != 0;
        return solid ? new DryLand(terrain!.Data, terrain.Position, anyWater, water, eye) : new DryLand(null, Vector3.Zero, anyWater, water, eye);
    }

    /// <summary>Whether the probe from <paramref name="from"/> surely finds no water, without casting its ray.</summary>
    public bool FindsNoWater(Vector3 from)
    {
        if (!anyWater) return true;
        var min = water.Min;
        var max = water.Max;
        if (from.X < min.X - Margin || from.X > max.X + Margin || from.Z < min.Z - Margin || from.Z > max.Z + Margin || from.Y < min.Y - Margin) return true;
        if (ground is null || !OnGrid(from)) return false;
        float height = GroundAt(from);
        if (from.Y > height + Margin) return height > max.Y + Margin;
        return from.Y < height - Margin && eyeAboveGround;
    }

    /// <summary>The terrain's surface height under a point, as its collider has it (the grid's triangles).</summary>
    private float GroundAt(Vector3 at)
    {
        var size = ground!.Size;
        return ground.GetInterpolatedHeight((at.X - corner.X) / size.X, (at.Z - corner.Z) / size.Z) + corner.Y;
    }

    private bool OnGrid(Vector3 at)
    {
        var size = ground!.Size;
        return at.X > corner.X && at.X < corner.X + size.X && at.Z > corner.Z && at.Z < corner.Z + size.Z;
    }
}
