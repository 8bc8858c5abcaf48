/*
 * Lays out the loading screen with a title, a progress bar and an empty tip line, adds the advert
 * service, then attaches UILoading and hands it the bar and the tip as its widgets.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.App;

/// <summary>"LoadingScene": the hop between the home scene and the walk scene or a mini-game.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(SceneContext scene)
    {
        var canvas = ScreenKit.Screen("Canvas", ScreenKit.Sea);
        ScreenKit.Title(canvas.Transform, "Loading...", y: -220f, size: 72);
        var slider = UiFactory.Slider(canvas.Transform, "ProgressBar", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(820f, 44f), fill: ScreenKit.Leaf);
        // The bar only displays progress, so a touch must not be able to drag its value.
        slider.Interactable = false;
        var tip = ScreenKit.Line(canvas.Transform, "TipsText", "", ScreenKit.Centre, new Vector2(0f, -150f), 30);
        AppServiceObjects.AddAdvertService();
        var screen = new GameObject("UILoading").AddComponent<UILoading>();
        screen.ProgressBar = slider;
        screen.TipsText = tip;
    }
}
