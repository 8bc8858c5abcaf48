using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Promo;

namespace Quorvel.Game.Scenes.App;

/// <summary>
/// The looks of the cross-promotion window: over the whole screen, the promoted app's big picture in a light frame
/// (a press on it opens the store page), a large green play button under it doing the same, and a round red close
/// cross at the frame's corner. Its canvas draws above every screen and, like its controller, outlives scene loads.
/// </summary>
public static class CrossPromoWindowBuilder
{
    public const int SortingOrder = 60;

    /// <summary>The run's window: built once, returned again by later scenes that ask.</summary>
    public static CrossPromoController Ensure()
    {
        if (CrossPromoController.Instance.IsAlive()) return CrossPromoController.Instance!;
        var canvas = UiFactory.CreateCanvas("CrossPromo", ScreenKit.Reference, SortingOrder);
        var controller = canvas.GameObject.AddComponent<CrossPromoController>();
        var window = ScreenKit.Overlay(canvas.Transform, "PromoWindow", new Color(0.02f, 0.06f, 0.14f, 0.88f));
        var frame = UiFactory.Image(window.Transform, "Frame", ScreenKit.Centre, new Vector2(0f, 50f), new Vector2(760f, 520f), ScreenKit.Paper);
        var picture = UiFactory.Image(frame.Transform, "PromoImage", ScreenKit.Centre, Vector2.Zero, new Vector2(720f, 480f), Color.White);
        picture.PreserveAspect = true;
        var ok = picture.GameObject.AddComponent<Button>();
        ok.TargetGraphic = picture;
        var play = MoreAppsPageBuilder.PictureButton(window.Transform, "PlayButton", MoreAppsArt.Play, ScreenKit.Bottom, new Vector2(0f, 20f),
            new Vector2(150f, 150f), () => { });
        MoreAppsPageBuilder.PictureButton(frame.Transform, "PromoCloseButton", MoreAppsArt.Close, new Vector2(1f, 1f), new Vector2(44f, 44f),
            new Vector2(120f, 120f), controller.HidePromoWindow);
        controller.PromoWindow = window.GameObject;
        controller.FrameImage = frame;
        controller.PromoImage = picture;
        controller.PlayBtn = play;
        controller.OkBtn = ok;
        return controller;
    }
}
