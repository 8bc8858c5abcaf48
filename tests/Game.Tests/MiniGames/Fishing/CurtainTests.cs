/*
 * Follows the scene changes of the fishing game and the input blocking around them: intro to
 * splash to home, home through the transition scene to a round, and pop-ups opening and closing.
 * Tests subscribe to SceneLoaded to record the order or time of loads, then run the host until the
 * target scene appears.
 */
using Brenquist;
using Brenquist.Builders;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class CurtainTests
{
    [Fact]
    public void TheIntroOpensTheSplashWhoseBarMustFillBeforeTheHomeShows()
    {
        using var run = new FishingTestRun();
        var loaded = new List<(string Scene, float At)>();
        run.Host.Scenes.SceneLoaded += s => loaded.Add((s, Time.Elapsed));
        // Entering twice shows the stored start counter going from 1 to 2.
        for (int entry = 1; entry <= 2; entry++)
        {
            run.Host.LoadScene(SceneNames.FishingIntro);
            Assert.True(run.Host.RunUntil(() => run.Scene == FishingScenes.Home, 200));
            Assert.Equal(entry, Prefs.GetInt(SplashScene.StartsKey));
        }
        // First picks the loads of the first entry, as the list holds both entries.
        var splash = loaded.First(l => l.Scene == FishingScenes.Splash);
        var home = loaded.First(l => l.Scene == FishingScenes.Home);
        // Allows 0.1 seconds of slack for the frame on which the scene change lands.
        Assert.True(splash.At >= FishingGraphs.IntroSeconds - 0.1f);
        Assert.True(home.At - splash.At >= 0.5f, "the bar fills at 2 a second");
    }

    [Fact]
    public void APlayButtonClosesTheCurtainSwitchesTheMusicAndOpensTheRound()
    {
        using var run = new FishingTestRun();
        var loaded = new List<string>();
        // Subscribed before Enter, so the home is the first item in the list; Skip(1) below leaves
        // only the loads caused by the button.
        run.Host.Scenes.SceneLoaded += loaded.Add;
        run.Enter();
        var sound = SoundManager.Instance!;
        Assert.True(sound.MenuMusic!.IsPlaying);
        run.Press("PlayRodButton");
        LevelTransition.Instance!.HideSceneAndLoadNext(FishingScenes.NetRound);   // a second press is dropped
        Assert.Equal(GameData.Rod, GameData.GameType);
        // One second in, the curtain is still closing: the home music plays on and clicks are
        // blocked. The tracks have switched by the time the round is loaded.
        run.Host.RunFor(1f);
        Assert.True(sound.MenuMusic.IsPlaying);
        Assert.True(BlockClicks.Instance!.Blocking);
        Assert.True(run.Host.RunUntil(() => run.Scene == FishingScenes.RodRound, 40));
        Assert.False(sound.MenuMusic.IsPlaying);
        Assert.True(sound.GameplayMusic!.IsPlaying);
        Assert.Equal([FishingScenes.Transition, FishingScenes.RodRound], loaded.Skip(1));
        // The sound service must survive the scene changes as the same object, and the transition
        // must not be duplicated.
        Assert.Same(sound, SoundManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<LevelTransition>());
    }

    [Fact]
    public void WithMusicOffTheCurtainStopsBothTracks()
    {
        using var run = new FishingTestRun();
        // Stored before Enter, because the sound service takes its switches from there when it
        // starts.
        Prefs.SetInt(SoundManager.MusicKey, 0);
        run.Enter();
        run.Press("PlayNetButton");
        Assert.True(run.Host.RunUntil(() => run.Scene == FishingScenes.NetRound, 60));
        Assert.False(SoundManager.Instance!.MenuMusic!.IsPlaying);
        Assert.False(SoundManager.Instance.GameplayMusic!.IsPlaying);
        Assert.Equal(GameData.Net, GameData.GameType);
    }

    [Fact]
    public void APopUpWhoseAnimationSendsNoEndEventStillLetsTouchesThrough()
    {
        using var run = new FishingTestRun();
        run.Enter();
        var popUps = GameObject.Find("Canvas/PopUps")!.Transform;
        // Built without its usual menu, then given a bare one, so no animation reports its end.
        // Only the timeout in Menu can lift the click block.
        var parts = PopUpBuilder.Build(popUps, "PopUpSilent", new System.Numerics.Vector2(400f, 300f), 0xFFFFFF, "", withMenu: false);
        parts.PopUp.AddComponent<Menu>();
        var menus = GameObject.Find(MenuManager.CanvasName)!.GetComponent<MenuManager>()!;
        menus.ShowPopUpMenu(parts.PopUp);
        run.Host.Step();
        Assert.True(BlockClicks.Instance!.Blocking);
        run.Host.RunFor(Menu.EventTimeout + 0.2f);
        Assert.False(BlockClicks.Instance.Blocking);
        // Closing depends on the same timeout, which must also deactivate the pop-up.
        menus.ClosePopUpMenu(parts.PopUp);
        run.Host.RunFor(Menu.EventTimeout + 0.2f);
        Assert.False(BlockClicks.Instance.Blocking);
        Assert.False(parts.PopUp.ActiveSelf);
    }
}
