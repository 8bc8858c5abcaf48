/*
 * Builds the pop-ups a fishing round can show and ties them to its Gameplay object. PopUps runs
 * the builders in turn; most return the pop-up for it to store, while Pause and End store theirs
 * themselves and return the text for the round's coins. Those two texts go back to the caller,
 * which can then keep them up to date with the round. Buttons call methods on the round directly,
 * so what a tap does is decided there, and withNet switches the broken-tool pop-up between net and
 * rod.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

public static partial class RoundBuilder
{
    /// <summary>Builds the round's pop-ups; returns the extra texts that show the round's coins.</summary>
    private static Text[] PopUps(Gameplay round, MenuManager menus, Transform popUps, Transform flights, RectTransform coinsDisplay, bool withNet)
    {
        // Pause has already set round.PopUpPause by the time it returns; the result is just its
        // coin text.
        var pauseCoins = Pause(round, popUps);
        round.PopUpBrokenItem = Broken(round, popUps, withNet);
        // Same shop as in the home scene, but its close button calls the round.
        round.PopUpShop = HomeSceneBuilder.ShopPopUp(round.ButtonCloseShopClicked, popUps);
        var endCoins = End(round, popUps);
        // The number must match the chest the name stands for: 1 coins, 2 time, 0 nothing. The
        // flights and the coin display are passed to all three, though the gold chest alone uses
        // them.
        round.PopUpGoldChest = Chest(popUps, Gameplay.GoldChestPopUp, 1, flights, coinsDisplay);
        round.PopUpTimeChest = Chest(popUps, Gameplay.TimeChestPopUp, 2, flights, coinsDisplay);
        round.PopUpEmptyChest = Chest(popUps, Gameplay.EmptyChestPopUp, 0, flights, coinsDisplay);
        round.PopUpOctopusInk = Ink(popUps);
        PopUpBuilder.Message(popUps, menus);
        // End has likewise set round.PopUpEndGame itself, so the two coin texts are all that is
        // left to hand back.
        return [pauseCoins, endCoins];
    }

    /// <summary>
    /// An untinted picture that takes no touches, so one laid on a button does not block it. The
    /// chest and ink pop-ups use it as well.
    /// </summary>
    private static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Sprite sprite)
    {
        var image = UiFactory.Image(parent, name, anchor, at, size, Color.White, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Pause: play on, or go home; going home now leaves this round's coins behind, and the pop-up says so.</summary>
    private static Text Pause(Gameplay round, Transform popUps)
    {
        var pause = PopUpBuilder.Build(popUps, Gameplay.PausePopUp, new Vector2(620f, 440f), 0xDFF4FF, "Pause");
        FishingUi.IconButton(pause.Content, "ResumeButton", FishingUi.Centre, new Vector2(-120f, 50f), FishingIcons.Play, round.ButtonPlayClicked, 150f);
        FishingUi.IconButton(pause.Content, "PauseHomeButton", FishingUi.Centre, new Vector2(120f, 50f), FishingIcons.Home, round.ButtonHomeClicked, 150f);
        // Under the way home: the coins this round holds, which stay behind when the child leaves now.
        var coins = FishingUi.Coins(pause.Content, "PauseRoundCoins", FishingUi.Centre, new Vector2(120f, -72f), 160f);
        // This is fixed text; the amount it speaks of is shown by the coin text above it.
        FishingUi.Label(pause.Content, "LeaveNote", "Home now: these coins stay in the sea", FishingUi.Centre, new Vector2(60f, -128f), 20, FishingUi.Ink, 420f);
        round.PopUpPause = pause.PopUp;
        return coins;
    }

    /// <summary>The worn-out tool: buy a new one with coins, watch a video, visit the shop, or go home.</summary>
    private static GameObject Broken(Gameplay round, Transform popUps, bool withNet)
    {
        // The flag withNet is read three times, for the title, the picture and the price, and they
        // must agree on the same tool.
        var parts = PopUpBuilder.Build(popUps, Gameplay.BrokenItemPopUp, new Vector2(820f, 470f), 0xFFE9D6, withNet ? "The net is torn!" : "The rod is broken!");
        // The worn tool greyed out, with a small red cross on its corner.
        var tool = Picture(parts.Content, "BrokenTool", FishingUi.Centre, new Vector2(-250f, 75f), new Vector2(160f, 160f), withNet ? FishingIcons.Net : FishingIcons.Rod);
        // Picture starts every image white, so the grey tint is set afterwards. It belongs to the
        // tool's image, and the cross is a separate image with its own colour.
        tool.Color = Palette.Hex(0x9A9A9A);
        Picture(tool.Transform, "Worn", FishingUi.TopRight, new Vector2(-10f, -10f), new Vector2(64f, 64f), FishingIcons.Close);
        // The price is read once, while the pop-up is built, and serves the label only. Buying
        // goes through round.ButtonBuyClicked, which is not given this number.
        int price = withNet ? GameData.BrokenItemPriceNet : GameData.BrokenItemPriceFishingRod;
        // The button's own label is left empty; a coin picture and a separate price label, side by
        // side, take its place.
        var buy = UiFactory.Button(parts.Content, "BuyButton", FishingUi.Centre, new Vector2(0f, 75f), new Vector2(200f, 120f), "", round.ButtonBuyClicked, Palette.Hex(0xFFF8E6));
        Picture(buy.Transform, "Coin", FishingUi.Centre, new Vector2(-50f, 0f), new Vector2(70f, 70f), FishingIcons.CoinPicture);
        FishingUi.Label(buy.Transform, "Price", price.ToString(), FishingUi.Centre, new Vector2(40f, 0f), 44, FishingUi.Ink, 100f);
        var video = UiFactory.Button(parts.Content, "WatchVideoButton", FishingUi.Centre, new Vector2(240f, 75f), new Vector2(200f, 120f), "", round.ButtonWatchVideoClicked, Palette.Hex(0xFFF8E6));
        var label = video.Transform.Find("Text");
        // New children go to the end, after the button's label. Index 0 brings the icon to the
        // front of the list, so that it lies beneath the label.
        Picture(video.Transform, "Icon", FishingUi.Centre, new Vector2(0f, 14f), new Vector2(80f, 80f), FishingIcons.Play).Transform.SetSiblingIndex(0);
        // The label is optional here: if the button has no "Text" child, the styling is skipped
        // and the video button still works with its icon.
        if (label is not null)
        {
            label.SetSiblingIndex(1);
            var text = label.GameObject.GetComponent<Text>()!;
            // Moves the label to a strip 30 high along the bottom, clear of most of the icon, with
            // a small font to match. Its wording is left as it was, which is empty.
            text.RectTransform.Place(FishingUi.Bottom, new Vector2(0f, 14f), new Vector2(200f, 30f));
            text.FontSize = 22;
            text.Color = FishingUi.Ink;
        }
        // The round keeps the button itself as well as being called by it, so it can change the
        // button later.
        round.ButtonWatchVideo = video;
        FishingUi.IconButton(parts.Content, "BrokenShopButton", FishingUi.Bottom, new Vector2(-90f, 35f), FishingIcons.Shop, round.ButtonShopClicked, 110f);
        FishingUi.IconButton(parts.Content, "BrokenHomeButton", FishingUi.Bottom, new Vector2(90f, 35f), FishingIcons.Home, round.ButtonHomeClicked, 110f);
        return parts.PopUp;
    }

    /// <summary>Level completed: the round's catch in coins, a note when fish got away with the line, and home, again and next.</summary>
    private static Text End(Gameplay round, Transform popUps)
    {
        var parts = PopUpBuilder.Build(popUps, Gameplay.EndPopUp, new Vector2(760f, 480f), 0xFFF3C4, "Well done!");
        // This text is returned to PopUps at the end, and nothing is written to it here.
        var coins = FishingUi.Coins(parts.Content, "EndRoundCoins", FishingUi.Centre, new Vector2(0f, 110f), 240f);
        var note = UiFactory.Element(parts.Content, "LostCatchNote", FishingUi.Centre, new Vector2(0f, 20f), new Vector2(600f, 70f));
        Picture(note.Transform, "LostFish", FishingUi.Left, new Vector2(40f, 0f), new Vector2(70f, 70f), FishPictures.Get(0));
        FishingUi.Label(note.Transform, "LostText", "The fish on the line swam away!", FishingUi.Centre, new Vector2(40f, 0f), 26, FishingUi.Ink, 480f);
        // The note starts hidden, and the round gets it through LostCatchNote so that it can
        // switch it on when a catch was lost.
        note.GameObject.SetActive(false);
        round.LostCatchNote = note.GameObject;
        // The three ways out of this pop-up are created straight into the list the round holds. A
        // further button placed elsewhere in this method would not be part of that list. At 130
        // wide and 200 apart they leave gaps of 70.
        round.BlockOnOutOfTime =
        [
            FishingUi.IconButton(parts.Content, "EndHomeButton", FishingUi.Bottom, new Vector2(-200f, 70f), FishingIcons.Home, round.ButtonHomeClicked, 130f),
            FishingUi.IconButton(parts.Content, "RestartButton", FishingUi.Bottom, new Vector2(0f, 70f), FishingIcons.Play, round.ButtonRestartClicked, 130f),
            FishingUi.IconButton(parts.Content, "NextLevelButton", FishingUi.Bottom, new Vector2(200f, 70f), FishingIcons.Next, round.ButtonNextLevelClicked, 130f),
        ];
        round.PopUpEndGame = parts.PopUp;
        return coins;
    }
}
