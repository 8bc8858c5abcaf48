/*
 * Runs the walk scene in two stages within one host, first with the view above the sea and then
 * with the player sunk below it. The same water object is read after each stage, so the checks
 * show its state changing with the view.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>The walk scene's sea from above (the mirror of the islands) and from below (blue-green, with the hum).</summary>
[Collection(WindowCollection.Name)]
public sealed class WalkSeaRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void TheSeaMirrorsTheWorldAboveAndTurnsBlueGreenBelow()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            GameApp.Prepare(host, Edition.Quorvel);
            host.Scenes.SwitchNow(SceneNames.Walk);
            string above = WindowHost.ShotPath("walk-sea.png");
            host.Run(maxFrames: 60, screenshotPath: above);
            var sea = GameObject.FindObjectOfType<OrvWater>()!;
            // The reflection texture and screenWaterY are read only after frames have run. A value
            // below 0 here means the view is clear of the water, while above 1 later means it is
            // submerged.
            Assert.NotNull(sea.WaterMaterial!.GetTexture(Engine.Rendering.WaterShading.ReflectionTextureName));
            Assert.True(sea.screenWaterY < 0f);

            var you = UIWalkScene.Instance!.PlayerShared!;
            // Only the player is moved, not the camera; the next 60 frames give the view time to
            // follow it down.
            you.Transform.Position += new Vector3(0f, -25f, 0f);
            string below = WindowHost.ShotPath("walk-underwater.png");
            host.Run(maxFrames: 60, screenshotPath: below);
            Assert.True(sea.screenWaterY > 1f, $"the view is under water ({sea.screenWaterY})");
            Assert.True(sea.Underwater!.IsPlaying);
            var shot = Texture2D.FromPng(File.ReadAllBytes(below))!;
            // Rows count from the bottom, so this lies 200 pixels under the top edge.
            var top = shot.GetPixel(shot.Width / 2, shot.Height - 200);
            output.WriteLine($"under water, the top of the view: {top}");
            Assert.True(top.G > top.R + 0.1f && top.B > top.R + 0.1f, "blue-green where the sky was");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }
}
