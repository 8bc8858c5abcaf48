using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace QuandrelSea;

/// <summary>
/// A jigsaw piece: it follows the finger while dragged, and once released over its own place (the trigger that
/// bears its name) it jumps into place, stays there and counts.
/// </summary>
public sealed class Drag : Behaviour, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler
{
    public Vector2 screenPoint, offset;
    public bool isRightPlace;
    public GameManager? gm;

    /// <summary>The piece is in its place and no longer takes part.</summary>
    public bool Placed { get; private set; }

    public void OnMouseDown()
    {
        // The piece in hand is drawn (and found by the finger) above the others.
        var look = GetComponent<SpriteRenderer>();
        if (look.IsAlive() && gm.IsAlive()) look!.SortingOrder = gm!.RaiseOrder();
    }

    public void OnMouseDrag()
    {
        isRightPlace = false;
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var mouse = Input.MousePosition;
        var world = camera!.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, 0f));
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }

    public void OnMouseUp() => isRightPlace = true;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (Placed || !isRightPlace || other.Name != Name) return;
        Transform.Position = other.Transform.Position;
        var hit = GetComponent<Collider2D>();
        if (hit.IsAlive()) hit!.Enabled = false;
        Placed = true;
        var look = GetComponent<SpriteRenderer>();
        if (look.IsAlive()) look!.SortingOrder = 10;
        var click = GetComponent<AudioSource>();
        if (click.IsAlive()) click!.Play();
        if (!gm.IsAlive())
        {
            Debug.LogWarning($"QuandrelSea: piece {Name} has no level to count it.");
            return;
        }
        gm!.CurPuzzleCount += 1;
        gm.CheckWin();
    }
}
