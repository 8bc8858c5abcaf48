/*
 * Builds the walk terrain in a throwaway scene and compares its 16 drawn tiles with the height the
 * terrain reports at the same spots.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

public sealed class WalkGroundTests
{
    /// <summary>The drawn ground is the terrain the creatures stand on: every point of it lies at the terrain's height.</summary>
    [Fact]
    public void TheDrawnGroundLiesOnTheTerrain()
    {
        using var host = GameTestHost.Create();
        host.Scenes.Register("Ground", _ =>
        {
            var root = new GameObject("World");
            var terrain = WalkWorld.BuildTerrain(root.Transform);
            var tiles = terrain.Transform.Find("Ground")!.GameObject.GetComponentsInChildren<MeshRenderer>();
            Assert.Equal(16, tiles.Length);
            foreach (var tile in tiles)
            {
                var mesh = tile.Mesh!;
                // Every 97th vertex is enough of a sample and keeps the test quick.
                for (int i = 0; i < mesh.Vertices.Length; i += 97)
                {
                    var at = Vector3.Transform(mesh.Vertices[i], tile.Transform.LocalToWorldMatrix);
                    // SampleHeight counts from the terrain's base, so BaseHeight is added to
                    // compare world heights, to one decimal.
                    Assert.Equal(terrain.SampleHeight(at) + terrain.BaseHeight, at.Y, 1);
                }
            }
        });
        host.LoadScene("Ground");
        // The assertions run inside the scene's build callback, so a failure the host caught there
        // would show up in this count.
        Assert.Equal(0, host.ExceptionCount);
    }
}
