/*
 * Builds the pop-ups of the fishing home scene under one parent, popUps. PopUps is the way in: it
 * stores the shop and the special offer on the HomeScene, then adds the message pop-up and the
 * daily reward, whose objects are not handed back. The frames come from PopUpBuilder.Build, which
 * leaves them switched off; the daily reward reworks its frame and switches itself on. Coin packs
 * in the shop and the special offer share Pack for their looks and BuyItem for their clicks.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

public static partial class HomeSceneBuilder
{
    private static void PopUps(HomeScene home, MenuManager menus, Transform popUps)
    {
        home.PopUpShop = ShopPopUp(home.ButtonCloseShopClicked, popUps);
        home.PopUpSpecialOffer = SpecialOffer(home, popUps);
        PopUpBuilder.Message(popUps, menus);
        DailyReward(popUps);
    }

    /// <summary>The shop pop-up with its three coin packs; the rounds build it too, with their own close.</summary>
    internal static GameObject ShopPopUp(Action close, Transform popUps)
    {
        // The content area is 60 narrower than the board, so 800 here. Three packs 230 wide at
        // -260, 0 and 260 reach from -375 to 375 and just fit, with gaps of 30.
        var parts = PopUpBuilder.Build(popUps, "PopUpShop", new Vector2(860f, 500f), 0xDFF4FF, "Shop");
        PopUpBuilder.CloseButton(parts, close);
        (string Id, int Coins, int Pile)[] packs =
            [(Shop.SmallCoinPack, GameData.SmallCoinPackValue, 1), (Shop.MediumCoinPack, GameData.MediumCoinPackValue, 2), (Shop.LargeCoinPack, GameData.LargeCoinPackValue, 3)];
        for (int i = 0; i < packs.Length; i++)
        {
            // These locals are new on each pass, so every click handler keeps its own id. A
            // handler that read packs[i] itself would see the shared i after the loop, which is 3
            // and out of range.
            var (id, coins, pile) = packs[i];
            var pack = Pack(parts.Content, id + "Button", new Vector2((i - 1) * 260f, 0f), new Vector2(230f, 290f), coins, pile);
            pack.OnClick.AddListener(() => BuyItem(id));
        }
        return parts.PopUp;
    }

    /// <summary>
    /// The special offer shows the same amount and pile as the large pack, but its click sends the
    /// separate id Shop.SpecialOffer. The figure on the button and the item bought are therefore
    /// set in two places.
    /// </summary>
    private static GameObject SpecialOffer(HomeScene home, Transform popUps)
    {
        var parts = PopUpBuilder.Build(popUps, "PopUpSpecialOffer", new Vector2(640f, 480f), 0xFFE9F2, "Special offer");
        PopUpBuilder.CloseButton(parts, home.ButtonCloseSpecialOfferClicked);
        var gift = UiFactory.Image(parts.Content, "Gift", FishingUi.Centre, new Vector2(-150f, 20f), new Vector2(200f, 200f), Color.White, FishingIcons.Gift);
        gift.RaycastTarget = false;
        var pack = Pack(parts.Content, "SpecialOfferBuyButton", new Vector2(120f, 0f), new Vector2(260f, 280f), GameData.LargeCoinPackValue, 3);
        pack.OnClick.AddListener(() => BuyItem(Shop.SpecialOffer));
        return parts.PopUp;
    }

    /// <summary>A pack button: a pile of coins and how many, on a light card.</summary>
    private static Button Pack(Transform parent, string name, Vector2 position, Vector2 size, int coins, int pile)
    {
        // The button is made with no click action and an empty label; callers add their own
        // listener to the button they get back.
        var button = UiFactory.Button(parent, name, FishingUi.Centre, position, size, "", null, Palette.Hex(0xFFF8E6));
        for (int k = 0; k < pile; k++)
        {
            // Spreads the coins evenly about the middle, 52 apart, with every second one 20
            // higher. A pile of 3 gives x -52, 0, 52 and y 40, 60, 40; a pile of 2 gives x -26 and
            // 26. Dividing by 2f keeps the half step that whole-number division would drop.
            var coin = UiFactory.Image(button.Transform, "Coin" + k, FishingUi.Centre, new Vector2((k - (pile - 1) / 2f) * 52f, 40f + (k % 2) * 20f),
                new Vector2(110f, 110f), Color.White, FishingIcons.CoinPicture);
            // The picture takes no touches, so a tap on a coin still reaches the button under it.
            coin.RaycastTarget = false;
        }
        // Relies on UiFactory.Button having made a child called "Text"; without it this line
        // throws.
        var text = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        text.Value = coins.ToString();
        text.FontSize = 48;
        text.Color = FishingUi.Ink;
        text.RectTransform.Place(FishingUi.Bottom, new Vector2(0f, 20f), new Vector2(size.X, 70f));
        // The label existed before the coins, so it is moved behind them in sibling order to keep
        // them from covering it. The trolley is added afterwards and ends up last.
        text.Transform.SetAsLastSibling();
        var cart = UiFactory.Image(button.Transform, "Trolley", FishingUi.TopRight, new Vector2(10f, 10f), new Vector2(70f, 70f), Color.White, FishingIcons.Shop);
        cart.RaycastTarget = false;
        return button;
    }

    private static void BuyItem(string id)
    {
        // With no living shop nothing is bought, yet the click sound below is still asked for.
        if (Shop.Instance.IsAlive()) Shop.Instance!.BuyItem(id);
        SoundManager.Instance?.Play_ButtonClick();
    }

    /// <summary>"PopUps/DailyReward": six day badges with their coins, the coins shown and the tick that collects.</summary>
    private static void DailyReward(Transform popUps)
    {
        // Without the menu, Build adds neither a Menu nor the common pop-up animator, which leaves
        // room for the daily reward's own controller further down.
        var parts = PopUpBuilder.Build(popUps, "DailyReward", new Vector2(900f, 440f), 0xFFF3C4, "Daily reward", withMenu: false);
        var popUp = parts.PopUp;
        var holder = popUp.Transform.Find(FishingGraphs.Holder)!;
        var shade = popUp.Transform.Find("Shade")!;
        // The shade moves inside the holder so that it scales with the board, and goes first so
        // that it stays behind it. Left outside, its 4000 by 4000 area would cover the scene as
        // soon as the pop-up is switched on.
        shade.SetParent(holder, false);
        shade.SetAsFirstSibling();
        // Zero width and height hide board and shade while the object itself is active.
        holder.LocalScale = new Vector3(0f, 0f, 1f);
        var rewards = popUp.AddComponent<DailyRewards>();
        for (int day = 1; day <= DailyRewards.Days; day++)
        {
            // The 3.5 is the middle of days 1 to 6: day 1 lands at -325 and day 6 at 325. Another
            // number of days needs another middle, or the row sits off centre.
            var badge = UiFactory.Element(parts.Body, "Day" + day, FishingUi.Centre, new Vector2((day - 3.5f) * 130f, 40f), new Vector2(120f, 150f));
            // Pictures start faint, at 0.35 opacity, and the last day shows a gift in place of a
            // coin.
            var picture = UiFactory.Image(badge.Transform, "Image", FishingUi.Top, Vector2.Zero, new Vector2(100f, 100f), new Color(1f, 1f, 1f, 0.35f),
                day == DailyRewards.Days ? FishingIcons.Gift : FishingIcons.CoinPicture);
            picture.RaycastTarget = false;
            UiFactory.Text(badge.Transform, "NumberText", FishingUi.Bottom, Vector2.Zero, new Vector2(120f, 46f), "", 36, TextAnchor.MiddleCenter, FishingUi.Ink);
        }
        rewards.moneyText = FishingUi.Coins(parts.Body, "MoneyText", FishingUi.BottomLeft, new Vector2(170f, 60f));
        FishingUi.IconButton(parts.Body, "CollectButton", FishingUi.BottomRight, new Vector2(-90f, 40f), FishingIcons.Ok, rewards.Collect, 110f);
        popUp.AddComponent<Animator>().Controller = FishingGraphs.DailyRewardController;
        popUp.AddComponent<DailyRewardOnEntry>().rewards = rewards;
        // Build left the pop-up switched off, so its components are added and wired first and it
        // goes live complete.
        popUp.SetActive(true);
    }
}
