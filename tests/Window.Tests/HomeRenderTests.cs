using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class HomeRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void TheHomeSceneShowsTheCreatureInTheWaterOverAWholeSandFloor()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            GameApp.Prepare(host, Edition.Quorvel);
            Quorvel.Engine.Storage.Prefs.SetInt(UIOutDoor.GuideKey, 1);
            host.Scenes.SwitchNow(SceneNames.Home);
            string png = WindowHost.ShotPath("home.png");
            host.Run(maxFrames: 60, screenshotPath: png);
            Assert.Equal(0, host.ExceptionCount);
            var shot = Texture2D.FromPng(File.ReadAllBytes(png))!;

            // Texture rows run from the bottom, as screen points do. The floor fills the bottom on both sides (the
            // middle of the bottom edge holds the leap, circle and food buttons).
            foreach (float across in new[] { 0.2f, 0.3f, 0.7f, 0.8f })
            {
                var sand = shot.GetPixel((int)(shot.Width * across), 20);
                output.WriteLine($"floor at {across}: {sand}");
                Assert.True(sand.R > sand.B + 0.1f, $"sand, not water, at {across} of the width near the bottom");
            }

            var creature = GameObject.FindObjectOfType<PlayerAniController>()!;
            var belly = Camera.Main!.WorldToScreenPoint(creature.Transform.FindDeep("Belly")!.Position);
            var water = shot.GetPixel(shot.Width / 2, shot.Height - 200);
            // Seen from a little above, the creature shows its spotted back round the belly's place; somewhere near
            // it the body must stand out from the water behind (a dark spot alone may not).
            float apart = 0f;
            var body = water;
            for (int dy = -8; dy <= 8; dy += 4)
                for (int dx = -8; dx <= 8; dx += 4)
                {
                    var c = shot.GetPixel((int)belly.X + dx, (int)belly.Y + dy);
                    float d = MathF.Abs(c.R - water.R) + MathF.Abs(c.G - water.G) + MathF.Abs(c.B - water.B);
                    if (d > apart) (apart, body) = (d, c);
                }
            output.WriteLine($"body {body} near {belly}, water {water}");
            Assert.True(apart > 0.15f, "the creature's body stands out against the water");
        }
        finally { WindowHost.Close(host, data); }
    }
}
