/*
 * Plays a whole round with rod or net by tapping on fish, then compares the coins shown in the end
 * pop-up with the growth of the balance. A fixed seed goes to each run. The stored balance, the
 * one in memory and the text on the canvas must all agree.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>Whole rounds played by taps: what the round showed is what the balance gains.</summary>
public sealed class SeededRoundTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void ARoundPlayedToItsEndBanksExactlyTheCoinsItShowed(bool net, int seed)
    {
        using var run = new RoundRunFixture(net, seed).Start();
        int before = PlayerPrefsKey.GetGameCoins();
        int casts = 0;
        // The cap of 200 casts ends the loop even if the clock never runs down.
        while (GameData.TimeLeft > 0 && casts < 200)
        {
            if (!Gameplay.bPause && !run.Round.bFishing)
            {
                // Picks the highest fish that belongs to a group and lies within 7.5 units of the
                // centre. With none in range the default position makes the tap land at the
                // origin.
                var fish = RoundRunFixture.Fish.Where(f => f.Enabled && f.Transform.Parent?.GetComponent<FishHolder>() is not null)
                    .Select(f => f.Transform.Position).Where(p => MathF.Abs(p.X) < 7.5f).OrderBy(p => p.Y).LastOrDefault();
                run.TapWorld(new Vector2(fish.X, fish.Y));
                casts++;
            }
            else run.Host.Step();
        }
        // The loop can stop at zero, but a finished round is marked by a negative time.
        Assert.True(run.Host.RunUntil(() => GameData.TimeLeft < 0, 2400), "the round never ends");
        var shown = GameObject.Find("EndRoundCoins/Text")!.GetComponent<Text>()!.Value;
        run.Host.RunFor(3f);
        Assert.True(int.Parse(shown) >= 3, $"only {shown} coins in a whole round of {casts} casts");
        Assert.Equal(before + int.Parse(shown), PlayerPrefsKey.GetGameCoins());
        Assert.Equal(before + int.Parse(shown), GameData.TotalCoins);
        Assert.Equal((before + int.Parse(shown)).ToString(), GameObject.Find("Canvas/Coins/Text")!.GetComponent<Text>()!.Value);
    }
}
