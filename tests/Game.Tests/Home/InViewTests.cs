using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Home;
using Xunit.Abstractions;

namespace Quorvel.Game.Tests.Home;

public class InViewTests(ITestOutputHelper output)
{
    /// <summary>The screen rectangles of the home screen's buttons, a little larger: the creature must not be under them.</summary>
    private static List<UiRect> ButtonRects() => GameObject.FindObjectsOfType<Button>()
        .Where(b => b.IsActiveAndEnabled)
        .Select(b => RectTransform.Of(b.GameObject).ScreenRect)
        .Select(r => new UiRect(r.X - 8f, r.Y - 8f, r.Width + 16f, r.Height + 16f))
        .ToList();

    private static readonly string[] Zones = ["Head", "Belly", "LeftFeet", "RightFeet"];

    /// <summary>
    /// Runs the home scene for 40 s from an action (wandering, circling, three pellets, a leap) and checks that the
    /// creature's head, belly and front feet stay on screen and off the buttons nearly all the time, at a size a
    /// finger can hit.
    /// </summary>
    [Theory]
    [InlineData("wander", 1)]
    [InlineData("wander", 2)]
    [InlineData("circle", 1)]
    [InlineData("food", 1)]
    [InlineData("food", 3)]
    [InlineData("leap", 1)]
    public void TheCreatureStaysInTheClearPartOfTheScreen(string action, int seed)
    {
        using var f = new HomeFixture(seed: seed, frameTime: 1f / 30f);
        f.PastEntry();
        switch (action)
        {
            case "circle": f.Ai.EnterPlay(); break;
            case "food": for (int i = 0; i < 3; i++) FishFoodControl.Live!.AddFood(); break;
            case "leap": f.Ai.EnterJump(); break;
        }
        int frames = 0, outside = 0;
        float minWidth = float.MaxValue, sumWidth = 0f;
        var parts = Zones.Select(z => f.Controller.Transform.FindDeep(z)!).ToArray();
        var buttons = ButtonRects();
        var screen = Engine.Core.Host.Current.Input.ScreenSize;
        for (int frame = 0; frame < 30 * 40; frame++)
        {
            f.Host.Step();
            var camera = Camera.Main!;
            float x0 = float.MaxValue, x1 = float.MinValue;
            bool inside = true;
            foreach (var part in parts)
            {
                var p = camera.WorldToScreenPoint(part.Position);
                x0 = MathF.Min(x0, p.X);
                x1 = MathF.Max(x1, p.X);
                var point = new Vector2(p.X, p.Y);
                if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > screen.X || p.Y > screen.Y || buttons.Exists(r => r.Contains(point))) inside = false;
            }
            frames++;
            if (!inside) outside++;
            minWidth = MathF.Min(minWidth, x1 - x0);
            sumWidth += x1 - x0;
        }
        output.WriteLine($"{action}/{seed}: outside {outside}/{frames} frames, spread min {minWidth:0} mean {sumWidth / frames:0} px");
        Assert.True(outside <= frames / 20, $"the creature left the clear part of the screen in {outside} of {frames} frames");
        Assert.True(sumWidth / frames >= 125f, "the creature is drawn large enough to touch");
    }
}
