using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>
/// Builds a pop-up as the frame expects it: the panel object (named as the pop-up, with its <see cref="Menu"/> and
/// animator) over a shade that takes every touch behind it, then "AnimationHolder/Body" with the board, a header
/// ("HeaderHolder/TextHeader") and a content holder. Pop-ups start switched off.
/// </summary>
public static class PopUpBuilder
{
    public const string Body = FishingGraphs.Holder + "/Body";

    public sealed record Parts(GameObject PopUp, Transform Body, Transform Content, Text Title);

    public static Parts Build(Transform popUps, string name, Vector2 size, uint fill, string title, bool withMenu = true)
    {
        var popUp = UiFactory.Element(popUps, name, FishingUi.Centre, Vector2.Zero, new Vector2(100f, 100f)).GameObject;
        var shade = UiFactory.Image(popUp.Transform, "Shade", FishingUi.Centre, Vector2.Zero, new Vector2(4000f, 4000f), new Color(0.02f, 0.08f, 0.18f, 0.55f));
        shade.RaycastTarget = true;
        var holder = UiFactory.Element(popUp.Transform, FishingGraphs.Holder, FishingUi.Centre, Vector2.Zero, size);
        var board = UiFactory.Image(holder.Transform, "Body", FishingUi.Centre, Vector2.Zero, size, Color.White, PopUpArt.Panel((int)size.X, (int)size.Y, fill));
        var header = UiFactory.Element(board.Transform, "HeaderHolder", FishingUi.Top, new Vector2(0f, -52f), new Vector2(size.X - 80f, 60f));
        var text = UiFactory.Text(header.Transform, "TextHeader", FishingUi.Centre, Vector2.Zero, new Vector2(size.X - 80f, 60f), title, 44, TextAnchor.MiddleCenter, FishingUi.Ink);
        text.Style = FontStyle.Bold;
        var content = UiFactory.Element(board.Transform, "ContentHolder", FishingUi.Centre, new Vector2(0f, -30f), size - new Vector2(60f, 150f));
        if (withMenu)
        {
            popUp.AddComponent<Animator>().Controller = FishingGraphs.PopUpController;
            popUp.AddComponent<Menu>();
        }
        popUp.SetActive(false);
        return new Parts(popUp, board.Transform, content.Transform, text);
    }

    /// <summary>A round close button in the board's top-right corner.</summary>
    public static Button CloseButton(Parts parts, Action onClick) =>
        FishingUi.IconButton(parts.Body, "CloseButton", FishingUi.TopRight, new Vector2(-18f, -18f), FishingIcons.Close, onClick, 96f);

    /// <summary>The message pop-up "PopUpMessage": a title, a message and a tick that closes it.</summary>
    public static GameObject Message(Transform popUps, MenuManager menus)
    {
        var parts = Build(popUps, "PopUpMessage", new Vector2(700f, 380f), 0xFFF8E6, "");
        var bg = UiFactory.Element(parts.Content, "TextBG", FishingUi.Centre, new Vector2(0f, 40f), new Vector2(620f, 140f));
        var message = UiFactory.Text(bg.Transform, "TextMessage", FishingUi.Centre, Vector2.Zero, new Vector2(620f, 140f), "", 30, TextAnchor.MiddleCenter, FishingUi.Ink);
        _ = message;
        var popUp = parts.PopUp;
        FishingUi.IconButton(parts.Content, "OkButton", FishingUi.Bottom, new Vector2(0f, 40f), FishingIcons.Ok, () =>
        {
            menus.ClosePopUpMenu(popUp);
            SoundManager.Instance?.Play_ButtonClick();
        }, 110f);
        return popUp;
    }
}
