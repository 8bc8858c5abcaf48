/*
 * Loads the home screen with a promotion already cached and checks which of the stacked panels
 * reacts to the back key. The window, then the more-games page, and finally the bare home screen
 * each get one key press, and the exit panel may open only on the last.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App.Promo;

/// <summary>The pages on the home screen: the third opening shows the promotion, and the back key closes only what is on top.</summary>
public sealed class PromoOnHomeTests
{
    /// <summary>
    /// The list, its picture and both preference flags must be in place before the scene loads,
    /// since the promotion opens by itself within the three frames stepped here. The caller owns
    /// the returned host and disposes it.
    /// </summary>
    private static Engine.Hosting.HeadlessHost HomeAtThirdOpening()
    {
        var host = GameTestHost.Create();
        var folder = Path.Combine(host.DataFolder, CrossPromoController.CacheFolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, CrossPromoController.DescriptorFileName),
            """{"Version": 1, "games": [{"name": "Boats", "pkg": "org.example.boats", "icon": "boats.png"}]}""");
        File.WriteAllBytes(Path.Combine(folder, "boats.png"), PromoRun.Png(0.4f, 32));
        host.Prefs.SetInt(UIOutDoor.GuideKey, 1);
        host.Prefs.SetInt(UIOutDoor.FirstLoadMoreKey, 1);
        host.LoadScene(SceneNames.Home);
        host.Step(3);
        return host;
    }

    [Fact]
    public void The_third_opening_shows_the_promotion_and_the_back_key_closes_it_without_opening_the_exit_panel()
    {
        using var host = HomeAtThirdOpening();
        var window = CrossPromoController.Instance!;
        Assert.True(window.IsWindowOpen);
        host.Input.TapKey(Key.Escape);
        host.Step(2);
        Assert.False(window.IsWindowOpen);
        Assert.False(UIOutDoor.instance!.ExitPanel!.ActiveSelf);

        MoreAppsHandler.Instance!.ShowMoreApp();
        host.Input.TapKey(Key.Escape);
        host.Step(2);
        Assert.False(MoreAppsHandler.Instance.IsPageOpen);
        Assert.False(UIOutDoor.instance.ExitPanel.ActiveSelf);

        host.RunFor(1f);
        host.Input.TapKey(Key.Escape);
        host.Step(2);
        // With nothing left on top the same key does open the exit panel, which gives the two
        // earlier checks that it stayed closed their meaning.
        Assert.True(UIOutDoor.instance.ExitPanel.ActiveSelf);
        Assert.Equal(0, host.ExceptionCount);
    }
}
