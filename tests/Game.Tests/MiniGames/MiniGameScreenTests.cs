/*
 * Drives the menu, level and learn screens of the two mini-games, Pellomin and QuandrelSea,
 * through a headless host. A test loads a scene, finds its screen object, calls the button
 * handlers or sends taps and keys, then reads the active scene, the preferences, the log and the
 * sound volume. Two separate mute flags are at work: the screens share the "Mute" preference,
 * while the sprite switch in the jigsaw menu writes its own flag to a text file. Scene changes
 * asked for by a button need further frames, whereas a direct LoadScene takes effect without a
 * step.
 */
using Pellomin;
using QuandrelSea;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.MiniGames;
using Quorvel.Game.Scenes;
using Quorvel.Game.Tests.App;

namespace Quorvel.Game.Tests.MiniGames;

public class MiniGameScreenTests
{
    /// <summary>
    /// The result is null when the loaded scene holds no such screen, and the test then fails at
    /// its first use.
    /// </summary>
    private static T Screen<T>() where T : MiniGameScreen => GameObject.FindObjectOfType<T>()!;

    [Fact]
    public void OneMuteSwitchServesBothGamesAndLeavingThemGivesTheSoundBack()
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(SceneNames.MemoryMain);
        host.Step();
        Screen<UIMemoryMain>().OnClickAudioButton();
        // A stored 1 means muted and 0 means sound on; the listener's volume follows as 0 or 1.
        Assert.Equal(1, Prefs.GetInt("Mute"));
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(MiniGameIcons.SoundOff, Screen<UIMemoryMain>().AudioImage!.Sprite);

        // The other game's screen reads the same preference, so it opens muted without a press of
        // its own.
        host.LoadScene(SceneNames.PuzzleLevel1);
        host.Step();
        Assert.Same(MiniGameIcons.SoundOff, Screen<UIQuandrelLevel>().AudioImage!.Sprite);
        Assert.Equal(0f, AudioListener.Volume);

        // No step follows: the volume has to be back as soon as the mini-game scene is left, while
        // the preference keeps its 1 for the next visit.
        host.LoadScene(MiniGameFixture.Elsewhere);
        Assert.Equal(1f, AudioListener.Volume);   // the home scene is never left silent
        Assert.Equal(1, Prefs.GetInt("Mute"));      // and the games come back muted
        host.LoadScene(SceneNames.MemoryLevel1);
        Assert.Equal(0f, AudioListener.Volume);

        Screen<UIMemoryLevel>().OnClickAudioButton();
        Assert.Equal(0, Prefs.GetInt("Mute"));
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void AStoredMuteThatIsNeitherZeroNorOneReadsAsOnAndOnePressMutes()
    {
        using var host = MiniGameFixture.Host();
        // Only 1 mutes. A 2 is logged and read as sound on, so the press that follows has to store
        // 1 and not 0.
        Prefs.SetInt("Mute", 2);
        host.LoadScene(SceneNames.MemoryMain);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Warning, "\"Mute\" holds 2"));
        Screen<UIMemoryMain>().OnClickAudioButton();
        Assert.Equal(1, Prefs.GetInt("Mute"));
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void TheSpriteSwitchKeepsItsOwnFlagInTheTextFile()
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(SceneNames.PuzzleMain);
        host.Step();
        var sprite = GameObject.FindObjectOfType<AudioController>()!;
        Assert.Same(MiniGameIcons.SoundOn, sprite.sp!.Sprite);

        MiniGameFixture.Tap(host, sprite.GameObject);
        // The whole file is compared, so the layout "name : value : type" is part of the contract
        // and no second entry may appear.
        Assert.Equal("Mute : True : System.Boolean", File.ReadAllText(Path.Combine(host.DataFolder, "PlayerPrefs.txt")));
        Assert.Same(MiniGameIcons.SoundOff, sprite.sp.Sprite);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(Prefs.HasKey("Mute"));         // the screens' switch is untouched

        // The screen's icon follows the preference, which has no "Mute" key here, so it shows
        // sound on although the sprite switch was turned off.
        host.LoadScene(SceneNames.PuzzleLevel1);
        Assert.Same(MiniGameIcons.SoundOn, Screen<UIQuandrelLevel>().AudioImage!.Sprite);
    }

    [Fact]
    public void AnUnreadableSpriteSwitchFlagIsSkippedAndTheSoundStaysOn()
    {
        using var host = MiniGameFixture.Host();
        // Written before the scene loads, because the switch reads its flag while the scene is
        // being set up.
        File.WriteAllText(Path.Combine(host.DataFolder, "PlayerPrefs.txt"), "Mute : maybe : System.Boolean");
        host.LoadScene(SceneNames.PuzzleMain);
        var sprite = GameObject.FindObjectOfType<AudioController>()!;
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Warning, "not a valid System.Boolean"));
        Assert.Same(MiniGameIcons.SoundOn, sprite.sp!.Sprite);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void ALevelButtonPressedAgainBeforeTheSwitchOpensTheFirstLevelOnly()
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(SceneNames.MemoryLevelSelect);
        var screen = Screen<UIMemoryLevel>();
        // Both presses fall in the same frame, before the asked-for scene has opened. The first
        // one wins and the second is only logged.
        screen.OnClickLevelButton(SceneNames.MemoryLevel1);
        screen.OnClickLevelButton(SceneNames.MemoryLevel2);
        host.Step(3);
        Assert.Equal(SceneNames.MemoryLevel1, host.Scenes.ActiveSceneName);
        Assert.Equal((1, 0), (MiniGameFixture.ScenesLoaded(host, SceneNames.MemoryLevel1), MiniGameFixture.ScenesLoaded(host, SceneNames.MemoryLevel2)));
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Info, "already opening"));
    }

    [Fact]
    public void AJigsawLevelPictureTappedTwiceShowsOneAdvertAndOpensItsLevelOnce()
    {
        using var run = new AdvertTestRun(frameTime: 0.05f);
        var host = run.Host;
        host.LoadScene(SceneNames.PuzzleMain);
        host.Step();
        var picture = GameObject.FindObjectsOfType<OpenLevel>().First(o => o.levelName == SceneNames.PuzzleLevel2);
        // The first tap brings up the advert and the second lands while it is showing. The level
        // opens only after the advert is closed.
        MiniGameFixture.Tap(host, picture.GameObject);
        MiniGameFixture.Tap(host, picture.GameObject);
        Assert.True(run.Current.IsShowing);
        Assert.Empty(run.Videos.Shown);              // the second press did not reach the advert service
        run.Current.Close();
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == SceneNames.PuzzleLevel2, 60));
        // Extra frames give a second, delayed load the time to show up in the count.
        host.Step(10);
        Assert.Equal(1, MiniGameFixture.ScenesLoaded(host, SceneNames.PuzzleLevel2));
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Info, "already opening"));
    }

    [Fact]
    public void TheWayHomeGoesThroughTheLoadingScene()
    {
        using var host = MiniGameFixture.Host();
        // An empty loading scene leads nowhere, so the host stays in it and the check can see it.
        host.Scenes.Register(SceneNames.Loading, _ => { });
        // Set to something other than Home, so that the check proves the exit button wrote the new
        // target.
        PlayerPrefsKey.LoadingScene = SceneNames.Walk;
        host.LoadScene(SceneNames.MemoryMain);
        // Leaving from a stopped clock must set the time scale back to 1, or the next scene would
        // stand still.
        Time.TimeScale = 0f;
        Screen<UIMemoryMain>().BackGameScene();
        host.Step();
        Assert.Equal((SceneNames.Loading, SceneNames.Home, 1f), (host.Scenes.ActiveSceneName, PlayerPrefsKey.LoadingScene, Time.TimeScale));

        PlayerPrefsKey.LoadingScene = SceneNames.Walk;
        host.LoadScene(SceneNames.PuzzleMain);
        Screen<UIQuandrelMain>().ExitButton();
        host.Step();
        Assert.Equal((SceneNames.Loading, SceneNames.Home), (host.Scenes.ActiveSceneName, PlayerPrefsKey.LoadingScene));
    }

    /// <summary>
    /// The parent is the screen one level up: a memory level returns to the level selection, the
    /// learn screen to the main menu.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MemoryLevel2, SceneNames.MemoryLevelSelect)]
    [InlineData(SceneNames.MemoryLearn, SceneNames.MemoryMain)]
    [InlineData(SceneNames.PuzzleLevel3, SceneNames.PuzzleMain)]
    public void TheBackKeyOpensTheParentScreen(string scene, string parent)
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(scene);
        host.Step();
        host.Input.TapKey(Quorvel.Engine.Input.Key.Escape);
        host.Step();
        Assert.Equal(parent, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheLearnScreenSaysAWordAndANewPressCutsItOff()
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(SceneNames.MemoryLearn);
        var screen = Screen<UIMemoryLearn>();
        screen.OnClickLearnButton((int)Figure.Cat);
        // Gets the first word under way, so that the new clip at position 0 shows a fresh start.
        host.Step();
        screen.OnClickLearnButton((int)Figure.Frog);
        Assert.Same(LearnVoices.Clips[(int)Figure.Frog], screen.AudioSet2!.Clip);
        Assert.True(screen.AudioSet2.IsPlaying);
        Assert.Equal(0f, screen.AudioSet2.Time);
        // A number with no word is logged as a warning and does not throw.
        screen.OnClickLearnButton(99);
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Warning, "no word number 99"));
    }

    [Theory]
    [InlineData(SceneNames.MemoryMain, typeof(UIMemoryMain))]
    [InlineData(SceneNames.PuzzleMain, typeof(UIQuandrelMain))]
    public void BothGamesOpenFromTheMiniGamesMenu(string scene, Type screen)
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(SceneNames.Games);
        host.RunFor(1f);                             // past the touch guard of the run's first half second
        GameObject.FindObjectOfType<UIGames>()!.SelectGames(scene);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == scene, 30));
        host.Step();
        // Exactly one screen of this very type must exist; comparing GetType() would not count a
        // derived screen.
        Assert.Single(GameObject.FindObjectsOfType<MiniGameScreen>(), s => s.GetType() == screen);
    }
}
