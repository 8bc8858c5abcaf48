using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public class FlareTests
{
    /// <summary>
    /// How strongly a flare shows for a sun at a viewport point (or behind the camera): full well inside the view,
    /// fading toward the edges, none outside, none for a sun behind the camera even though it projects into the view.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, 1f, 1f)]
    [InlineData(0.3f, 0.7f, false, 1f, 1f)]
    [InlineData(0.5f, 0.96f, false, 0.05f, 0.6f)]
    [InlineData(0.5f, 1.05f, false, 0f, 0f)]
    [InlineData(-0.1f, 0.5f, false, 0f, 0f)]
    [InlineData(0.5f, 0.5f, true, 0f, 0f)]
    [InlineData(0.3f, 0.7f, true, 0f, 0f)]
    public void StrengthFadesAtTheEdgesAndVanishesBehindTheCamera(float vx, float vy, bool behind, float min, float max)
    {
        using var host = new HeadlessHost();
        ((Host)host).Input.ScreenSize = new Vector2(800, 400);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Transform.Rotation = Rotations.Euler(-30f, 120f, 0f);
        var toward = cam.ViewportToWorldPoint(new Vector3(vx, vy, 10f)) - cam.Transform.Position;
        if (behind) toward = -toward;
        var flare = new Flare { EdgeFade = 0.12f };
        float strength = flare.Strength(cam, Vector3.Normalize(toward), out var point);
        Assert.InRange(strength, min, max);
        if (!behind && strength > 0f)
        {
            Assert.Equal(vx, point.X, 3);
            Assert.Equal(vy, point.Y, 3);
        }
    }
}
