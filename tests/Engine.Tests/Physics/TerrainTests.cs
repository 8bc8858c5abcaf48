/*
 * Compares ray casts against a terrain's collider with the heights sampled from the same grid, and
 * checks the lookups of TerrainData on their own. The scene tests open a PhysicsFixture, build the
 * ground with Hills and sweep rays over a lattice finer than the cells, so that shared edges and
 * corners are struck exactly. World heights are SampleHeight plus BaseHeight, because the terrain
 * is raised by 1. The last test needs no scene, since the data object answers by itself.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Queries = Quorvel.Engine.Physics.Physics;

namespace Quorvel.Engine.Tests.Physics;

public class TerrainTests
{
    /// <summary>An 8×8-cell terrain of rolling hills at (-8, 1, -8), 16 wide and deep, 4 high.</summary>
    private static Terrain Hills(int layer = 0)
    {
        // Nine samples a side give eight cells of 2 units.
        var data = new TerrainData(9, new Vector3(16f, 4f, 16f), detailResolution: 4, detailLayers: 2);
        // The fractions run from 0.25 to 0.75, which is 1 to 3 units above the base and 2 to 4 in
        // world height.
        data.SetHeights((x, z) => 0.5f + 0.25f * MathF.Sin(x * 0.9f) * MathF.Cos(z * 0.7f));
        var go = new GameObject("Terrain") { Layer = layer };
        go.Transform.Position = new Vector3(-8f, 1f, -8f);
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }

    [Fact]
    public void RaysHitEveryVertexEdgeAndDiagonalAtTheGridHeight()
    {
        using var f = new PhysicsFixture();
        var terrain = Hills();
        int misses = 0;
        // Steps of a quarter cell: vertices, edge midpoints, diagonals and cell interiors, the outer edges included.
        for (int i = 0; i <= 32; i++)
        {
            for (int j = 0; j <= 32; j++)
            {
                var top = new Vector3(-8f + i * 0.5f, 20f, -8f + j * 0.5f);
                // Misses are counted instead of failing at once, so the final assertion reports
                // how many of the 1089 rays fell through.
                if (!Queries.Raycast(top, -Vector3.UnitY, out var hit)) { misses++; continue; }
                float expected = terrain.SampleHeight(top) + terrain.BaseHeight;
                Assert.Equal(expected, hit.Point.Y, 3);
                Assert.Same(terrain.GetComponent<TerrainCollider>(), hit.Collider);
                Assert.True(hit.Normal.Y > 0.3f);
            }
        }
        Assert.Equal(0, misses);
    }

    [Theory]
    // Steeper than any slope of the hills, so no ray starts under the ground.
    [InlineData(1f, -1f, 1f)]    // along the cell diagonals
    [InlineData(1f, -1f, 0f)]    // along grid lines
    [InlineData(0f, -1f, 1f)]
    [InlineData(-1f, -1.2f, 1f)] // across the diagonals
    public void SlantedRaysAimedAtSharedEdgesAndCornersDoNotLeak(float dx, float dy, float dz)
    {
        using var f = new PhysicsFixture();
        var terrain = Hills();
        // With a unit direction, the 3, the 10 and hit.Distance below are all world units.
        var direction = Vector3.Normalize(new Vector3(dx, dy, dz));
        for (int i = 0; i <= 32; i++)
        {
            for (int j = 0; j <= 32; j++)
            {
                var target = new Vector3(-8f + i * 0.5f, 0f, -8f + j * 0.5f);
                target.Y = terrain.SampleHeight(target) + terrain.BaseHeight;
                // Each ray starts 3 units before its target. It may strike a nearer slope first,
                // but a longer distance means it slipped through the surface at the target.
                var origin = target - direction * 3f;
                Assert.True(Queries.Raycast(origin, direction, out var hit, 10f), $"ray at {target} leaked");
                Assert.True(hit.Distance <= 3f + 1e-3f, $"ray at {target} went {hit.Distance}");
            }
        }
    }

    [Fact]
    public void RaysFromBelowOrOutsideTheMaskMissAndBallsRestOnTheSurface()
    {
        using var f = new PhysicsFixture();
        var terrain = Hills(layer: 12);
        // The surface is at least 2 high here, so this ray starts beneath it and meets the
        // triangles from behind, which does not count as a hit.
        Assert.False(Queries.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitY, 50f));
        // The mask has one bit per layer: bit 4 leaves out the terrain on layer 12, and bit 12 in
        // the next check lets it in.
        Assert.False(Queries.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, 50f, layerMask: 1 << 4));
        Assert.True(Queries.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, 50f, layerMask: 1 << 12));

        var ball = f.Ball(new Vector3(0.3f, 6f, 0.7f), 0.5f);
        f.Host.Step(150);
        float ground = terrain.SampleHeight(ball.Transform.Position) + terrain.BaseHeight;
        // A ball of radius 0.5 should rest with its centre about that far above the ground; 0.35
        // leaves room for solver penetration.
        Assert.True(ball.Transform.Position.Y - ground > 0.35f, $"ball sunk: {ball.Transform.Position.Y} over {ground}");
    }

    [Fact]
    public void HeightNormalAndDetailLookups()
    {
        var data = new TerrainData(3, new Vector3(10f, 2f, 10f), detailResolution: 4, detailLayers: 2);
        data.SetHeights((x, z) => x == 2 ? 1f : 0f); // a ramp up toward +x in the second cell column
        Assert.Equal(0f, data.GetInterpolatedHeight(0.25f, 0.5f), 5);
        // Interpolated lookups take positions from 0 to 1. With three columns, 0.75 lies midway
        // between the samples 0 and 1, and half of the 2-unit height is 1.
        Assert.Equal(1f, data.GetInterpolatedHeight(0.75f, 0.3f), 5);
        // GetHeight takes grid indices instead, and also returns units: a sample of 1 times 2.
        Assert.Equal(2f, data.GetHeight(2, 1), 5);
        var normal = data.GetInterpolatedNormal(1f, 0.5f);
        Assert.True(normal.X < 0f && normal.Y > 0f, "the slope rises toward +x, so its normal leans toward -x");
        data.SetDetail(1, 2, 3, 5);
        Assert.Equal(5, data.GetDetail(1, 2, 3));
        Assert.Equal(0, data.GetDetail(0, 2, 3));
        // Reading outside the 4×4 detail grid gives 0, whereas writing to a layer that does not
        // exist throws.
        Assert.Equal(0, data.GetDetail(1, 9, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.SetDetail(2, 0, 0, 1));
    }
}
