using System.Numerics;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.7f)]
    [InlineData(FillMethod.Radial90, 0.5f)]
    [InlineData(FillMethod.Radial180, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.6f)]
    [InlineData(FillMethod.Radial360, 1f)]
    public void FilledAreaGrowsWithTheFillAmount(FillMethod method, float amount)
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxPoints];
        foreach (int origin in new[] { 0, 1, 2, 3 })
            foreach (bool clockwise in new[] { true, false })
            {
                if (method is FillMethod.Horizontal or FillMethod.Vertical && origin > 1) continue;
                int n = ImageFill.Polygon(method, origin, clockwise, amount, points);
                float area = ImageFill.Area(points[..n]);
                // Linear fills cover the amount exactly; a radial fill's area equals the amount only where the swept
                // rectangle is symmetric, which holds for these amounts (multiples of an eighth turn or of a corner).
                float expected = method == FillMethod.Radial360 && amount == 0.6f ? Radial360Area(amount) : amount;
                Assert.Equal(expected, area, 3);
                foreach (var p in points[..n]) Assert.InRange(p.X, 0f, 1f);
            }
    }

    private static float Radial360Area(float amount)
    {
        // Half the square (0.5), then from the top a sweep of 0.1 turn (36 degrees) past the vertical: a right
        // triangle of legs 0.5 and 0.5 tan(36).
        return 0.5f + 0.5f * 0.5f * (0.5f * MathF.Tan(0.1f * 2f * MathF.PI));
    }

    [Fact]
    public void FillOriginAndDirectionChooseWhichPartShows()
    {
        Span<Vector2> p = stackalloc Vector2[ImageFill.MaxPoints];
        int n = ImageFill.Polygon(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, p);
        Assert.Equal(4, n);
        Assert.Equal(0.75f, MinX(p[..n]), 4);

        // A radial 360 from the bottom, clockwise: the first quarter covers the lower-left quarter.
        n = ImageFill.Polygon(FillMethod.Radial360, FillOrigin.RadialBottom, true, 0.25f, p);
        Assert.True(Contains(p[..n], new Vector2(0.2f, 0.2f)));
        Assert.False(Contains(p[..n], new Vector2(0.8f, 0.2f)));
        n = ImageFill.Polygon(FillMethod.Radial360, FillOrigin.RadialBottom, false, 0.25f, p);
        Assert.True(Contains(p[..n], new Vector2(0.8f, 0.2f)));
        Assert.Equal(0, ImageFill.Polygon(FillMethod.Radial360, 0, true, 0f, p));
    }

    [Fact]
    public void FillAmountIsClamped()
    {
        var image = new Image { FillAmount = 1.5f };
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
    }

    private static float MinX(ReadOnlySpan<Vector2> p)
    {
        float m = 1f;
        foreach (var v in p) m = MathF.Min(m, v.X);
        return m;
    }

    /// <summary>Point in a fan around its first point.</summary>
    private static bool Contains(ReadOnlySpan<Vector2> p, Vector2 q)
    {
        for (int i = 1; i < p.Length - 1; i++)
        {
            var a = p[0]; var b = p[i]; var c = p[i + 1];
            float d1 = Cross(b - a, q - a), d2 = Cross(c - b, q - b), d3 = Cross(a - c, q - c);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
