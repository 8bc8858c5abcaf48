using System.Globalization;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Ui;
using Quorvel.Game.Home;
using static Quorvel.Game.Scenes.PictureKit;

namespace Quorvel.Game.Scenes;

public static partial class DressScenes
{
    /// <summary>The colours of the four skins' markers along the top: natural, leaf green, violet, deep sea.</summary>
    private static readonly Color[] SkinColours =
        [new(0.35f, 0.6f, 0.95f), new(0.35f, 0.8f, 0.4f), new(0.6f, 0.35f, 0.95f), new(0.16f, 0.22f, 0.4f)];

    /// <summary>The top row sits below the top banner the scene shows.</summary>
    private const float TopRow = -78f;

    /// <summary>
    /// Home at the top left and the purse at the top right (coins, and a plus for more), the skins' markers along
    /// the top, arrows either side of the stand, and under it the unlock button (a padlock and its price) or the
    /// pick button (a tick).
    /// </summary>
    private static void BuildScreen(SkinnedMeshRenderer? body)
    {
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var root = canvas.Transform;
        var sound = canvas.GameObject.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        var (click, buy, show) = Sounds;

        var browser = canvas.GameObject.AddComponent<UISharkDress>();
        browser.SkinRender = body;
        browser.AudioSet = sound;
        (browser.ClickClip, browser.BuyClip, browser.ShowClip) = (click, buy, show);
        var purse = canvas.GameObject.AddComponent<UIDress>();
        purse.AudioSet = sound;
        (purse.ClickClip, purse.BuyClip) = (click, buy);

        var back = Icon(root, "BackButton", ButtonIcons.Home, TopLeft, new Vector2(16f, TopRow), 104f, browser.BackGame);
        var pill = UiFactory.Image(root, "Purse", TopRight, new Vector2(-16f, TopRow - 6f), new Vector2(250f, 92f), new Color(0f, 0f, 0f, 0.35f));
        pill.RaycastTarget = false;
        Picture(pill.Transform, "CoinPicture", ButtonIcons.Coin, Left, new Vector2(6f, 0f), 80f);
        purse.CoinLabel = UiFactory.Text(pill.Transform, "CoinLabel", Right, new Vector2(-14f, 0f), new Vector2(150f, 80f), "0", 52, TextAnchor.MiddleRight, Color.White);
        var addCoin = Icon(root, "AddCoinButton", ButtonIcons.AddCoins, TopRight, new Vector2(-280f, TopRow - 2f), 100f, purse.ClickAddCoin);
        browser.CoinText = purse.CoinLabel;

        for (int i = 0; i < SkinColours.Length; i++)
        {
            var spot = UiFactory.Image(root, "Skin" + i, Top, new Vector2((i - 1.5f) * 70f, TopRow - 20f), new Vector2(50f, 50f), SkinColours[i], ButtonIcons.Dot);
            spot.RaycastTarget = false;
            var mark = UiFactory.Image(spot.Transform, "Shown", Centre, Vector2.Zero, new Vector2(72f, 72f), Color.White, ButtonIcons.Ring);
            mark.RaycastTarget = false;
            browser.SkinMarks.Add(mark.GameObject);
        }

        var previous = Icon(root, "PreviousButton", ButtonIcons.Previous, Left, new Vector2(30f, 0f), 130f, browser.PreviousPlayer);
        var next = Icon(root, "NextButton", ButtonIcons.Next, Right, new Vector2(-30f, 0f), 130f, browser.NextPlayer);

        var unlock = UiFactory.Image(root, "UnLockButton", Bottom, new Vector2(0f, 20f), new Vector2(330f, 140f), new Color(1f, 1f, 1f, 0.85f));
        var unlockButton = unlock.GameObject.AddComponent<Button>();
        unlockButton.TargetGraphic = unlock;
        unlockButton.OnClick.AddListener(browser.UnLockClick);
        Picture(unlock.Transform, "Padlock", ButtonIcons.Unlock, Left, new Vector2(10f, 0f), 120f);
        Price(unlock.Transform, UISharkDress.SkinPrice, new Vector2(70f, 0f));
        browser.UnLockButton = unlock.GameObject;
        var select = Icon(root, "SelectButton", ButtonIcons.Yes, Bottom, new Vector2(0f, 20f), 140f, browser.ClickSelectButton);
        browser.SelectButton = select.GameObject;
        Quiet(canvas.GameObject, back, addCoin, previous, next, unlockButton, select);

        browser.WatchVideoPanel = VideoOffer(root, "WatchVideoPanel", UISharkDress.VideoReward, browser.WatchVideo, browser.CancelWatch);
        purse.Panel_NoCoin = VideoOffer(root, "Panel_NoCoin", UIDress.VideoReward, purse.WatchAds, purse.CloseAddCoin);
    }

    /// <summary>
    /// The buttons held still: none of them animates today (their pictures say what they do), so each has an empty
    /// animator entry, ready for a button that is given one.
    /// </summary>
    private static void Quiet(GameObject canvas, params Button[] buttons)
    {
        var quiet = canvas.AddComponent<UIDressButton>();
        foreach (var button in buttons)
        {
            quiet.Buttons.Add(button.TargetGraphic as Image);
            quiet.ButtonsAni.Add(button.GetComponent<Animator>());
        }
    }

    /// <summary>A coin and an amount, side by side, centred on a point of its parent.</summary>
    private static void Price(Transform parent, int amount, Vector2 at)
    {
        Picture(parent, "PriceCoin", ButtonIcons.Coin, Centre, at + new Vector2(-58f, 0f), 64f);
        UiFactory.Text(parent, "Price", Centre, at + new Vector2(38f, 0f), new Vector2(120f, 70f), amount.ToString(CultureInfo.InvariantCulture), 52,
            TextAnchor.MiddleLeft, Ink);
    }

    /// <summary>The offer of a rewarded video: the video button with the coins it pays, and a cross to say no.</summary>
    private static GameObject VideoOffer(Transform root, string name, int reward, Action watch, Action close)
    {
        var panel = Panel(root, name);
        var box = Box(panel.Transform, new Vector2(520f, 300f));
        Icon(box, "WatchButton", ButtonIcons.Video, Centre, new Vector2(-110f, 0f), 170f, watch);
        UiFactory.Text(box, "Plus", Centre, new Vector2(40f, 0f), new Vector2(60f, 70f), "+", 60, TextAnchor.MiddleCenter, Ink);
        Price(box, reward, new Vector2(150f, 0f));
        Icon(box, "CloseButton", ButtonIcons.Close, TopRight, new Vector2(30f, 30f), 84f, close);
        return panel;
    }
}
