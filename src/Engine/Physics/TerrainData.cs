using System.Numerics;

namespace Quorvel.Engine.Physics;

/// <summary>
/// A height grid: <see cref="HeightmapResolution"/> samples along x and along z spread over <see cref="Size"/>
/// (x width, y the height of a sample of 1, z length). Each cell is split into two triangles along its diagonal
/// from (x, z) to (x + 1, z + 1); heights between samples follow those triangles, as the collider does.
/// </summary>
public sealed partial class TerrainData
{
    private readonly float[] heights;
    private Vector3 size;

    public TerrainData(int heightmapResolution, Vector3 size, int detailResolution = 0, int detailLayers = 0)
    {
        if (heightmapResolution < 2) throw new ArgumentOutOfRangeException(nameof(heightmapResolution), "At least 2 samples per side.");
        if (!(size.X > 0f && size.Z > 0f && size.Y >= 0f)) throw new ArgumentOutOfRangeException(nameof(size));
        HeightmapResolution = heightmapResolution;
        this.size = size;
        heights = new float[heightmapResolution * heightmapResolution];
        InitDetails(detailResolution, detailLayers);
    }

    public int HeightmapResolution { get; }

    public Vector3 Size => size;

    /// <summary>Cells along each side (one fewer than the samples).</summary>
    public int Cells => HeightmapResolution - 1;

    public Vector2 CellSize => new(size.X / Cells, size.Z / Cells);

    /// <summary>Raised after heights change, so a collider can rebuild.</summary>
    public event Action? Changed;

    /// <summary>Height of a sample in world units above the terrain's base.</summary>
    public float GetHeight(int x, int z)
    {
        x = Math.Clamp(x, 0, Cells);
        z = Math.Clamp(z, 0, Cells);
        return heights[z * HeightmapResolution + x] * size.Y;
    }

    /// <summary>Sets a sample as a fraction of <see cref="Size"/>.Y (clamped to 0..1).</summary>
    public void SetNormalizedHeight(int x, int z, float value)
    {
        if ((uint)x > (uint)Cells || (uint)z > (uint)Cells) throw new ArgumentOutOfRangeException(nameof(x));
        heights[z * HeightmapResolution + x] = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills every sample from a function of the sample indices (fractions of the height); then raises <see cref="Changed"/>.</summary>
    public void SetHeights(Func<int, int, float> normalizedHeight)
    {
        for (int z = 0; z <= Cells; z++)
            for (int x = 0; x <= Cells; x++)
                heights[z * HeightmapResolution + x] = Math.Clamp(normalizedHeight(x, z), 0f, 1f);
        NotifyChanged();
    }

    public void NotifyChanged() => Changed?.Invoke();

    /// <summary>Height at normalised coordinates (0..1 across the grid), on the collider's triangles; clamped at the edges.</summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        Locate(u, v, out int x, out int z, out float fx, out float fz);
        float h00 = GetHeight(x, z), h10 = GetHeight(x + 1, z), h01 = GetHeight(x, z + 1), h11 = GetHeight(x + 1, z + 1);
        return fx >= fz
            ? h00 + (h10 - h00) * fx + (h11 - h10) * fz
            : h00 + (h11 - h01) * fx + (h01 - h00) * fz;
    }

    /// <summary>Surface normal at normalised coordinates, blended smoothly between the sample normals.</summary>
    public Vector3 GetInterpolatedNormal(float u, float v)
    {
        Locate(u, v, out int x, out int z, out float fx, out float fz);
        var n0 = Vector3.Lerp(SampleNormal(x, z), SampleNormal(x + 1, z), fx);
        var n1 = Vector3.Lerp(SampleNormal(x, z + 1), SampleNormal(x + 1, z + 1), fx);
        return Vector3.Normalize(Vector3.Lerp(n0, n1, fz));
    }

    private Vector3 SampleNormal(int x, int z)
    {
        var cell = CellSize;
        float dx = (GetHeight(x + 1, z) - GetHeight(x - 1, z)) / ((Math.Min(x + 1, Cells) - Math.Max(x - 1, 0)) * cell.X);
        float dz = (GetHeight(x, z + 1) - GetHeight(x, z - 1)) / ((Math.Min(z + 1, Cells) - Math.Max(z - 1, 0)) * cell.Y);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    private void Locate(float u, float v, out int x, out int z, out float fx, out float fz)
    {
        float gx = Math.Clamp(u, 0f, 1f) * Cells, gz = Math.Clamp(v, 0f, 1f) * Cells;
        x = Math.Min((int)gx, Cells - 1);
        z = Math.Min((int)gz, Cells - 1);
        fx = gx - x;
        fz = gz - z;
    }

    internal void HeightRange(out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var h in heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }
        min *= size.Y;
        max *= size.Y;
    }
}
