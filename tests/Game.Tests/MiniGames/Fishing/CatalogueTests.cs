/*
 * Exercises the fish catalogue, a row of three panels that slides through a ring of 20 fish. The
 * nested Catalogue helper opens it at a chosen fish, and tests then press the arrows or swipe,
 * wait for the row to rest, and check the fish number, the panel texts and the centre position.
 * The fish number is static and counts from 1.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class CatalogueTests
{
    private sealed class Catalogue : IDisposable
    {
        public readonly FishingTestRun Run = new();
        public readonly ItemsSlider Slider;

        public Catalogue(int startAt = 1)
        {
            // Set before entering, so that the slider opens on this fish and not on one left by an
            // earlier test.
            ItemsSlider.ActiveItemNo = startAt;      // the current fish lasts for the run
            Run.Enter();
            Run.Press("CatalogueButton");
            Run.Settle();
            Slider = HomeScene.Instance!.fishCatalogue!;
            Assert.True(Slider.Ready);
        }

        /// <summary>
        /// Panel 0 is the previous fish, 1 the current and 2 the next.
        /// </summary>
        public string Shown(int panel) => Slider.ItemPanels[panel].Transform.Find("Text")!.GameObject.GetComponentInChildren<Text>()!.Value;

        public float CurrentX => Slider.ItemPanels[1].Transform.LocalPosition.X;

        /// <summary>Drags across the middle of the screen by <paramref name="pixels"/> over that many frames, then lets the row settle.</summary>
        public void Swipe(float pixels, int frames)
        {
            var centre = Quorvel.Engine.Input.Input.ScreenSize / 2f;
            Run.Host.Input.Drag(centre, centre + new Vector2(pixels, 0f), frames);
            Run.Host.Step(frames + 4);
        }

        /// <summary>
        /// Waits for both flags, since a row that has stopped moving must also accept drags again
        /// before the checks.
        /// </summary>
        public void Rest() => Assert.True(Run.Host.RunUntil(() => Slider.Resting && Slider.bEnableDrag, 100));

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void NextOnTheLastFishWrapsToTheFirst()
    {
        using var c = new Catalogue(startAt: 20);
        // Around fish 20 the neighbours are 19 and, past the end, 1.
        Assert.Equal(["octopus", "shark", "clownfish"], [c.Shown(0), c.Shown(1), c.Shown(2)]);
        c.Run.Press("NextButton");
        c.Rest();
        Assert.Equal(1, ItemsSlider.ActiveItemNo);
        Assert.Equal(["shark", "clownfish", "regal tang"], [c.Shown(0), c.Shown(1), c.Shown(2)]);
        Assert.Equal(0f, c.CurrentX, 3);
    }

    [Fact]
    public void PreviousOnTheFirstFishWrapsToTheLast()
    {
        using var c = new Catalogue();
        c.Run.Press("PreviousButton");
        c.Rest();
        Assert.Equal(20, ItemsSlider.ActiveItemNo);
        Assert.Equal(["octopus", "shark", "clownfish"], [c.Shown(0), c.Shown(1), c.Shown(2)]);
    }

    /// <summary>
    /// The drags move 4 pixels a frame in the first case and 140 in the others, so speed and
    /// distance both differ.
    /// </summary>
    [Theory]
    [InlineData(-40f, 10, 5)]      // a slow, short drag snaps back to the same fish
    [InlineData(-420f, 3, 6)]      // a quick swipe to the left glides on to the next fish
    [InlineData(420f, 3, 4)]       // and to the right, to the previous one
    public void ADragGlidesAndSnaps(float pixels, int frames, int fishAfter)
    {
        using var c = new Catalogue(startAt: 5);
        c.Swipe(pixels, frames);
        c.Rest();
        Assert.Equal(fishAfter, ItemsSlider.ActiveItemNo);
        Assert.Equal(0f, c.CurrentX, 3);
        // Fish numbers start at 1 and the list at 0, so fish 6 is read from index 5.
        Assert.Equal(GameData.ItemsDataList[fishAfter - 1].name, c.Shown(1));
        Assert.Equal(HomeSceneBuilderSpacing, c.Slider.ItemPanels[2].Transform.LocalPosition.X - c.CurrentX, 3);
    }

    private const float HomeSceneBuilderSpacing = Brenquist.Builders.HomeSceneBuilder.PanelSpacing;

    [Fact]
    public void DragsAreIgnoredWhileAPopUpIsOpen()
    {
        using var c = new Catalogue(startAt: 5);
        // Naming an active pop-up is enough to block the drag; none is actually opened.
        MenuManager.activeMenu = "PopUpShop";
        c.Swipe(-420f, 3);
        c.Run.Host.Step(20);
        Assert.Equal(5, ItemsSlider.ActiveItemNo);
        Assert.Equal(0f, c.CurrentX, 3);
    }

    /// <summary>
    /// Half a centimetre at 320 dpi is 0.5 / 2.54 * 320 = 62.99 pixels, and at 96 dpi 18.9. The
    /// expected 62 and 18 show that the result is cut down, not rounded.
    /// </summary>
    [Theory]
    [InlineData(320f, 62)]
    [InlineData(96f, 18)]
    public void TheDragThresholdIsHalfACentimetre(float dpi, int pixels) =>
        Assert.Equal(pixels, ItemsSlider.DragThresholdPixels(0.5f, dpi));
}
