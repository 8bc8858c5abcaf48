using Quorvel.Game.Art.Pictures;
using Quorvel.Game.Scenes;

namespace QuandrelSea.Builders;

/// <summary>A jigsaw level: its scene, its picture and how many pieces it is cut into.</summary>
public sealed record JigsawLevel(string Scene, JigsawPicture Picture, int Columns, int Rows)
{
    public int PieceCount => Columns * Rows;
}

public static class JigsawLevels
{
    /// <summary>World units across the finished picture.</summary>
    public const float BoardWidth = 7.2f;
    public const float PixelsPerUnit = JigsawPictures.Width / BoardWidth;

    public static readonly JigsawLevel[] All =
    [
        new(SceneNames.PuzzleLevel1, JigsawPicture.FrogPond, 2, 2),
        new(SceneNames.PuzzleLevel2, JigsawPicture.FishSea, 3, 2),
        new(SceneNames.PuzzleLevel3, JigsawPicture.CatGarden, 4, 3),
    ];
}
