/*
 * Runs a turn of two cards from press to result. CardClick records the cards and turns them, and
 * the second one starts CheckTurn, which removes a matching pair or turns both back. The two guess
 * flags are the turn's state and hold off further presses until CheckTurn clears them. When no
 * dealt card is left, Finish pays and schedules the return to the menu.
 */
using System.Collections;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Pellomin;

public sealed partial class GameManager
{
    public const int Payout = 20;
    public const float CompareAfter = 1f;
    public const float ResolveAfter = 0.5f;
    public const float CountAfter = 0.1f;
    public const float BackToMainAfter = 5f;

    private static readonly WaitSeconds compareWait = new(CompareAfter);
    private static readonly WaitSeconds resolveWait = new(ResolveAfter);
    private static readonly WaitSeconds countWait = new(CountAfter);

    private bool paid;

    /// <summary>A card was released: the first or second card of the turn, or a press to ignore.</summary>
    public void CardClick(Card card)
    {
        if (!card.IsAlive()) return;
        if (!firstGuess)
        {
            firstGuess = true;
            firstCard = card;
            card.RotateSelf();
            return;
        }
        // Ignores a third card while a pair is being resolved, and a repeat press on the first
        // card, which still takes presses until its face shows 0.4 seconds into the turn.
        if (secondGuess || card == firstCard) return;
        secondGuess = true;
        secondCard = card;
        card.RotateSelf();
        StartRoutine(CheckTurn());
    }

    private IEnumerator CheckTurn()
    {
        yield return compareWait;
        // Both cards of a pair are dealt under the same picture number, so equal names mean a
        // match.
        bool match = firstCard.IsAlive() && secondCard.IsAlive() && firstCard!.Name == secondCard!.Name;
        yield return resolveWait;
        if (match)
        {
            EngineObject.Destroy(firstCard!.GameObject);
            EngineObject.Destroy(secondCard!.GameObject);
            yield return countWait;
            // The dealt list keeps destroyed cards, so the count relies on this pair no longer
            // being alive after the wait.
            if (!AnyCardLeft()) Finish();
        }
        else
        {
            firstCard?.TurnBack(cardBg);
            secondCard?.TurnBack(cardBg);
        }
        var sound = GetComponent<AudioSource>();
        if (sound.IsAlive()) sound!.Play();
        // Reached 1.5 seconds after the second press on a mismatch and 1.6 on a match; only then
        // can a new turn begin.
        firstGuess = false;
        secondGuess = false;
    }

    private void Finish()
    {
        // The flag is never reset, so one manager pays at most once.
        if (paid) return;
        paid = true;
        Debug.Log("finish");
        if (particles.IsAlive()) particles!.SetActive(true);
        PlayerPrefsKey.AddGameCoins(Payout);
        Invoke(nameof(BackToMain), BackToMainAfter);
    }
}
