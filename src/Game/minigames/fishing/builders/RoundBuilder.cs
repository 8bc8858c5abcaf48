using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>
/// A round scene: the sea under an orthographic camera with the penguin, its line and hook (or net) and the bucket
/// on the ice, the sea life, the tutorial's hand; the coins, the clock and the pause button on the canvas with the
/// round's pop-ups.
/// </summary>
public static partial class RoundBuilder
{
    public static readonly Vector3 PenguinFeet = new(-2.4f, 1.25f, 0f);
    public const float PenguinScale = 0.8f;
    /// <summary>The rod's tip, where the line hangs from, and the line's rest length.</summary>
    public static readonly Vector3 LineOrigin = new(-0.3f, 3.95f, 0f);
    public const float RestLength = 1.1f, StringSpeed = 12f;
    public static readonly Vector3 BucketAt = new(-1.0f, 1.4f, 0f);

    public static void Build(SceneContext scene, bool withNet)
    {
        var camera = FishingUi.Camera();
        var round = camera.GameObject.AddComponent<Gameplay>();
        var timer = camera.GameObject.AddComponent<GameTimer>();
        FishingUi.Sea();
        var ice = FishingUi.PenguinOnIce(PenguinFeet, withNet);
        var spot = ice.Transform.Find("PenguinSpot")!;
        spot.LocalScale = new Vector3(PenguinScale, PenguinScale, 1f);
        round.PenguinAnim = spot.Find("Penguin")!.GameObject.GetComponent<Animator>();
        round.Bucket = FishGroupTemplates.Sprite(new GameObject("BucketSpot").Transform, "Bucket", SeaLifeArt.BucketSprite, BucketAt, 9).Transform;
        Line(round, withNet);
        SeaLife(round);
        Hand();

        var (canvas, menus, popUps) = FishingUi.Root();
        round.menuManager = menus;
        var root = canvas.Transform;
        round.TxtCoins = [FishingUi.Coins(root, "Coins", FishingUi.TopLeft, new Vector2(150f, -50f))];
        var caught = FishingUi.Coins(root, "RoundCoins", FishingUi.TopLeft, new Vector2(130f, -128f), 200f);
        var fishIcon = caught.Transform.Parent!.Find("Coin")!.GameObject.GetComponent<Image>()!;
        fishIcon.Sprite = FishPictures.Get(0);
        timer.txtTimeLeft = Clock(root);
        FishingUi.IconButton(root, "PauseButton", FishingUi.TopRight, new Vector2(-80f, -80f), FishingIcons.Pause, round.ButtonPauseClicked, 110f);

        var flights = UiFactory.Element(root, "CoinFlights", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        round.GameCoins = [caught, .. PopUps(round, menus, popUps, flights.Transform, caught.RectTransform, withNet)];
        FishingUi.Finish(canvas, popUps);
        flights.Transform.SetAsLastSibling();
        root.Find(BlockClicks.BlockerName)!.SetAsLastSibling();
        FishingServices.Ensure();
    }

    /// <summary>The line hanging from the rod's tip and, at its end, the hook, or the net with its open and closed pictures.</summary>
    private static void Line(Gameplay round, bool withNet)
    {
        var rig = new GameObject("FishingRig");
        var line = FishGroupTemplates.Sprite(rig.Transform, "FishingString", SeaLifeArt.LineSprite, LineOrigin, 34);
        line.Transform.LocalScale = new Vector3(0.3f, RestLength, 1f);
        var end = new GameObject("FishingStringEnd");
        end.Transform.SetParent(rig.Transform, false);
        end.Transform.LocalPosition = LineOrigin - new Vector3(0f, RestLength, 0f);
        if (withNet)
        {
            round.NetOpen = FishGroupTemplates.Sprite(end.Transform, "NetOpen", SeaLifeArt.NetOpen, Vector3.Zero, 35).GameObject;
            round.NetClosed = FishGroupTemplates.Sprite(end.Transform, "NetClosed", SeaLifeArt.NetClosed, Vector3.Zero, 35).GameObject;
            round.NetClosed.SetActive(false);
            end.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        }
        else FishGroupTemplates.Sprite(end.Transform, "Hook", SeaLifeArt.HookSprite, Vector3.Zero, 35);
        round.FishingString = line.Transform;
        round.FishingStringEnd = end.Transform;
        round.bScaleEnd = withNet;
        round.stringSpeed = StringSpeed;
    }

    private static void Hand()
    {
        var hand = new GameObject("TutorialHand");
        hand.Transform.Position = new Vector3(0f, -20f, 0f);
        var finger = FishGroupTemplates.Sprite(hand.Transform, SeaLifeGraphs.FingerPath, SeaLifeArt.HandSprite, new Vector3(0f, -0.15f, 0f), 60);
        finger.Transform.LocalScale = Vector3.Zero;
        hand.AddComponent<Animator>().Controller = SeaLifeGraphs.HandController;
        hand.AddComponent<Tutorial>();
    }

    /// <summary>The clock at the top: a clock picture and the time left, which blinks in the last seconds.</summary>
    private static Text Clock(Transform root)
    {
        var pill = UiFactory.Image(root, "Clock", FishingUi.TopRight, new Vector2(-340f, -80f), new Vector2(280f, 84f), Palette.Hex(0x16406E, 0.75f));
        pill.RaycastTarget = false;
        var icon = UiFactory.Image(pill.Transform, "ClockIcon", FishingUi.Left, new Vector2(44f, 0f), new Vector2(70f, 70f), Color.White, SeaLifeArt.ClockSprite);
        icon.RaycastTarget = false;
        var text = UiFactory.Text(pill.Transform, "TxtTimeLeft", FishingUi.Left, new Vector2(175f, 0f), new Vector2(190f, 70f), "1:00", 46, TextAnchor.MiddleCenter, FishingUi.Cream);
        text.Style = FontStyle.Bold;
        text.GameObject.AddComponent<Animator>().Controller = RoundPopUpGraphs.TimerController;
        return text;
    }
}
