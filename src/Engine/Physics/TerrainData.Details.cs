using System.Numerics;

namespace Quorvel.Engine.Physics;

/// <summary>One tree placed on a terrain: position in normalised terrain coordinates (y is a fraction of the height).</summary>
public struct TreeInstance
{
    public Vector3 Position;
    public int Prototype;
    public float WidthScale;
    public float HeightScale;
}

public sealed partial class TerrainData
{
    private int[][] detailLayers = [];

    /// <summary>Cells of the detail (grass) grid along each side.</summary>
    public int DetailResolution { get; private set; }

    public int DetailLayerCount => detailLayers.Length;

    /// <summary>The tree layer: trees placed on this terrain.</summary>
    public List<TreeInstance> Trees { get; } = new();

    private void InitDetails(int resolution, int layers)
    {
        if (resolution < 0 || layers < 0) throw new ArgumentOutOfRangeException(nameof(resolution));
        DetailResolution = resolution;
        detailLayers = new int[layers][];
        for (int i = 0; i < layers; i++) detailLayers[i] = new int[resolution * resolution];
    }

    /// <summary>Density of a detail layer in a cell; 0 outside the grid.</summary>
    public int GetDetail(int layer, int x, int z)
    {
        if ((uint)layer >= (uint)detailLayers.Length || (uint)x >= (uint)DetailResolution || (uint)z >= (uint)DetailResolution) return 0;
        return detailLayers[layer][z * DetailResolution + x];
    }

    public void SetDetail(int layer, int x, int z, int density)
    {
        if ((uint)layer >= (uint)detailLayers.Length) throw new ArgumentOutOfRangeException(nameof(layer));
        if ((uint)x >= (uint)DetailResolution || (uint)z >= (uint)DetailResolution) throw new ArgumentOutOfRangeException(nameof(x));
        detailLayers[layer][z * DetailResolution + x] = Math.Max(0, density);
    }
}
