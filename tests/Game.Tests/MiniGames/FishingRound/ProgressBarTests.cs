/*
 * Checks one full use of the progress bar: hidden at the start, slid in, filled by one step, slid
 * away. The fill image and the number of steps are set before the first frame, and each movement
 * gets a second or more to finish before its result is read.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>The bar that slides in, fills in equal steps and slides away.</summary>
public sealed class ProgressBarTests
{
    /// <summary>
    /// Four steps give a share of 1 / 4 = 0.25. Zero or negative counts act like one step, which
    /// avoids a division by zero or a negative share.
    /// </summary>
    [Theory]
    [InlineData(4, 0.25f, 0.25f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(0, 1f, 1f)]
    [InlineData(-3, 1f, 1f)]
    public void ABarSlidesInAndEachStepFillsItsShareABarWithoutStepsFillsInOne(int steps, float step, float afterOne)
    {
        using var host = GameTestHost.Create(frameTime: 0.05f);
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var rect = UiFactory.Element(canvas.Transform, "Bar", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400f, 40f));
        var fill = UiFactory.Image(rect.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 40f), Color.White);
        var bar = rect.GameObject.AddComponent<GameProgressBar>();
        bar.ProgressFill = fill;
        bar.TotalSteps = steps;
        host.Step();
        Assert.Equal(bar.hidePos, rect.AnchoredPosition);
        bar.ShowProgressBar();
        host.RunFor(1.2f);
        Assert.Equal(bar.endPosition, rect.AnchoredPosition);
        Assert.Equal(step, bar.step);
        bar.IncreaseBar();
        host.RunFor(1f);
        // The fill may end up to 15 % of a step too high, for four steps between 0.25 and 0.2875,
        // but never below its share.
        Assert.InRange(fill.FillAmount, afterOne, afterOne + step * 0.15f);
        bar.HideProgressBar();
        host.RunFor(1.2f);
        Assert.Equal(bar.hidePos, rect.AnchoredPosition);
    }
}
