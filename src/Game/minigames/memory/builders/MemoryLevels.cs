using System.Numerics;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Scenes;

namespace Pellomin.Builders;

/// <summary>A card-memory level: its scene, its grid of card places and the camera size that fits it.</summary>
public sealed record MemoryLevel(string Scene, int Columns, int Rows, float CameraSize, Figure Badge)
{
    public const float CellWidth = 1.9f;
    public const float CellHeight = 2.3f;

    public int CardCount => Columns * Rows;

    /// <summary>The card places, row by row from the top left, centred a little below the screen's middle.</summary>
    public List<Vector2> Positions()
    {
        var places = new List<Vector2>(CardCount);
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
                places.Add(new Vector2((col - (Columns - 1) / 2f) * CellWidth, ((Rows - 1) / 2f - row) * CellHeight - 0.4f));
        return places;
    }
}

public static class MemoryLevels
{
    public static readonly MemoryLevel[] All =
    [
        new(SceneNames.MemoryLevel1, 3, 2, 5f, Figure.Chick),
        new(SceneNames.MemoryLevel2, 4, 3, 5f, Figure.Frog),
        new(SceneNames.MemoryLevel3, 5, 4, 6f, Figure.Cat),
    ];
}
