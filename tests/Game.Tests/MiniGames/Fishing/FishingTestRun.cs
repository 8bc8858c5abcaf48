using System.Globalization;
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Storage;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

/// <summary>
/// One app run for the fishing tests: fake advert networks (nothing loaded unless asked), screens entered by name,
/// buttons pressed by a scripted tap on them, the back key, and waits for the screen's blocker to let go.
/// </summary>
internal sealed class FishingTestRun : IDisposable
{
    public const float Frame = 0.05f;

    public FishingTestRun(bool interstitialLoaded = false, bool videoReady = false, bool dailyRewardDue = false)
    {
        Host = GameTestHost.Create(frameTime: Frame);
        if (!dailyRewardDue) Prefs.SetString(DailyRewards.QuitTimeKey, LocalClock.For(Host).Now.ToString("o", CultureInfo.InvariantCulture));
        Host.SetService<IBannerAdNetwork>(Banners);
        Host.SetService<IVideoAdNetwork>(Videos);
        Banners.LoadImmediately = false;
        if (!videoReady) Videos.ReadyPlacements.Clear();
        LoadInterstitials = interstitialLoaded;
    }

    public HeadlessHost Host { get; }
    public FakeBannerAdNetwork Banners { get; } = new();
    public FakeVideoAdNetwork Videos { get; } = new();
    private bool LoadInterstitials { get; }

    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>Loads a screen and waits until it takes touches.</summary>
    public void Enter(string scene = FishingScenes.Home)
    {
        Host.LoadScene(scene);
        Host.Step();
        if (LoadInterstitials)
        {
            Banners.CompleteLoads();
            Host.Step();
        }
        Settle();
    }

    /// <summary>Waits until the screen's blocker lets touches through (pop-ups and the curtain block while they move).</summary>
    public void Settle()
    {
        Host.Step(2);
        Assert.True(Host.RunUntil(() => !BlockClicks.Instance.IsAlive() || !BlockClicks.Instance!.Blocking, 200), "the screen stays blocked");
    }

    /// <summary>Taps the centre of an active button and lets the press and release through.</summary>
    public void Press(string name)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        Assert.True(button is not null && button.IsActiveAndEnabled, $"no button {name} on {Scene}");
        Host.Step();
        var rect = RectTransform.Of(button!.GameObject).ScreenRect;
        Host.Input.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.Step(3);
    }

    public void Back()
    {
        Host.Input.TapKey(Key.Escape);
        Host.Step();
    }

    /// <summary>Waits out the back key's lock.</summary>
    public void AfterLock() => Host.RunFor(EscapeButtonManager.LockSeconds + 0.1f);

    public static IReadOnlyList<string> Stack => EscapeButtonManager.EscapeButonFunctionStack;

    public static GameObject PopUp(string name) => GameObject.Find("Canvas/PopUps/" + name, includeInactive: true)!;

    public void Dispose() => Host.Dispose();
}
