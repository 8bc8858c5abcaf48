using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Promo;

namespace Quorvel.Game.Scenes.App;

/// <summary>
/// The looks of the downloaded more-games page: its round button (four app tiles), and the page over the whole
/// screen with a big close cross and a scrolling list of app rows. It has a canvas of its own above the home
/// screen's; the rows it starts with are the first of the built-in apps.
/// </summary>
public static class MoreAppsPageBuilder
{
    public const int SortingOrder = 30;
    public const int StaticRowCount = 6;
    public static readonly Vector2 ButtonSize = new(112f, 112f);

    /// <summary>Builds the page and its button, placed by an anchor of the screen and an offset from it.</summary>
    public static MoreAppsHandler Build(Vector2 buttonAnchor, Vector2 buttonPosition)
    {
        var canvas = UiFactory.CreateCanvas("MoreAppsCanvas", ScreenKit.Reference, SortingOrder);
        var page = canvas.GameObject.AddComponent<MoreAppsHandler>();

        var button = PictureButton(canvas.Transform, "MoreAppsButton", MoreAppsArt.Apps, buttonAnchor, buttonPosition, ButtonSize, page.ShowMoreApp);
        page._moreAppsBtn = button.GameObject;

        var panel = ScreenKit.Overlay(canvas.Transform, "MoreAppsPage", new Color(0.05f, 0.16f, 0.3f, 0.96f));
        UiFactory.Image(panel.Transform, "Header", ScreenKit.Top, new Vector2(0f, -24f), new Vector2(96f, 96f), Color.White, MoreAppsArt.Apps)
            .RaycastTarget = false;
        PictureButton(panel.Transform, "MoreAppsCloseButton", MoreAppsArt.Close, new Vector2(1f, 1f), new Vector2(-76f, -70f), new Vector2(120f, 120f), page.HideMoreApp);
        var scroll = UiFactory.ScrollView(panel.Transform, "AppList", ScreenKit.Centre, new Vector2(0f, -60f), new Vector2(820f, 540f), spacing: 12f);
        scroll.GetComponent<Image>()!.Color = new Color(ScreenKit.Sea.R, ScreenKit.Sea.G, ScreenKit.Sea.B, 0.6f);
        var list = scroll.GameObject.AddComponent<MoreAppsList>();
        list.Content = scroll.Content;
        list.RowColour = ScreenKit.Paper;
        list.TitleColour = ScreenKit.Ink;
        page.List = list;
        page._moreAppsPanel = panel.GameObject;

        var loader = canvas.GameObject.AddComponent<MoreAppsItemLoader>();
        var links = MoreGamesRows.Links();
        var titles = MoreGamesRows.Titles();
        for (int i = 0; i < StaticRowCount && i < links.Count; i++)
            loader.androidItems.Add(new MoreAppsItemLoader.Row
            {
                icon = MoreGamesPictures.Make(i),
                appName = titles[i],
                appId = links[i][LinkValidator.StorePrefix.Length..],
            });
        return page;
    }

    /// <summary>A round picture button: the picture is the whole button.</summary>
    public static Button PictureButton(Transform parent, string name, Sprite picture, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var image = UiFactory.Image(parent, name, anchor, position, size, Color.White, picture);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
