/*
 * Checks the arcade game's smaller components one at a time: pause, sound switch, scene and link
 * loading, music, camera shake, colours, buttons, idle clips and facing. Components that need no
 * game are added to bare objects in a neutral scene, while the others run in the real start menu
 * or game scene through ArcadeRun. Where adverts matter, AdvertTestRun supplies the host and
 * ArcadeRun plays on it, so both see the same frames. Most tests act once, step the host past the
 * delay involved, and then read the time scale, stored preferences or scene objects.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Tests.App;
using Tovakrin;
using Tovakrin.Builders;
using Tovakrin.Types;

namespace Quorvel.Game.Tests.MiniGames.Arcade;

public class ArcadeComponentTests
{
    [Fact]
    public void PausingTwiceThenResumingGivesBackTheScaleFromBefore()
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(MiniGameFixture.Elsewhere);
        var pause = new GameObject("p").AddComponent<ZorvPause>();
        pause.pauseOnStart = false;
        Time.TimeScale = 0.5f;
        pause.Pause();
        // The second pause meets a time scale of 0. Were that remembered as the scale from before,
        // Resume would leave the game standing.
        pause.Pause();
        Assert.Equal(0f, Time.TimeScale);
        pause.Resume();
        Assert.Equal(0.5f, Time.TimeScale);
    }

    /// <summary>
    /// A stored value of -1 means that nothing is written before the menu opens. The other columns
    /// are the stored volume after the first and the second tap.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 1f)]      // nothing stored: the music's full volume is on; off, then on again
    [InlineData(0.3f, 1f, 0f)]     // a volume in between reads as off, so the switch still mutes and unmutes
    [InlineData(0.7f, 0f, 1f)]
    public void TheSoundSwitchStoresOnAndOffAndShowsIt(float stored, float first, float second)
    {
        using var run = new ArcadeRun(scene: ArcadeScenes.StartMenu);
        if (stored >= 0f)
        {
            Prefs.SetFloat("SoundVolume", stored);
            // The menu was already open when the value was written, so it is loaded again to start
            // from the stored volume.
            run.Host.LoadScene(ArcadeScenes.StartMenu);
            run.Host.Step();
        }
        var toggle = GameObject.FindObjectOfType<ZorvToggleSound>()!;
        var music = GameObject.FindWithTag(ArcadeNames.MusicTag)!.GetComponent<AudioSource>()!;
        MenuTestKit.TapOn(run.Host, "SoundButton");
        Assert.Equal(first, Prefs.GetFloat("SoundVolume"));
        Assert.Equal(first, music.Volume);
        // The button's picture is opaque when sound is on and half transparent when it is off.
        Assert.Equal(first == 1f ? 1f : 0.5f, toggle.GetComponent<Image>()!.Color.A);
        MenuTestKit.TapOn(run.Host, "SoundButton");
        Assert.Equal(second, Prefs.GetFloat("SoundVolume"));
        Assert.Equal(second, music.Volume);
    }

    [Fact]
    public void HomeFromTheStartMenuGoesThroughTheLoadingSceneWithoutAnAdvert()
    {
        // The advert run owns the host and is declared first, so it is disposed after the arcade
        // run that plays on it.
        using var ads = new AdvertTestRun(frameTime: ArcadeRun.Frame).TrackLoads();
        using var run = new ArcadeRun(scene: ArcadeScenes.StartMenu, host: ads.Host);
        // A different scene name is put in beforehand, so finding the home scene there later
        // proves that the button wrote it.
        PlayerPrefsKey.LoadingScene = "DressScene";
        int shown = ads.Banners.Interstitials.Count(i => i.IsShowing);
        MenuTestKit.TapOn(run.Host, "HomeButton");
        // The second tap falls within the load delay and must not cause a second load, hence the
        // count of 1 below.
        MenuTestKit.TapOn(run.Host, "HomeButton");
        run.Host.RunFor(StartMenuScene.LoadDelay + 0.2f);
        Assert.Equal(ZorvLoadLevel.AppHomeScene, PlayerPrefsKey.LoadingScene);
        Assert.Equal(1, ads.Loaded.Count(s => s == ZorvLoadLevel.AppLoadingScene));
        // Compared with the number before the taps, so an advert already showing at that point
        // does not matter.
        Assert.Equal(shown, ads.Banners.Interstitials.Count(i => i.IsShowing));
    }

    [Fact]
    public void PlayGoesThroughTheAdvertServiceAndTheGameRunsEvenFromAPausedMenu()
    {
        using var ads = new AdvertTestRun(frameTime: ArcadeRun.Frame).TrackLoads();
        using var run = new ArcadeRun(scene: ArcadeScenes.StartMenu, host: ads.Host);
        // A menu left at time scale 0 would hand a frozen clock to the game; pressing play has to
        // set it back to 1.
        Time.TimeScale = 0f;
        run.Host.Input.TapKey(Key.Enter);         // the play button has the focus
        run.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
        run.Host.RunFor(StartMenuScene.LoadDelay + 0.2f);
        Assert.True(ads.Current.IsShowing);
        // The game scene loads after the advert is closed, so the wait for it starts here.
        ads.Current.Close();
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == ArcadeScenes.Game, 40));
        run.Host.Step();
        float delay = run.Controller.startDelay;
        run.Host.Step(2);
        // A start delay that shrinks from frame to frame shows that the game's clock is running.
        Assert.True(run.Controller.startDelay < delay);
    }

    [Fact]
    public void TheMusicCarriesOnThroughTheGameAndStopsWhenTheAppsScenesLoad()
    {
        using var run = new ArcadeRun(scene: ArcadeScenes.StartMenu);
        var music = GameObject.FindWithTag(ArcadeNames.MusicTag)!;
        var source = music.GetComponent<AudioSource>()!;
        run.Host.RunFor(1f);
        float played = source.Time;
        run.Host.LoadScene(ArcadeScenes.Game);
        run.Host.Step(2);
        // The music object from the menu survives the scene change, and the game scene must not
        // end up with a second one beside it.
        Assert.Single(GameObject.FindGameObjectsWithTag(ArcadeNames.MusicTag));
        Assert.True(music.IsAlive());
        // About a second had been played in the menu, so a tune started again would read close to
        // zero here.
        Assert.True(source.Time >= played);       // the same tune, not restarted

        // Any survivor of an arcade scene change must still go once a scene outside the arcade
        // game loads.
        run.Host.LoadScene(MiniGameFixture.Elsewhere);
        run.Host.Step();
        Assert.False(music.IsAlive());
        Assert.Empty(GameObject.FindGameObjectsWithTag(ArcadeNames.MusicTag));
    }

    [Theory]
    [InlineData("https://example.org/coin-run", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void ALinkButtonOpensOnlySafeLinks(string url, bool opened)
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(MiniGameFixture.Elsewhere);
        var load = new GameObject("Link").AddComponent<ZorvLoadLevel>();
        load.urlName = url;
        load.loadDelay = 0.1f;
        host.Step();
        load.LoadURL();
        // The wait outlasts the 0.1 s load delay; a check made sooner would find no link opened in
        // any row and prove nothing about the refused ones.
        host.RunFor(0.3f);
        var links = ((DesktopUrlOpener)PlatformServices.UrlOpener).Opened;
        Assert.Equal(opened, links.Contains(url));
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void TheShakeMovesTheCameraAndPutsItBack()
    {
        using var run = new ArcadeRun().Started();
        var camera = GameObject.FindWithTag(ArcadeNames.MainCameraTag)!;
        var shake = camera.GetComponent<ZorvShakeCamera>()!;
        var rest = camera.Transform.Position;
        shake.StartShake();
        run.Host.Step();
        Assert.NotEqual(rest, camera.Transform.Position);
        run.Host.RunFor(shake.shakeTimeDefault + 0.2f);
        // Exact equality means the resting position is put back as it was, not approached by the
        // last shake offset.
        Assert.Equal(rest, camera.Transform.Position);
        Assert.False(shake.isShaking);
    }

    [Fact]
    public void AnEmptyColourListKeepsTheObjectsOwnColour()
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(MiniGameFixture.Elsewhere);
        var go = new GameObject("Shell");
        var renderer = MeshRenderer.Add(go, MeshShapes.Sphere(), new Material(Shader.Lit) { Color = Color.White });
        // No colours are given to this one, so there is nothing to draw from and the white of its
        // material has to stay.
        go.AddComponent<ZorvRandomizeColor>();
        var painted = new GameObject("Painted");
        var other = MeshRenderer.Add(painted, MeshShapes.Sphere(), new Material(Shader.Lit));
        // With a single entry the random draw can have one outcome, which makes the colour
        // predictable.
        painted.AddComponent<ZorvRandomizeColor>().colorList = [new Color(1f, 0f, 0f)];
        host.Step();
        Assert.Equal(Color.White, renderer.Material.Color);
        Assert.Equal(new Color(1f, 0f, 0f), other.Material.Color);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void AButtonFunctionSendsItsMessageToItsTarget()
    {
        using var run = new ArcadeRun().Started();
        // No target is set on the button, yet the controller's score changes, so the component has
        // to reach the controller by itself; the step gives it a frame to start up first.
        var button = new GameObject("Button").AddComponent<ZorvButtonFunction>();
        button.mouseDownFunction = ArcadeNames.ChangeScore;
        button.parameter = 7;
        run.Host.Step();
        button.ExecuteMouseDown();
        Assert.Equal(7f, run.Controller.score);
    }

    [Fact]
    public void TheStartMenuFiguresPlayTheirFirstClipThenIdle()
    {
        using var run = new ArcadeRun(scene: ArcadeScenes.StartMenu);
        var crab = GameObject.Find("Crab")!.GetComponent<Quorvel.Engine.Animation.ClipAnimation>()!;
        var life = crab.GetComponent<ZorvIdleAnimation>()!;
        Assert.True(crab.IsPlayingClip(life.firstAnimation!.Name));
        // Half a second beyond the clip's length leaves time for the change to the idle clip.
        run.Host.RunFor(life.firstAnimation.Length + 0.5f);
        Assert.True(crab.IsPlayingClip(life.idleAnimation!.Name));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void AFacingObjectTurnsToItsTargetOrAwayFromIt(bool away, float forwardZ)
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(MiniGameFixture.Elsewhere);
        var target = new GameObject("Target");
        target.Transform.Position = new System.Numerics.Vector3(0f, 0f, 5f);
        var go = new GameObject("Looker");
        // The object stays inactive while its fields are filled in, so the component wakes with
        // its target known. The check follows activation with no frame in between: the turn has to
        // happen at that moment.
        go.SetActive(false);
        var look = go.AddComponent<ZorvLookAt>();
        look.lookAtTag = "";
        look.lookAtObject = target.Transform;
        look.lookAwayFromTarget = away;
        go.SetActive(true);
        Assert.Equal(forwardZ, go.Transform.Forward.Z, 3);
    }

    [Fact]
    public void ThePauseScreenPopsInWhileTheGameStandsStill()
    {
        using var run = new ArcadeRun().Started();
        run.Controller.Pause(true);
        var buttons = GameObject.Find("PauseScreen/Buttons")!.Transform;
        run.Host.Step();
        float early = buttons.LocalScale.X;
        // Time scale is 0 throughout, so the growth from below 1 to full size within these frames
        // has to run on unscaled time.
        run.Host.Step(10);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(early < 1f);
        Assert.Equal(1f, buttons.LocalScale.X, 2);
    }
}
