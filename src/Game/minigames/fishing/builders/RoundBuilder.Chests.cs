/*
 * Builds the round's chest and ink pop-ups, which tell a small story through animators. Chest
 * makes one frame for three contents, chosen by a number that picks the title, the open picture
 * and the extras; Ink makes the octopus scene. Both take their penguin from PopUpPenguin and pass
 * its animator to the script that drives the story. Parts that appear later start at zero scale or
 * switched off, and animated children take their names from RoundPopUpGraphs, the class that also
 * supplies the controllers, so names and controllers must stay in step.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

public static partial class RoundBuilder
{
    /// <summary>
    /// Indexed by what the chest holds, so the order must stay nothing, coins, time.
    /// </summary>
    private static readonly string[] ChestTitles = ["Oh no, it's empty!", "Gold coins!", "More time!"];

    /// <summary>A chest pop-up: the pop-up penguin beside the chest that opens on what it holds (0 nothing, 1 coins, 2 time).</summary>
    private static GameObject Chest(Transform popUps, string name, int holds, Transform flights, RectTransform coinsDisplay)
    {
        // A holds value outside 0 to 2 throws here, before any object is made.
        var parts = PopUpBuilder.Build(popUps, name, new Vector2(760f, 460f), 0xFFF3C4, ChestTitles[holds]);
        var penguin = PopUpPenguin(parts.Body, new Vector2(-200f, -70f));
        var holder = UiFactory.Element(parts.Body, "CHEST", FishingUi.Centre, new Vector2(150f, -50f), new Vector2(300f, 280f));
        // This object carries both the animator and its event script, and the closed and open
        // pictures are its children under the names the graphs use.
        var chest = UiFactory.Element(holder.Transform, "AnimatorChest", FishingUi.Centre, Vector2.Zero, new Vector2(300f, 280f));
        Picture(chest.Transform, RoundPopUpGraphs.ClosedPath, FishingUi.Centre, Vector2.Zero, new Vector2(280f, 262f), SeaLifeArt.Chest);
        var open = Picture(chest.Transform, RoundPopUpGraphs.OpenPath, FishingUi.Centre, Vector2.Zero, new Vector2(280f, 262f), SeaLifeArt.ChestPicture(true, holds));
        // The open chest is present from the start but has no size, so only the closed one shows
        // until it is scaled up.
        open.Transform.LocalScale = Vector3.Zero;
        // Being a child of the open picture, the content is hidden and revealed together with it.
        var content = UiFactory.Element(open.Transform, "Content", FishingUi.Centre, new Vector2(0f, 60f), new Vector2(200f, 120f));
        var events = chest.GameObject.AddComponent<AnimEventsChest>();
        // The coin fields and their destination are filled for the gold chest alone; in the other
        // two chests they stay unset.
        if (holds == 1)
        {
            events.Coin1 = Picture(content.Transform, "Coin1", FishingUi.Centre, new Vector2(-60f, 20f), new Vector2(70f, 70f), FishingIcons.CoinPicture).RectTransform;
            events.Coin2 = Picture(content.Transform, "Coin2", FishingUi.Centre, new Vector2(0f, 40f), new Vector2(70f, 70f), FishingIcons.CoinPicture).RectTransform;
            events.Coin3 = Picture(content.Transform, "Coin3", FishingUi.Centre, new Vector2(60f, 20f), new Vector2(70f, 70f), FishingIcons.CoinPicture).RectTransform;
            // The flying coins live under flights and not under the pop-up, so they can travel to
            // the coin display outside it. The chest's name in front of theirs tells them apart
            // there.
            events.Coin1a = FlyingCoin(flights, name + "Coin1a");
            events.Coin2a = FlyingCoin(flights, name + "Coin2a");
            events.Coin3a = FlyingCoin(flights, name + "Coin3a");
            events.CoinsDestination = coinsDisplay;
        }
        if (holds == 2)
        {
            Picture(content.Transform, "Clock", FishingUi.Centre, new Vector2(0f, 30f), new Vector2(120f, 120f), SeaLifeArt.ClockSprite);
            // The text is made from the script's own constant, so the number shown follows
            // ExtraSeconds when it changes.
            FishingUi.Label(content.Transform, "Plus", "+" + AnimEventsChest.ExtraSeconds, FishingUi.Centre, new Vector2(100f, 60f), 44, FishingUi.Ink, 120f);
        }
        chest.GameObject.AddComponent<Animator>().Controller = RoundPopUpGraphs.ChestController;
        // The chest's script gets the penguin's animator, which sits on another branch of the
        // pop-up.
        events.Pingvin = penguin;
        return parts.PopUp;
    }

    /// <summary>
    /// Makes a coin that waits switched off; the caller keeps its RectTransform, through which it
    /// can be switched on and moved.
    /// </summary>
    private static RectTransform FlyingCoin(Transform flights, string name)
    {
        var coin = Picture(flights, name, Vector2.Zero, Vector2.Zero, new Vector2(70f, 70f), FishingIcons.CoinPicture);
        coin.GameObject.SetActive(false);
        return coin.RectTransform;
    }

    /// <summary>"PenguinCharacter 1/AnimationHolder": the penguin of a pop-up, with the ink it may get squirted with.</summary>
    private static Animator PopUpPenguin(Transform body, Vector2 at)
    {
        var character = UiFactory.Element(body, "PenguinCharacter 1", FishingUi.Centre, at, new Vector2(180f, 236f));
        var holder = UiFactory.Element(character.Transform, FishingGraphs.Holder, FishingUi.Centre, Vector2.Zero, new Vector2(180f, 236f));
        // Pivoted at the feet, so its moods squash and stretch it standing.
        holder.Pivot = new Vector2(0.5f, 0f);
        // With the pivot at the feet, the holder must sit half its height of 236 lower, at -118,
        // to fill the same box as before.
        holder.AnchoredPosition = new Vector2(0f, -118f);
        // The 118 lifts the picture back by the same half height, so that its feet meet the pivot.
        Picture(holder.Transform, "Penguin", FishingUi.Bottom, new Vector2(0f, 118f), new Vector2(180f, 236f), PenguinArt.BodySprite);
        var ink = Picture(holder.Transform, RoundPopUpGraphs.InkPath, FishingUi.Bottom, new Vector2(0f, 165f), new Vector2(160f, 140f), SeaLifeArt.InkSprite);
        // The ink is there from the start at zero scale; a chest pop-up has it too, since both
        // kinds share this penguin.
        ink.Transform.LocalScale = Vector3.Zero;
        var animator = holder.GameObject.AddComponent<Animator>();
        animator.Controller = RoundPopUpGraphs.PenguinController;
        return animator;
    }

    /// <summary>The ink pop-up: the hooked octopus squirts ink over the penguin and escapes, as its story animation calls it.</summary>
    private static GameObject Ink(Transform popUps)
    {
        var parts = PopUpBuilder.Build(popUps, Gameplay.InkPopUp, new Vector2(760f, 460f), 0xE6F0FF, "Splash! Ink!");
        // The story object holds the script and the animator that runs the scene, while the
        // penguin and the octopus each have an animator of their own beneath it.
        var story = UiFactory.Element(parts.Body, "InkStory", FishingUi.Centre, Vector2.Zero, new Vector2(700f, 400f));
        var script = story.GameObject.AddComponent<PopUpInkScript>();
        script.penguinAnim = PopUpPenguin(story.Transform, new Vector2(-200f, -70f));
        var octopus = UiFactory.Element(story.Transform, "Octopus", FishingUi.Centre, new Vector2(180f, -30f), new Vector2(240f, 240f));
        // The jet is placed 190 to the left of the octopus, which puts its middle at x -10 in the
        // story, between the octopus at 180 and the penguin at -200. It is a child of the octopus,
        // so it moves along with it.
        var jet = Picture(octopus.Transform, RoundPopUpGraphs.JetPath, FishingUi.Centre, new Vector2(-190f, 40f), new Vector2(200f, 150f), SeaLifeArt.InkSprite);
        jet.Transform.LocalScale = Vector3.Zero;
        Picture(octopus.Transform, "OctopusPicture", FishingUi.Centre, Vector2.Zero, new Vector2(240f, 240f), FishPictures.Get(18));
        var octopusAnimator = octopus.GameObject.AddComponent<Animator>();
        octopusAnimator.Controller = RoundPopUpGraphs.OctopusController;
        // The script needs both animators: the penguin's was set above and the octopus's is set
        // here.
        script.octopusAnim = octopusAnimator;
        story.GameObject.AddComponent<Animator>().Controller = RoundPopUpGraphs.InkStoryController;
        return parts.PopUp;
    }
}
