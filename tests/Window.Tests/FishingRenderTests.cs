/*
 * Opens two fishing scenes in a real window and checks their look by sampling colours from a
 * screenshot. Shoot prepares the game, switches to the scene, runs it and returns the last frame.
 * The tests then turn object positions into pixels through the main camera, or through a button's
 * screen rectangle, and test each colour against loose limits rather than exact values.
 */
using System.Globalization;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class FishingRenderTests(ITestOutputHelper output)
{
    /// <summary>Opens a fishing screen with no daily reward due, runs a second of it and reads the last frame.</summary>
    private static Texture2D Shoot(Quorvel.Engine.Raylib.RaylibHost host, string scene, string name)
    {
        GameApp.Prepare(host, Edition.Quorvel);
        // Stores the host's present time as the moment the player last quit, in the
        // culture-independent round-trip format, before the scene opens, so that no time has built
        // up towards a reward.
        Quorvel.Engine.Storage.Prefs.SetString(DailyRewards.QuitTimeKey, LocalClock.For(host).Now.ToString("o", CultureInfo.InvariantCulture));
        GameData.Init();
        host.Scenes.SwitchNow(scene);
        string png = WindowHost.ShotPath(name);
        host.Run(maxFrames: 60, screenshotPath: png);
        // The host counts exceptions, so a scene that threw could still yield a picture; this
        // stops it from being judged.
        Assert.Equal(0, host.ExceptionCount);
        return Texture2D.FromPng(File.ReadAllBytes(png))!;
    }

    [Fact]
    public void TheFishingHomeShowsTheBlackAndWhitePenguinOnTheIceAndAGreenRodButton()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var shot = Shoot(host, SceneNames.FishingHome, "fishing-home.png");
            var camera = Camera.Main!;

            // Samples the pixel at an object's projected position, moved by dx and dy pixels. A
            // positive dy goes up the picture, because texture rows start at the bottom.
            Color At(string path, float dx = 0f, float dy = 0f)
            {
                var p = camera.WorldToScreenPoint(GameObject.Find(path)!.Transform.Position);
                var c = shot.GetPixel((int)(p.X + dx), (int)(p.Y + dy));
                output.WriteLine($"{path} {dx},{dy}: {c}");
                return c;
            }

            // The body sprite stands on its feet: a black back high up, a white belly lower, light ice under the feet.
            var belly = At("Penguin/Body", 0f, 60f);
            Assert.True(belly.R > 0.85f && belly.G > 0.85f && belly.B > 0.85f, "a white belly");
            var head = At("Penguin/Body", 0f, 215f);
            Assert.True(head.R < 0.25f && head.G < 0.25f && head.B < 0.3f, "a black head");
            var ice = At("Ice", 0f, -25f);
            Assert.True(ice.B > 0.8f && ice.G > 0.8f, "pale ice under the feet");

            var rod = RectTransform.Of(GameObject.Find("PlayRodButton")!).ScreenRect;
            // Samples a point 30 percent across the button and halfway up, instead of its centre.
            var green = shot.GetPixel((int)(rod.X + rod.Width * 0.3f), (int)(rod.Y + rod.Height * 0.5f));
            output.WriteLine($"rod button {green}");
            // Compares green with the other two channels, so the shade may vary as long as green
            // leads both by more than 0.2.
            Assert.True(green.G > green.R + 0.2f && green.G > green.B + 0.2f, "the rod button is green");
        }
        finally { WindowHost.Close(host, data); }
    }

    [Fact]
    public void TheRoundShowsItsFishOverTheSeaAndTheOrangeOctopus()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var shot = Shoot(host, SceneNames.FishingRodRound, "fishing-round.png");
            var camera = Camera.Main!;
            Color At(System.Numerics.Vector3 world)
            {
                var p = camera.WorldToScreenPoint(world);
                return shot.GetPixel((int)p.X, (int)p.Y);
            }

            // Fish drawn from their templates keep their pictures: most fish centres are not the blue of the sea.
            var fish = GameObject.FindObjectsOfType<FishController>().Where(f => MathF.Abs(f.Transform.Position.X) < 8f).ToArray();
            // A pixel counts as sea when blue beats red by more than 0.25 and also beats green:
            // (0.1, 0.4, 0.7) is sea, while (0.9, 0.5, 0.2) stands out.
            int coloured = fish.Count(f => At(f.Transform.Position) is var c && !(c.B > c.R + 0.25f && c.B > c.G));
            output.WriteLine($"{coloured} of {fish.Length} fish stand out from the sea");
            // Asks for at least 20 fish near the middle and 60 percent of them standing out, in
            // whole numbers: of 20 fish, 12 pass (120 >= 120) and 11 fail. The rest may be hidden
            // or bluish themselves.
            Assert.True(fish.Length >= 20 && coloured * 10 >= fish.Length * 6, $"{coloured} of {fish.Length} fish stand out from the sea");

            // Aims 0.3 world units above the object's position rather than at the position itself.
            var octopus = Gameplay.Instance!.oktopod!.Transform.Position + new System.Numerics.Vector3(0f, 0.3f, 0f);
            var orange = At(octopus);
            output.WriteLine($"octopus {orange}");
            Assert.True(orange.R > 0.8f && orange.G < 0.6f && orange.B < 0.5f, "an orange octopus");
        }
        finally { WindowHost.Close(host, data); }
    }
}
