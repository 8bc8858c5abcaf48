using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

public sealed partial class Shop
{
    public const float CountStepSeconds = 0.05f;

    /// <summary>Changes the coin copy by a signed amount (stored at once) and counts the coin texts to the new value.</summary>
    public void AnimiranjeDodavanjaZvezdica(int amount, Text? txtStars, string message)
    {
        RestartCoinsSound();
        StarsToAddStart = GameData.TotalCoins;
        GameData.AddCoins(amount);
        StarsToAdd = GameData.TotalCoins - StarsToAddStart;
        StopAllRoutines();
        if (txtStars is not null) StartRoutine(CountOne(txtStars, StarsToAddStart, StarsToAdd, message));
        else StartRoutine(CountAll(txtDispalyStars, StarsToAddStart, StarsToAdd, message, () => message + GameData.TotalCoins));
    }

    /// <summary>Counts <paramref name="message"/> and a number from start to start + amount on every text of <see cref="txtFields"/>.</summary>
    public void AnimiranjeDodavanjaVrednosti(int start, int amount, string message)
    {
        StartVal = start;
        ValToAdd = amount;
        StopAllRoutines();
        StartRoutine(CountAll(txtFields, start, amount, message, () => message + (start + amount)));
    }

    /// <summary>
    /// The whole steps a count takes: between floor(amount × 0.175), excluded, and floor(amount × <paramref name="upper"/>),
    /// included; a bound of 0 counts as 1.
    /// </summary>
    public static (int Low, int High) StepBounds(int amount, float upper)
    {
        int a = (int)MathF.Floor(amount * 0.175f), b = (int)MathF.Floor(amount * upper);
        if (a == 0) a = 1;
        if (b == 0) b = 1;
        return a == b ? (a, a) : a < b ? (a + 1, b) : (b, a - 1);
    }

    private static int DrawStep(int amount, float upper)
    {
        var (low, high) = StepBounds(amount, upper);
        return low == high ? low : Random.Range(low, high + 1);
    }

    private static IEnumerator CountOne(Text text, int start, int amount, string message)
    {
        int progress = 0;
        text.Value = message + start;
        while (true)
        {
            yield return new WaitSeconds(CountStepSeconds);
            int step = DrawStep(amount, 0.19f);
            if (Math.Abs(progress) + Math.Abs(step) >= Math.Abs(amount)) break;
            progress += step;
            if (text.IsAlive()) text.Value = message + (start + progress);
        }
        if (text.IsAlive()) text.Value = message + GameData.TotalCoins;
    }

    private static IEnumerator CountAll(Text[]? texts, int start, int amount, string message, Func<string> final)
    {
        if (texts is null) yield break;
        int progress = 0;
        Show(texts, message, start, null);
        while (true)
        {
            yield return new WaitSeconds(CountStepSeconds);
            int step = DrawStep(amount, 0.22f);
            if (Math.Abs(progress) + Math.Abs(step) >= Math.Abs(amount)) break;
            progress += step;
            Show(texts, message, start + progress, null);
        }
        Show(texts, message, start + amount, final());
    }

    /// <summary>Shows a count on each text; a text reading "a/b" keeps its "/b", and an empty text stays empty.</summary>
    private static void Show(Text[] texts, string message, int value, string? plainFinal)
    {
        foreach (var text in texts)
        {
            if (!text.IsAlive() || text.Value.Length == 0) continue;
            string[] fields = text.Value.Split('/');
            if (fields.Length > 1) text.Value = message + value + "/" + fields[1];
            else text.Value = plainFinal ?? message + value;
        }
    }
}
