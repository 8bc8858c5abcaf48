/*
 * Checks that screen presses reach the right object in the world, both sprites with colliders and
 * buttons on a world-space canvas. Each test creates a HeadlessHost first, then a camera and its
 * targets, feeds taps in screen pixels and steps frames so that the presses are delivered. Results
 * are read from plain counters, kept in Piece or in a captured local.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public class WorldSpaceTests
{
    private static Camera MakeCamera(bool orthographic)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        return camera;
    }

    private sealed class Piece : Behaviour, IMouseDownHandler, IMouseUpHandler
    {
        public int Downs, Ups;
        public void OnMouseDown() => Downs++;
        public void OnMouseUp() => Ups++;
    }

    /// <summary>
    /// The collider has a radius of 1 unit around the given point, and the Piece shares its object
    /// with the collider and the renderer, so a press can be matched to both its area and its
    /// drawing order.
    /// </summary>
    private static Piece MakePiece(string name, Vector2 at, int sortingOrder)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 1f;
        go.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        return go.AddComponent<Piece>();
    }

    [Fact]
    public void PressesOnOverlappingSpritesGoToTheOneDrawnOnTop()
    {
        using var host = new HeadlessHost();
        MakeCamera(orthographic: true);
        // The outline spans x from -0.5 to 1.5 and the piece from -1 to 1, so both cover the first
        // tap at x = 0 and only the sorting order separates them. The outline is made first and
        // has the lower order.
        var under = MakePiece("Outline", new Vector2(0.5f, 0f), sortingOrder: 0);
        var over = MakePiece("Piece", new Vector2(0f, 0f), sortingOrder: 2);
        host.Input.Tap(new Vector2(640, 360)); // the middle of the screen is world (0, 0)
        host.Step(3);
        Assert.Equal((1, 1), (over.Downs, over.Ups));
        Assert.Equal(0, under.Downs);
        // An orthographic size of 5 shows 10 units over 720 pixels, hence 72 pixels per unit.
        host.Input.Tap(new Vector2(640 + 1.3f * 72f, 360)); // 1.3 units right: only the outline is there
        host.Step(3);
        Assert.Equal(1, under.Downs);
    }

    [Fact]
    public void AWorldSpaceCanvasTakesClicksThroughItsCamera()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(orthographic: false);
        var canvas = UiFactory.CreateWorldCanvas("Panel", new Vector2(400f, 200f), unitSize: 0.01f);
        canvas.Transform.Position = new Vector3(0f, 0f, 0f);
        int clicks = 0;
        // With anchor and pivot on the left edge, the 200-wide button covers x from 0 to 200 of
        // the 400-wide canvas. A point at x = 100 therefore hits it and one at x = 300 misses.
        UiFactory.Button(canvas.Transform, "Left", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 200f), "L", () => clicks++)
            .GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        host.Step();
        var leftQuarter = camera.WorldToScreenPoint(canvas.CanvasToWorld(new Vector2(100f, 100f)));
        var rightQuarter = camera.WorldToScreenPoint(canvas.CanvasToWorld(new Vector2(300f, 100f)));
        Assert.True(leftQuarter.X < 640f && rightQuarter.X > 640f);
        // This is the way back from screen to canvas: the point projected from canvas x = 100 must
        // return as 100, to one decimal place.
        Assert.True(UiSystem.TryWorldCanvasPoint(canvas, new Vector2(leftQuarter.X, leftQuarter.Y), out var p));
        Assert.Equal(100f, p.X, 1);
        host.Input.Tap(new Vector2(leftQuarter.X, leftQuarter.Y));
        host.Step(3);
        host.Input.Tap(new Vector2(rightQuarter.X, rightQuarter.Y));
        host.Step(3);
        Assert.Equal(1, clicks);
    }
}
