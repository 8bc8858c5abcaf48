using System.Numerics;
using Pellomin.Builders;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Pictures;
using Quorvel.Game.MiniGames.Builders;

namespace QuandrelSea.Builders;

/// <summary>
/// A jigsaw level: the board with one faint outline per piece (a small trigger at its centre bearing the piece's
/// name), the pieces scattered on both sides, the level's manager with its win banner, and the screen.
/// </summary>
public static class PuzzleLevelScene
{
    public static readonly Color Background = Palette.Hex(0xCDEBFF);
    public static readonly Vector3 BoardCentre = new(0f, -0.4f, 0f);

    /// <summary>Radius of a place's trigger as a share of the smaller side of a cell: a piece must cover its centre.</summary>
    public const float PlaceShare = 0.1f;

    public static void Build(SceneContext scene, JigsawLevel level)
    {
        WorldPointerEvents.For(scene.Host);
        var camera = MiniGameUi.Camera(5f, Background);
        camera.GameObject.AddComponent<CameraAspect>();
        camera.GameObject.AddComponent<BackAndroid>().ParentLeveleName = JigsawScenes.Main;

        var cut = PieceArt.Cut(level.Picture, level.Columns, level.Rows, JigsawLevels.PixelsPerUnit);
        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        manager.PuzzleCount = level.PieceCount;
        var fanfare = managerObject.AddComponent<AudioSource>();
        fanfare.PlayOnAwake = false;
        fanfare.Clip = JigsawSounds.Win;
        manager.WinAnim = WinBanner.Build(new Vector3(0f, 0.2f, 0f));

        float placeRadius = PlaceShare * MathF.Min(cut.CellSize.X, cut.CellSize.Y);
        for (int i = 0; i < cut.Cutter.PieceCount; i++)
        {
            string name = "Piece " + i;
            var place = new GameObject(name);
            place.Transform.Position = BoardCentre + new Vector3(cut.PlaceOf(i), 0f);
            place.AddComponent<SpriteRenderer>().Sprite = cut.Places[i];
            var trigger = place.AddComponent<CircleCollider2D>();
            trigger.Radius = placeRadius;
            trigger.IsTrigger = true;
        }
        for (int i = 0; i < cut.Cutter.PieceCount; i++) Piece(cut, i, manager);

        var screen = MiniGameUi.Screen<UIQuandrelLevel>("Canvas");
        var common = UiFactory.Element(screen.Transform, "Common", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.CommonPanel = common.GameObject;
        manager.Screen = screen;
        MiniGameUi.BackButton(screen, () => screen.OnClickLevelButton(JigsawScenes.Main)).Transform.SetParent(common.Transform, false);
        MiniGameUi.MuteButton(screen).Transform.SetParent(common.Transform, false);
    }

    private static void Piece(CutJigsaw cut, int index, GameManager manager)
    {
        var go = new GameObject("Piece " + index);
        go.Transform.Position = TrayPoint(index, cut.Cutter.PieceCount);
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = cut.Pieces[index];
        look.SortingOrder = 20 + index;
        go.AddComponent<PolygonCollider2D>().SetPath(cut.Outlines[index]);
        var click = go.AddComponent<AudioSource>();
        click.PlayOnAwake = false;
        click.Clip = JigsawSounds.Snap;
        go.AddComponent<Drag>().gm = manager;
    }

    /// <summary>A spot on the left or right of the board, shuffled by the run's random source.</summary>
    private static Vector3 TrayPoint(int index, int count)
    {
        var random = Host.Current.Random;
        float side = index % 2 == 0 ? -1f : 1f;
        int perSide = (count + 1) / 2;
        float slot = index / 2 + 0.5f;
        float y = 2.4f - slot * (6.6f / perSide) + random.Range(-0.25f, 0.25f);
        float x = side * (5.6f + random.Range(-0.5f, 0.5f));
        return new Vector3(x, y, 0f);
    }
}
