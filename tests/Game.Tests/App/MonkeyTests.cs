/*
 * Lets an automatic player loose on the whole game and checks that it gets around, and that it
 * stops the run when something is wrong. Play starts the app and attaches the monkey to the host's
 * input; from then on each host step drives both. One test expects a long clean run, and the
 * others break one rule on purpose and look for the matching reason.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;
using Quorvel.Game.App.Monkey;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class MonkeyTests
{
    /// <summary>
    /// The same seed goes to the host and to the monkey, so a failing run can be repeated. The
    /// monkey is attached after the app has started, and the caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Monkey Monkey) Play(int seed, string? scene = null)
    {
        var host = new HeadlessHost(seed) { FrameTime = 1f / 30f };
        GameApp.Start(host, Edition.Quorvel, scene);
        return (host, Monkey.Begin(host, host.Input, seed));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_seeded_monkey_plays_through_several_scenes_and_the_coins_balance(int seed)
    {
        var (host, monkey) = Play(seed);
        using (host)
        {
            // 4000 frames at 30 a second are about 133 s of game time.
            host.Step(4000);
            Assert.False(monkey.Failed, monkey.FailReason);
            Assert.Equal(0, host.ExceptionCount);
            Assert.True(monkey.TimeInScene.Count >= 4, string.Join(", ", monkey.TimeInScene.Keys));
            Assert.True(monkey.Actions > 100);
        }
    }

    [Fact]
    public void Coins_written_around_the_ledger_stop_the_run()
    {
        var (host, monkey) = Play(5, SceneNames.Home);
        using (host)
        {
            host.Step(30);
            // Writing straight to the store skips the ledger, so the stored balance no longer
            // agrees with the sum of its entries.
            host.Prefs.SetInt(PlayerPrefsKey.GameCoinsKey, 999);
            host.Step(2);
            Assert.True(monkey.Failed);
            Assert.Contains("ledger", monkey.FailReason);
        }
    }

    [Fact]
    public void Coins_paid_by_code_without_a_cause_stop_the_run()
    {
        var (host, monkey) = Play(5, SceneNames.Home);
        using (host)
        {
            host.Step(30);
            // This payment does go through the ledger, so the sums agree, but the ledger names
            // this test as the payer and the payer table does not know it.
            PlayerPrefsKey.AddGameCoins(25);
            host.Step(2);
            Assert.True(monkey.Failed);
            Assert.Contains("no known cause", monkey.FailReason);
        }
    }

    [Fact]
    public void Time_left_standing_with_nothing_to_press_stops_the_run()
    {
        var (host, monkey) = Play(5, SceneNames.Home);
        using (host)
        {
            host.Step(30);
            // Both conditions are set up together: with the canvases off there is nothing to
            // press, and a time scale of 0 stops game time while frames go on.
            foreach (var canvas in GameObject.FindObjectsOfType<Engine.UI.Canvas>()) canvas.GameObject.SetActive(false);
            Time.TimeScale = 0f;
            host.Step(200);
            Assert.True(monkey.Failed);
            Assert.Contains("time stands still", monkey.FailReason);
        }
    }
}
