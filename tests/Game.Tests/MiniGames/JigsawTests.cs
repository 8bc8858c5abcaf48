/*
 * Plays the jigsaw levels by dragging pieces with simulated input and checks snapping, counting,
 * winning and the payout. The nested Level class creates a host, loads a scene and finds the
 * pieces and outlines, while each test disposes that host itself. A test can alter a level between
 * its building and its first step, which is how levels without pieces or without a screen are
 * made.
 */
using QuandrelSea;
using QuandrelSea.Builders;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.MiniGames;

public class JigsawTests
{
    /// <summary>
    /// The length of one step in seconds, which also sets the tolerance when the delay after a win
    /// is measured.
    /// </summary>
    private const float Frame = 0.05f;

    private sealed class Level
    {
        public readonly HeadlessHost Host;
        public readonly GameManager Manager;

        /// <summary>
        /// An adjustment is run inside a scene registered as "Adjusted", right after the normal
        /// build, so it takes effect before the first step. Doing it after LoadScene and Step would
        /// be too late for a level that wins at once.
        /// </summary>
        public Level(string scene = SceneNames.PuzzleLevel1, Action? adjust = null)
        {
            Host = MiniGameFixture.Host(Frame);
            if (adjust is not null)
            {
                var level = JigsawLevels.All.First(l => l.Scene == scene);
                Host.Scenes.Register("Adjusted", s => { PuzzleLevelScene.Build(s, level); adjust(); });
                scene = "Adjusted";
            }
            Host.LoadScene(scene);
            Host.Step();
            Manager = GameObject.FindObjectOfType<GameManager>()!;
        }

        public Drag[] Pieces => GameObject.FindObjectsOfType<Drag>();
        public Drag Piece(int i) => Pieces.First(p => p.Name == "Piece " + i);
        /// <summary>
        /// A piece and its outline carry the same name, so the outline is told apart by its
        /// circular trigger collider.
        /// </summary>
        public GameObject Place(int i) => GameObject.FindObjectsOfType<CircleCollider2D>().First(c => c.IsTrigger && c.Name == "Piece " + i).GameObject;

        /// <summary>
        /// The extra seven steps let the queued press, moves and release play out, so the result
        /// can be checked on return.
        /// </summary>
        public void DragTo(Drag piece, GameObject target)
        {
            Host.Input.Drag(MiniGameFixture.ScreenPoint(piece.Transform.Position), MiniGameFixture.ScreenPoint(target.Transform.Position), 4);
            Host.Step(7);
        }
    }

    [Fact]
    public void APieceSnapsOnlyOntoItsOwnOutline()
    {
        var l = new Level();
        // Level is not disposable, so the test takes ownership of its host here and releases it at
        // the end.
        using var _ = l.Host;
        var piece = l.Piece(0);
        l.DragTo(piece, l.Place(1));
        l.Host.Step(5);
        Assert.False(piece.Placed);
        Assert.Equal(0, l.Manager.CurPuzzleCount);

        l.DragTo(piece, l.Place(0));
        Assert.True(piece.Placed);
        Assert.Equal(l.Place(0).Transform.Position, piece.Transform.Position);
        Assert.False(piece.GetComponent<Collider2D>()!.Enabled);

        l.DragTo(piece, l.Place(1));       // a placed piece cannot be picked up or counted again
        l.Host.Step(5);
        Assert.Equal(l.Place(0).Transform.Position, piece.Transform.Position);
        Assert.Equal(1, l.Manager.CurPuzzleCount);
    }

    [Fact]
    public void APieceLyingOnItsOutlineCountsOnlyOnceReleasedThere()
    {
        var l = new Level();
        using var _ = l.Host;
        var piece = l.Piece(2);
        // The piece is moved without any input. Ten steps of overlap must not place it; only the
        // release at the end of the tap does.
        piece.Transform.Position = l.Place(2).Transform.Position;
        l.Host.Step(10);
        Assert.False(piece.Placed);

        MiniGameFixture.Tap(l.Host, piece.GameObject);
        l.Host.Step();
        Assert.True(piece.Placed);
        Assert.Equal(1, l.Manager.CurPuzzleCount);
    }

    [Fact]
    public void TheLastPieceWinsInItsStepPaysFifteenOnceAndLeavesThreeSecondsLater()
    {
        var l = new Level();
        using var _ = l.Host;
        var seen = new List<int>();
        // Each balance change is recorded, so the single entry expected at the end proves that the
        // fifteen coins were paid once.
        PlayerPrefsKey.OnCoinChange += seen.Add;
        var screen = GameObject.FindObjectOfType<UIQuandrelLevel>()!;
        for (int i = 0; i < 4; i++)
        {
            l.DragTo(l.Piece(i), l.Place(i));
            if (i < 3) Assert.False(l.Manager.win);
        }
        Assert.True(l.Manager.win);
        Assert.Equal(4, l.Manager.CurPuzzleCount);
        Assert.False(screen.CommonPanel!.ActiveSelf);
        Assert.True(l.Manager.WinAnim!.GetCurrentAnimatorStateInfo().IsName("Win"));
        float won = Time.Elapsed;

        Assert.True(l.Host.RunUntil(() => l.Host.Scenes.ActiveSceneName == GameManager.MainScene, 200));
        // The win may have happened a few steps before it was timed, because DragTo keeps stepping
        // after the release, hence the 0.2 seconds below. Above, two frames and a small margin are
        // allowed, giving 3.11.
        Assert.InRange(Time.Elapsed - won, 3f - 0.2f, 3f + 2 * Frame + 0.01f);
        Assert.Equal([PlayerPrefsKey.DefaultCoins + GameManager.Payout], seen);
        Assert.Equal(0, l.Host.ExceptionCount);
    }

    [Fact]
    public void ALevelWithNoPiecesIsWonAtItsFirstStep()
    {
        // With a target of zero the count of placed pieces is already reached, so the level pays
        // out without any drag.
        var l = new Level(adjust: () => GameObject.FindObjectOfType<GameManager>()!.PuzzleCount = 0);
        using var _ = l.Host;
        Assert.True(l.Manager.win);
        Assert.Equal(PlayerPrefsKey.DefaultCoins + GameManager.Payout, PlayerPrefsKey.GetGameCoins());
    }

    [Fact]
    public void ALevelWithoutItsScreenStillWinsAndLeaves()
    {
        // Immediate destruction removes the screen before the level's first step, so the manager
        // has to cope with its absence from the beginning.
        var l = new Level(adjust: () => EngineObject.DestroyImmediate(GameObject.FindObjectOfType<UIQuandrelLevel>()!.GameObject));
        using var _ = l.Host;
        for (int i = 0; i < 4; i++) l.DragTo(l.Piece(i), l.Place(i));
        Assert.True(l.Manager.win);
        Assert.True(MiniGameFixture.Logged(l.Host, LogLevel.Warning, "no UIQuandrelLevel"));
        Assert.True(l.Host.RunUntil(() => l.Host.Scenes.ActiveSceneName == GameManager.MainScene, 200));
        Assert.Equal(0, l.Host.ExceptionCount);
    }

    [Theory]
    [InlineData(SceneNames.PuzzleLevel2, 6)]
    [InlineData(SceneNames.PuzzleLevel3, 12)]
    public void EveryPieceHasOneOutlineOfItsNameAndStartsOffTheBoard(string scene, int pieces)
    {
        var l = new Level(scene);
        using var _ = l.Host;
        Assert.Equal(pieces, l.Manager.PuzzleCount);
        Assert.Equal(pieces, l.Pieces.Length);
        var places = GameObject.FindObjectsOfType<CircleCollider2D>().Where(c => c.IsTrigger).Select(c => c.Name).ToList();
        // Comparing the sorted names catches a missing outline, a surplus one and a duplicate
        // alike.
        Assert.Equal(l.Pieces.Select(p => p.Name).OrderBy(n => n), places.OrderBy(n => n));
        Assert.All(l.Pieces, p => Assert.True(MathF.Abs(p.Transform.Position.X) > 4f));
    }
}
