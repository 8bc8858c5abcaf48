namespace Quorvel.Game.App;

/// <summary>Moves a progress bar's value toward its target.</summary>
public static class BarFill
{
    /// <summary>
    /// One step of at most <paramref name="maxStep"/> toward the target, up or down, landing on the target exactly
    /// (the loading screens wait for the bar to equal its target, so it must never stop a hair short).
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep)
    {
        float gap = target - current;
        if (MathF.Abs(gap) <= maxStep || float.IsNaN(current)) return target;
        return current + MathF.Sign(gap) * maxStep;
    }
}
