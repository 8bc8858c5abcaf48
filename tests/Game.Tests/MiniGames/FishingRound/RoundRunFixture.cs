using System.Globalization;
using System.Numerics;
using Brenquist;
using Brenquist.Builders;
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
        Settle();
        return this;
    }

    /// <summary>Waits until the screen's blocker lets touches through (the curtain and pop-ups block while they move).</summary>
    public void Settle()
    {
        Assert.True(Host.RunUntil(() => !BlockClicks.Instance.IsAlive() || !BlockClicks.Instance!.Blocking, 200), "the screen stays blocked");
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

    public static int Groups => GameObject.FindObjectsOfType<FishHolder>().Length;

    /// <summary>An empty sea: no groups, the octopus and the jellyfish parked far away and still, no shark.</summary>
    public void ClearSea()
    {
        foreach (var group in GameObject.FindObjectsOfType<FishHolder>()) GameObject.Destroy(group.GameObject);
        var octopus = Round.oktopod!;
        octopus.bMoving = false;
        octopus.CancelInvoke();
        octopus.Transform.Position = new Vector3(40f, 0f, 0f);
        Round.medusa!.CancelInvoke();
        Round.medusa.octopus!.Position = new Vector3(-40f, 0f, 100f);
        if (Round.shark.IsAlive()) GameObject.Destroy(Round.shark!.GameObject);
        Host.Step();
    }

    /// <summary>A still group of fish at world points (no legs of its own), oldest first.</summary>
    public static FishController[] Group(params Vector2[] at)
    {
        var group = new GameObject("TestGroup");
        var markers = new GameObject(FishGroupTemplates.MarkersName);
        markers.Transform.SetParent(group.Transform, false);
        var fish = new FishController[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var marker = new GameObject("Point" + i);
            marker.Transform.SetParent(markers.Transform, false);
            marker.Transform.Position = new Vector3(at[i], 0f);
            fish[i] = FishGroupTemplates.Fish(group.Transform, 0, marker.Transform).GetComponent<FishController>()!;
            fish[i].enablePositionOffset = false;
        }
        return fish;
    }

    /// <summary>A shark crossing the sea at the given progress.</summary>
    public SharkScript CrossingShark(float progress)
    {
        var shark = RoundBuilder.Shark();
        shark.Arm(25);
        Host.Step();
        shark.timeTillActivation = 0.001f;
        Host.Step();
        shark.movingTime = progress;
        Host.Step();
        Round.shark = shark;
        return shark;
    }

    public void Dispose() => Host.Dispose();
}
