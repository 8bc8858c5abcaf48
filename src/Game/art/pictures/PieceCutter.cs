using System.Numerics;

namespace Quorvel.Game.Art.Pictures;

/// <summary>
/// Cuts a picture into a grid of jigsaw pieces whose knobs and holes fit each other: every inner edge gets one
/// knob, on one side or the other. Outlines are in picture pixels (origin lower left), one closed loop per piece.
/// </summary>
public sealed class PieceCutter
{
    /// <summary>Knob radius as a share of the smaller side of a cell; a knob reaches 2.15 radii past its edge.</summary>
    public const float KnobShare = 0.16f;
    private const int ArcSteps = 14;

    public PieceCutter(int width, int height, int columns, int rows)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), "A jigsaw needs at least one piece.");
        Width = width;
        Height = height;
        Columns = columns;
        Rows = rows;
    }

    public int Width { get; }
    public int Height { get; }
    public int Columns { get; }
    public int Rows { get; }
    public float CellWidth => Width / (float)Columns;
    public float CellHeight => Height / (float)Rows;
    public float KnobRadius => KnobShare * MathF.Min(CellWidth, CellHeight);

    /// <summary>How far a piece's outline may reach outside its cell.</summary>
    public float Margin => 2.2f * KnobRadius;

    public int PieceCount => Columns * Rows;

    /// <summary>Piece number of a cell, row by row from the bottom left.</summary>
    public int PieceAt(int column, int row) => row * Columns + column;

    public Vector2 CellCentre(int piece) =>
        new(((piece % Columns) + 0.5f) * CellWidth, ((piece / Columns) + 0.5f) * CellHeight);

    // A fixed, mixed pattern of knob sides, so each level keeps its shapes.
    private static int Side(int a, int b) => (((a * 73856093) ^ (b * 19349663)) >> 4 & 1) == 0 ? 1 : -1;

    /// <summary>The outline of a piece, counter-clockwise.</summary>
    public Vector2[] Outline(int piece)
    {
        int c = piece % Columns, r = piece / Columns;
        float x0 = c * CellWidth, x1 = x0 + CellWidth, y0 = r * CellHeight, y1 = y0 + CellHeight;
        var points = new List<Vector2>(64);
        Edge(points, new Vector2(x0, y0), new Vector2(x1, y0), r > 0 ? Side(c, r) : 0, reverse: false);
        Edge(points, new Vector2(x1, y0), new Vector2(x1, y1), c < Columns - 1 ? Side(r + 11, c + 1) : 0, reverse: false);
        Edge(points, new Vector2(x0, y1), new Vector2(x1, y1), r < Rows - 1 ? Side(c, r + 1) : 0, reverse: true);
        Edge(points, new Vector2(x0, y0), new Vector2(x0, y1), c > 0 ? Side(r + 11, c) : 0, reverse: true);
        return points.ToArray();
    }

    /// <summary>
    /// Adds the points of the edge from a to b (b to a when reversed), all but its last point. A side of +1 puts the
    /// knob toward +y of a horizontal edge or +x of a vertical one; 0 keeps the edge straight.
    /// </summary>
    private void Edge(List<Vector2> points, Vector2 a, Vector2 b, int side, bool reverse)
    {
        var along = new List<Vector2> { a };
        if (side != 0)
        {
            var dir = Vector2.Normalize(b - a);
            var normal = MathF.Abs(dir.X) > 0.5f ? new Vector2(0f, 1f) : new Vector2(1f, 0f);
            var mid = (a + b) / 2f;
            float R = KnobRadius;
            Vector2 At(float t, float n) => mid + dir * t + normal * (n * side);
            along.Add(At(-0.7f * R, 0f));
            for (int i = 0; i <= ArcSteps; i++)
            {
                float angle = (235f - 290f * i / ArcSteps) * MathF.PI / 180f;
                along.Add(At(R * MathF.Cos(angle), 1.15f * R + R * MathF.Sin(angle)));
            }
            along.Add(At(0.7f * R, 0f));
        }
        along.Add(b);
        if (reverse) along.Reverse();
        for (int i = 0; i < along.Count - 1; i++) points.Add(along[i]);
    }
}
