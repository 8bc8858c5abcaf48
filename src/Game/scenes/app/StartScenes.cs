/*
 * Builds the opening screen and the loading screens that follow it. BuildStart attaches a
 * StartScreen component whose next level is the start-up loading scene. That scene and the
 * loading-back scene share BuildLoadingScreen, which draws a fill bar and a tip line and hands
 * them, with the target scene, to a LoadingSceneManager.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.App;

/// <summary>The first scene and the start-up loading screen.</summary>
public static class StartScenes
{
    public static void BuildStart(SceneContext scene)
    {
        var canvas = ScreenKit.Screen("Canvas", ScreenKit.Sea);
        ScreenKit.Title(canvas.Transform, Application.ProductName, y: -260f, size: 96);
        ScreenKit.Line(canvas.Transform, "Hint", "Starting...", ScreenKit.Centre, new Vector2(0f, -80f));
        AppServiceObjects.AddAdvertService();
        var start = new GameObject("StartScreen").AddComponent<StartScreen>();
        start.FirstLevel = SceneNames.StartLoading;
    }

    /// <summary>A loading screen of the start-up kind: bar, tip, and its scene loaded behind them.</summary>
    public static void BuildStartLoading(SceneContext scene) => BuildLoadingScreen(SceneNames.Home);

    /// <summary>
    /// Has the same target as the start-up screen but stays a separate entry point, so either can
    /// change alone.
    /// </summary>
    public static void BuildLoadingBack(SceneContext scene) => BuildLoadingScreen(SceneNames.Home);

    private static void BuildLoadingScreen(string target)
    {
        var canvas = ScreenKit.Screen("Canvas", ScreenKit.Sea);
        ScreenKit.Title(canvas.Transform, Application.ProductName, y: -200f, size: 80);
        var frame = UiFactory.Image(canvas.Transform, "LoadingFrame", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(820f, 56f), ScreenKit.Ink);
        var bar = UiFactory.Image(frame.Transform, "LoadingImage", Vector2.Zero, Vector2.Zero, Vector2.Zero, ScreenKit.Leaf);
        // The image is created with zero size and takes its extent from the frame by stretching.
        bar.RectTransform.Stretch(6f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        // Starts empty; raising this towards 1 uncovers the bar from the left.
        bar.FillAmount = 0f;
        var tip = ScreenKit.Line(canvas.Transform, "PointText", "", ScreenKit.Centre, new Vector2(0f, -150f), 30);
        AppServiceObjects.AddAdvertService();
        var manager = new GameObject("LoadingSceneManager").AddComponent<LoadingSceneManager>();
        manager.autoLoading = true;
        manager.LoadingImage = bar;
        manager.PointText = tip;
        // These fields are set after AddComponent returns, so code that runs during AddComponent
        // cannot rely on them.
        manager._sceneToLoad = target;
    }
}
