using System.Globalization;
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>
/// One app run in a fishing round: the store initialised, the mode chosen, no daily reward due and no adverts
/// ready unless asked; taps at world points, button presses, and waits on the round's clock.
/// </summary>
internal sealed class RoundRunFixture : IDisposable
{
    public const float Frame = 0.05f;

    public RoundRunFixture(bool net = false, int seed = 1, bool videoReady = false, Action? before = null)
    {
        Host = GameTestHost.Create(seed: seed, frameTime: Frame);
        Prefs.SetString(DailyRewards.QuitTimeKey, LocalClock.For(Host).Now.ToString("o", CultureInfo.InvariantCulture));
        Host.SetService<IBannerAdNetwork>(Banners);
        Host.SetService<IVideoAdNetwork>(Videos);
        Banners.LoadImmediately = false;
        if (!videoReady) Videos.ReadyPlacements.Clear();
        before?.Invoke();
        GameData.Init();
        GameData.GameType = net ? GameData.Net : GameData.Rod;
        Scene = net ? FishingScenes.NetRound : FishingScenes.RodRound;
    }

    public HeadlessHost Host { get; }
    public FakeBannerAdNetwork Banners { get; } = new();
    public FakeVideoAdNetwork Videos { get; } = new();
    public string Scene { get; }

    public Gameplay Round => Gameplay.Instance!;

    /// <summary>Loads the round and lets its start run: the tool is used and play begins (or the broken-tool pop-up opens).</summary>
    public RoundRunFixture Start()
    {
        Host.LoadScene(Scene);
        Host.RunFor(1.6f);
        return this;
    }

    /// <summary>A tap at a world point, as the child's finger on the sea.</summary>
    public void TapWorld(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        Host.Input.Tap(new Vector2(screen.X, screen.Y));
        Host.Step(2);
    }

    /// <summary>Taps the centre of an active button.</summary>
    public void Press(string name)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        Assert.True(button is not null && button.IsActiveAndEnabled, $"no button {name}");
        var rect = RectTransform.Of(button!.GameObject).ScreenRect;
        Host.Input.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.Step(3);
    }

    /// <summary>Runs until the cast under way has ended.</summary>
    public void FinishCast() => Assert.True(Host.RunUntil(() => !Round.bFishing, 400), "the cast never ends");

    public static FishController[] Fish => GameObject.FindObjectsOfType<FishController>();

    public void Dispose() => Host.Dispose();
}
