using System.Globalization;
using Quorvel.Engine.Maths;

namespace Pellomin;

/// <summary>
/// What is left to deal (positions or pictures), held as a text of one base-36 digit per index: "0" to "9" and
/// "A" to "F" for 0 to 15, "G" to "Z" for 16 to 35. Indexes from 36 on have no digit and are never dealt.
/// </summary>
public sealed class DealPool
{
    public const int MaxIndexes = 36;
    private const string HighDigits = "GHIJKLMNOPQRSTUVWXYZ";

    private string digits;

    private DealPool(string digits) { this.digits = digits; }

    /// <summary>A pool of the indexes 0 to count − 1 (at most 36 of them).</summary>
    public static DealPool Of(int count)
    {
        var text = new char[Math.Clamp(count, 0, MaxIndexes)];
        for (int i = 0; i < text.Length; i++) text[i] = Digit(i)!.Value;
        return new DealPool(new string(text));
    }

    public int Count => digits.Length;

    /// <summary>The pool as its text of digits.</summary>
    public override string ToString() => digits;

    /// <summary>The digit of an index, or null for indexes outside 0 to 35.</summary>
    public static char? Digit(int index) => index switch
    {
        < 0 or >= MaxIndexes => null,
        < 16 => index.ToString("X", CultureInfo.InvariantCulture)[0],
        _ => HighDigits[index - 16],
    };

    /// <summary>The index a digit stands for: hexadecimal parsing for 0-9 and A-F, the table for G-Z, else −1.</summary>
    public static int Decode(char digit)
    {
        if (int.TryParse(digit.ToString(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int hex)) return hex;
        int high = HighDigits.IndexOf(digit);
        return high < 0 ? -1 : 16 + high;
    }

    /// <summary>Takes one index out of the pool, chosen uniformly at random; −1 when the pool is empty.</summary>
    public int Draw(GameRandom random)
    {
        if (digits.Length == 0) return -1;
        int at = random.Range(0, digits.Length);
        char digit = digits[at];
        digits = digits.Remove(at, 1);
        return Decode(digit);
    }
}
