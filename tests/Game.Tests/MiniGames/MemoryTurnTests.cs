/*
 * Plays the card-matching mini-game on a headless host and checks what a turn does to the cards,
 * the coins and the scene. Each test builds a Board, which loads a level, runs one frame so the
 * scene is in place, and then finds the GameManager. Taps go in as real screen presses and each
 * uses up two frames, so game time moves on by 0.1 s per tap before any wait. The timing checks
 * rest on that clock, and each test disposes the host itself, because Board does not.
 */
using Pellomin;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.MiniGames;

public class MemoryTurnTests
{
    /// <summary>
    /// Seconds of game time per step; it is also the slack in the timing checks, since a timer is
    /// only seen to fire on a frame boundary.
    /// </summary>
    private const float Frame = 0.05f;

    private sealed class Board
    {
        public readonly HeadlessHost Host;
        public readonly GameManager Manager;

        public Board(string scene = SceneNames.MemoryLevel2)
        {
            Host = MiniGameFixture.Host(Frame);
            Host.LoadScene(scene);
            Host.Step();
            Manager = GameObject.FindObjectOfType<GameManager>()!;
        }

        /// <summary>
        /// Searched afresh at each read, so matched cards drop out of it. Keep the Card references
        /// from before a match if they are needed after it.
        /// </summary>
        public Card[] Cards => GameObject.FindObjectsOfType<Card>();

        public (Card, Card) Pair(int which = 0)
        {
            // Two cards belong together when their names are equal. ElementAt throws if fewer than
            // which + 1 names are left on the board.
            var g = Cards.GroupBy(c => c.Name).ElementAt(which).ToArray();
            return (g[0], g[1]);
        }

        public (Card, Card) Mismatch()
        {
            // Needs two different names on the board; with a single pair left, groups[1] would be
            // out of range.
            var groups = Cards.GroupBy(c => c.Name).ToArray();
            return (groups[0].First(), groups[1].First());
        }

        /// <summary>Taps a card; returns the game time of the frame its release was handled in.</summary>
        public float Tap(Card card)
        {
            MiniGameFixture.Tap(Host, card.GameObject);
            return Time.Elapsed;
        }

        public void Wait(float seconds) => Host.RunFor(seconds);

        public bool FaceUp(Card c) => c.Shown == c.sp;
        public bool FaceDown(Card c) => c.Shown == CardArt.Back;
    }

    [Fact]
    public void ADoubleTapTurnsACardOnceAndNeverPairsItWithItself()
    {
        var b = new Board();
        using var _ = b.Host;
        var (card, _) = b.Pair();
        b.Tap(card);
        b.Tap(card);                       // within the turn
        b.Wait(1f);
        b.Tap(card);                       // face up: its collider is off
        b.Wait(2f);

        Assert.True(b.Manager.firstGuess);
        Assert.False(b.Manager.secondGuess);
        Assert.True(b.FaceUp(card));
        Assert.False(card.TakesPresses);
        // A card's name is also the index of its sound. Three taps with one playing show that the
        // two later ones were ignored.
        Assert.Equal(1, MiniGameFixture.TimesPlayed(b.Host, b.Manager.cardsAudios[int.Parse(card.Name)]));
    }

    [Fact]
    public void AThirdCardWaitsForTheTurnCheckAndCanBePressedAfterIt()
    {
        var b = new Board();
        using var _ = b.Host;
        var (first, second) = b.Mismatch();
        // A third name is needed, or the tap could complete a pair with one of the open cards.
        var third = b.Cards.First(c => c.Name != first.Name && c.Name != second.Name);
        b.Tap(first);
        b.Tap(second);
        b.Tap(third);
        // The third tap took 0.1 s, so this ends 1.1 s after the second press, short of the 1.5 s
        // check.
        b.Wait(1f);
        Assert.True(b.FaceDown(third));
        Assert.True(third.TakesPresses);
        Assert.Same(second, b.Manager.secondCard);

        b.Wait(1f);                        // the turn check is over
        Assert.False(b.Manager.firstGuess);
        b.Tap(third);
        b.Wait(0.5f);
        Assert.Same(third, b.Manager.firstCard);
        Assert.True(b.FaceUp(third));
    }

    [Fact]
    public void AMismatchTurnsBothCardsFaceDownOneAndAHalfSecondsAfterTheSecondPress()
    {
        var b = new Board();
        using var _ = b.Host;
        var (first, second) = b.Mismatch();
        b.Tap(first);
        // Lets the first card finish turning. While it still showed its back, the wait for
        // FaceDown below would end at once.
        b.Wait(0.6f);
        float pressed = b.Tap(second);

        Assert.True(b.Host.RunUntil(() => b.FaceDown(first), 100));
        float after = Time.Elapsed - pressed;
        // From 1.49 to 1.56 s: up to one frame late, and 0.01 s for float rounding.
        Assert.InRange(after, 1.5f - 0.01f, 1.5f + Frame + 0.01f);
        Assert.True(b.FaceDown(second));
        Assert.True(first.TakesPresses && second.TakesPresses);
        Assert.Equal(0, Tweens.CountOn(first.GameObject) + Tweens.CountOn(second.GameObject));   // no turn back animation
        Assert.False(b.Manager.firstGuess || b.Manager.secondGuess);
        Assert.Equal(12, b.Cards.Length);
    }

    [Fact]
    public void AMatchTakesBothCardsOffAndTheBoardGoesOn()
    {
        var b = new Board();
        using var _ = b.Host;
        var (first, second) = b.Pair();
        b.Tap(first);
        b.Tap(second);
        b.Wait(1.7f);
        Assert.False(first.IsAlive() || second.IsAlive());
        Assert.Equal(10, b.Cards.Length);
        // A match pays nothing by itself; the coins come with the last pair.
        Assert.Equal(PlayerPrefsKey.DefaultCoins, PlayerPrefsKey.GetGameCoins());
        Assert.False(MiniGameFixture.Logged(b.Host, LogLevel.Info, "finish"));
    }

    [Fact]
    public void TheLastPairFinishesOncePaysTwentyAndGoesBackToTheMenuFiveSecondsLater()
    {
        var b = new Board(SceneNames.MemoryLevel1);
        using var _ = b.Host;
        var seen = new List<int>();
        PlayerPrefsKey.OnCoinChange += seen.Add;
        // Two of the level's three pairs. Pair() can take index 0 each time, because the wait
        // outlasts the removal of the matched cards.
        for (int pair = 0; pair < 2; pair++)
        {
            var (x, y) = b.Pair();
            b.Tap(x);
            b.Tap(y);
            b.Wait(1.7f);
        }
        var (first, second) = b.Pair();
        b.Tap(first);
        float pressed = b.Tap(second);
        Assert.True(b.Host.RunUntil(() => MiniGameFixture.Logged(b.Host, LogLevel.Info, "finish"), 100));
        Assert.InRange(Time.Elapsed - pressed, 1.6f - 0.01f, 1.6f + Frame + 0.01f);
        Assert.True(b.Manager.particles!.ActiveSelf);
        float finished = Time.Elapsed;

        Assert.True(b.Host.RunUntil(() => b.Host.Scenes.ActiveSceneName == SceneNames.MemoryMain, 200));
        Assert.InRange(Time.Elapsed - finished, 5f - 0.01f, 5f + 2 * Frame + 0.01f);
        // One entry in the list proves a single payout; a second one would add another.
        Assert.Equal([PlayerPrefsKey.DefaultCoins + GameManager.Payout], seen);
        Assert.Equal(1, MiniGameFixture.LogCount(b.Host, "finish"));
        Assert.Equal(0, b.Host.ExceptionCount);
    }
}
