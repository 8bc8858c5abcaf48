/*
 * Checks that a LODGroup enables one of its three renderers according to the camera's distance.
 * The camera is placed that far in front of an object at the origin, and the group makes its
 * choice while the host steps.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public sealed class DetailLevelTests
{
    /// <summary>Exactly one level draws, chosen by the camera's distance over the object's scale.</summary>
    [Theory]
    [InlineData(5f, 1f, 0)]
    [InlineData(15f, 1f, 1)]
    [InlineData(50f, 1f, 2)]
    [InlineData(15f, 2f, 0)]
    public void OneLevelDrawsByDistance(float distance, float scale, int level)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -distance);
        var go = new GameObject("Thing");
        go.Transform.LocalScale = new Vector3(scale);
        var mesh = MeshShapes.Box(Vector3.One);
        var levels = new Renderer[3];
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("L" + i);
            child.Transform.SetParent(go.Transform, false);
            levels[i] = MeshRenderer.Add(child, mesh, Material.LitColor(Color.White));
        }
        var group = go.AddComponent<LODGroup>();
        // Two limits separate three levels. At distance 15 and scale 1 the second level draws; at
        // scale 2 the distance counts as 7.5, below 10, so the first one does.
        group.Distances = [10f, 20f];
        group.Levels = levels;
        host.Step(2);
        Assert.Equal(level, group.CurrentLevel);
        // Checking each renderer also catches a level left on beside the chosen one.
        for (int i = 0; i < 3; i++) Assert.Equal(i == level, levels[i].Enabled);
    }
}
