namespace Quorvel.Game.Art.Props;

/// <summary>The toys' own clips, written as motion over time.</summary>
public static partial class HomeToys
{
    /// <summary>Drops in, bounces four times lower each time, spinning, then pops off upward and out of sight.</summary>
    private static ToyAnimation BallAnimation()
    {
        float[] heights = [0.9f, 0.6f, 0.4f, 0.25f, 2.6f];
        var starts = new float[heights.Length + 1];
        starts[0] = 0.5f;
        for (int i = 0; i < heights.Length; i++) starts[i + 1] = starts[i] + 2f * MathF.Sqrt(2f * heights[i] / 9f);
        float Height(float t)
        {
            if (t < starts[0]) { float k = t / starts[0]; return 1.6f * (1f - k * k); }
            for (int i = 0; i < heights.Length; i++)
                if (t < starts[i + 1])
                {
                    float s = (t - starts[i]) / (starts[i + 1] - starts[i]);
                    return heights[i] * 4f * s * (1f - s);
                }
            return 3f;
        }
        return new ToyAnimation("BallToy", BallTime)
            .Move("Ball", t => 0.08f * MathF.Sin(t * 2.1f), t => 0.14f + Height(t), null)
            .Turn("Ball", t => t * 260f, null, t => t * 90f);
    }

    /// <summary>The ring spreads and rises, turning slowly, while each bubble wobbles on its own beat.</summary>
    private static ToyAnimation BubbleAnimation()
    {
        var a = new ToyAnimation("BubbleRing", BubbleTime)
            .Scale("", t => 0.2f + 0.5f * t)
            .Move("", null, t => 0.35f * t, null)
            .Turn("", null, t => 24f * t, null);
        for (int i = 0; i < BubbleCount; i++)
        {
            float phase = i / (float)BubbleCount;
            a.Scale("Bubble" + i, t => t > BubbleTime - 0.4f ? 0f : 1f + 0.25f * MathF.Sin(2f * MathF.PI * (1.5f * t + phase)));
        }
        return a;
    }

    /// <summary>The school circles twice round the creature, every fish beating its tail and rising and dipping a little.</summary>
    private static ToyAnimation FishAnimation()
    {
        var a = new ToyAnimation("FishSchool", FishTime).Turn("", null, t => 90f * t, null)
            .Scale("", t => MathF.Min(1f, MathF.Min(t, FishTime - t) * 2f));
        for (int i = 0; i < FishCount; i++)
        {
            float phase = i * 0.7f;
            a.Turn($"Fish{i}/Tail", null, t => 28f * MathF.Sin(t * 14f + phase), null);
        }
        return a;
    }
}
