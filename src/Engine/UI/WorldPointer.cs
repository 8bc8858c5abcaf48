using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

/// <summary>
/// Finds the objects whose 2D shapes cover a world point (x, y), topmost first. The 2D physics registers one with
/// <c>host.SetService&lt;IWorldPointHitTest&gt;(...)</c> to replace the default, which asks the 2D physics.
/// </summary>
public interface IWorldPointHitTest
{
    void OverlapPoint(Vector2 worldPoint, List<GameObject> results);
}

/// <summary>Called on behaviours of the object pressed through its 2D shape.</summary>
public interface IMouseDownHandler { void OnMouseDown(); }
/// <summary>Called every frame while the press that began on the object is held.</summary>
public interface IMouseDragHandler { void OnMouseDrag(); }
/// <summary>Called when the press that began on the object ends, wherever the pointer is.</summary>
public interface IMouseUpHandler { void OnMouseUp(); }

/// <summary>
/// Pointer presses on world objects with 2D shapes (jigsaw pieces, flat-game sprites): the primary pointer's screen
/// position goes through the main camera to the plane z = 0, the hit test names the objects there, and the topmost
/// gets down, drag each frame and up.
/// </summary>
public sealed class WorldPointerEvents : IEngineSystem
{
    private readonly Host host;
    private readonly List<GameObject> found = new(8);
    private GameObject? pressed;
    private readonly Physics2DPointHitTest defaultTest = new();

    private WorldPointerEvents(Host host) { this.host = host; }

    public static WorldPointerEvents For(Host host)
    {
        var system = host.Get<WorldPointerEvents>();
        if (system is not null) return system;
        system = new WorldPointerEvents(host);
        host.AddSystem(system);
        return system;
    }

    /// <summary>After the UI's events, before update callbacks.</summary>
    public int Order => -890;

    public GameObject? Pressed => pressed;

    /// <summary>The world point on the plane z = 0 under a screen point, seen by a camera.</summary>
    public static bool TryScreenToPlane(Camera camera, Vector2 screen, out Vector2 world)
    {
        var ray = camera.ScreenPointToRay(screen);
        world = default;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return false;
        float t = -ray.Origin.Z / ray.Direction.Z;
        if (t < 0f) return false;
        var p = ray.GetPoint(t);
        world = new Vector2(p.X, p.Y);
        return true;
    }

    public void BeginFrame()
    {
        var input = host.Input;
        if (pressed is { Destroyed: true }) pressed = null;
        if (input.GetMouseButtonDown(0) && pressed is null)
        {
            var test = host.Get<IWorldPointHitTest>() ?? defaultTest;
            var camera = RenderWorld.For(host).MainCamera;
            if (test is null || camera is null || !TryScreenToPlane(camera, input.MousePosition, out var point)) return;
            found.Clear();
            test.OverlapPoint(point, found);
            if (found.Count == 0) return;
            pressed = found[0];
            Send(pressed, 0);
        }
        else if (pressed is not null && input.GetMouseButton(0)) Send(pressed, 1);
        else if (pressed is not null)
        {
            var target = pressed;
            pressed = null;
            Send(target, 2);
        }
    }

    private void Send(GameObject go, int what)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            try
            {
                switch (what)
                {
                    case 0 when list[i] is IMouseDownHandler d: d.OnMouseDown(); break;
                    case 1 when list[i] is IMouseDragHandler d: d.OnMouseDrag(); break;
                    case 2 when list[i] is IMouseUpHandler d: d.OnMouseUp(); break;
                }
            }
            catch (Exception e) { host.ReportException(e, $"{list[i].GetType().Name} mouse event on {go.Name}"); }
        }
    }
}
