/*
 * Pays out a chest's reward when the pop-up's animation calls the AnimEvent methods. For coins,
 * AnimEvent_CollectCoins puts Coin1a to Coin3a over the resting Coin1 to Coin3 and starts Flight,
 * which moves them toward CoinsDestination and calls Pay as they arrive. OnEnable must run before
 * each payout, since it clears the collected flag and hides the flying coins. The time reward goes
 * straight into GameData.TimeLeft.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// The chest pop-ups' animation events: the reward is paid here, +15 s of round time or three coins that fly to the
/// round's coin display for 5 coins each, and the pop-up's penguin cheers or sulks.
/// </summary>
public sealed class AnimEventsChest : Behaviour
{
    public const int CoinValue = 5, ExtraSeconds = 15;

    public RectTransform? Coin1, Coin2, Coin3;
    public RectTransform? Coin1a, Coin2a, Coin3a;
    public RectTransform? CoinsDestination;
    public Vector2 lp1, lp2, lp3;
    public Animator? Pingvin;

    private Routine? flight;
    private bool collected;

    protected override void OnEnable()
    {
        // Every opening of the pop-up may pay once.
        collected = false;
        HideFlyingCoins();
    }

    public void AnimEvent_CollectCoins()
    {
        // The flight pays once per opening, however often the animation calls for it.
        if (collected) return;
        collected = true;
        // The start points are taken once here, so the flight does not depend on where the resting
        // coins move afterwards.
        lp1 = PivotOf(Coin1);
        lp2 = PivotOf(Coin2);
        lp3 = PivotOf(Coin3);
        Show(Coin1a, lp1);
        Show(Coin2a, lp2);
        Show(Coin3a, lp3);
        if (flight is not null) StopRoutine(flight);
        flight = StartRoutine(Flight());
    }

    /// <summary>
    /// Coins still in the air stay unpaid, because Pay is reached only from Flight, and collected
    /// stays set until the next enable.
    /// </summary>
    public void AnimEvent_EndCollectCoins()
    {
        if (flight is not null) StopRoutine(flight);
        flight = null;
    }

    public void AnimEvent_CollectTime() => GameData.TimeLeft += ExtraSeconds;

    public void AnimEvent_CollectEmpty()
    {
        var sound = SoundManager.Instance;
        sound?.Play_Sound(sound.ChestPopupEmpty);
        Pingvin?.SetTrigger(RoundPopUpGraphs.Sad);
    }

    public void AnimEvent_PengunHappy()
    {
        var sound = SoundManager.Instance;
        // The reward text only picks the sound; without a live round it is empty and the penguin
        // still gets its Happy trigger.
        string reward = Gameplay.Instance.IsAlive() ? Gameplay.Instance!.chestReward : "";
        if (sound is not null && reward == MedusaScript.Time) sound.Play_Sound(sound.ChestPopupTime);
        if (sound is not null && reward == MedusaScript.Gold) sound.Play_Sound(sound.ChestPopupCoins);
        Pingvin?.SetTrigger(RoundPopUpGraphs.Happy);
    }

    public void AnimEvent_PengunIdle() => Pingvin?.SetTrigger(RoundPopUpGraphs.Idle);

    private IEnumerator Flight()
    {
        float p = 0f;
        var destination = PivotOf(CoinsDestination);
        Place(p, destination);
        yield return null;
        while (true)
        {
            // Progress runs at 1.5 per second of game time, so the flight lasts about 1.33
            // seconds, up to p = 2. The thresholds below match the arrival of each coin in Place.
            p += Time.DeltaTime * 1.5f;
            if (Shown(Coin1a) && p > 1f) Pay(Coin1a!);
            else if (Shown(Coin2a) && p > 1.6f) Pay(Coin2a!);
            else if (Shown(Coin3a) && p > 1.8f) Pay(Coin3a!);
            if (p >= 2f) break;
            Place(p, destination);
            yield return null;
        }
        yield return null;
        flight = null;
    }

    private void Place(float p, Vector2 destination)
    {
        Move(Coin1a, lp1, destination, p);
        // The second coin waits until p is 0.6 and lands at 1.6; the third waits until 0.8 and
        // lands at 1.8. Change these offsets together with the thresholds in Flight.
        Move(Coin2a, lp2, destination, p - 0.6f);
        Move(Coin3a, lp3, destination, p - 0.8f);
    }

    private static void Pay(RectTransform coin)
    {
        // Hiding the coin is also what marks it as paid: Shown is then false, so Flight passes on
        // to the next one.
        coin.GameObject.SetActive(false);
        GameData.CollectedCoins += CoinValue;
        if (Gameplay.Instance.IsAlive()) Gameplay.Instance!.UpdateCoins();
    }

    private void HideFlyingCoins()
    {
        foreach (var coin in new[] { Coin1a, Coin2a, Coin3a })
            if (coin.IsAlive()) coin!.GameObject.SetActive(false);
    }

    private static bool Shown(RectTransform? coin) => coin.IsAlive() && coin!.GameObject.ActiveSelf;

    private static void Show(RectTransform? coin, Vector2 at)
    {
        if (!coin.IsAlive()) return;
        coin!.GameObject.SetActive(true);
        coin.AnchoredPosition = at;
    }

    private static void Move(RectTransform? coin, Vector2 from, Vector2 to, float f)
    {
        if (Shown(coin)) coin!.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(f, 0f, 1f));
    }

    /// <summary>An element's pivot in canvas units; the flying coins sit on a layer whose origin is the canvas's lower-left corner.</summary>
    private static Vector2 PivotOf(RectTransform? rect) => rect.IsAlive() ? rect!.CanvasPivot : Vector2.Zero;
}
