using System.Numerics;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.Hosting;

/// <summary>
/// Input written by a test or a tour: keys held or tapped, the mouse moved and pressed, touches set by hand.
/// A tap presses in one frame and releases in the next.
/// </summary>
public sealed class ScriptedInput : IInputSource, IFocusSource, IControllerSource
{
    private readonly HashSet<Key> held = new();
    private readonly List<Key> tapped = new();
    private readonly bool[] buttons = new bool[3];
    private readonly Queue<Action> nextFrame = new();
    private readonly Queue<Action> queued = new();
    private List<Touch>? touches;
    private readonly List<Key> heldNow = new();
    private readonly List<Key> tappedNow = new();
    private readonly bool[] buttonsNow = new bool[3];

    public Vector2 MousePosition { get; set; }

    /// <summary>Whether the window has the focus; a change reaches behaviours as the focus callback.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The controller layer's stick while set (length at most 1); null leaves it to keys and on-screen controls.</summary>
    public Vector2? Stick { get; set; }

    private readonly bool[] actions = new bool[ControllerInput.ActionCount + 1];

    /// <summary>Holds or releases a controller action button (1 to 5).</summary>
    public void HoldAction(int action) => actions[action] = true;
    public void ReleaseAction(int action) => actions[action] = false;
    public bool IsActionHeld(int action) => (uint)action < (uint)actions.Length && actions[action];

    public void Hold(Key key) => held.Add(key);
    public void Release(Key key) => held.Remove(key);

    /// <summary>The key goes down and up within the next frame.</summary>
    public void TapKey(Key key) => tapped.Add(key);

    public void MouseDown(Vector2 position, int button = 0) { MousePosition = position; buttons[button] = true; }
    public void MouseMove(Vector2 position) => MousePosition = position;
    public void MouseUp(int button = 0) => buttons[button] = false;

    private float wheel;

    /// <summary>The mouse wheel turns by this many notches (up positive) in the next frame only.</summary>
    public void ScrollWheel(float notches) => wheel += notches;

    /// <summary>Left click at a point: down in the next frame, up in the frame after.</summary>
    public void Tap(Vector2 position)
    {
        MouseDown(position);
        queued.Enqueue(() => MouseUp());
    }

    /// <summary>Presses at one point, moves to another over the given frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 5)
    {
        MouseDown(from);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            queued.Enqueue(() => MouseMove(p));
        }
        queued.Enqueue(() => MouseUp());
    }

    /// <summary>Sets the touches of every following frame by hand (null: derive touch 0 from the mouse again).</summary>
    public void SetTouches(params Touch[]? value) => touches = value is null ? null : new List<Touch>(value);

    private float TakeWheel()
    {
        float w = wheel;
        wheel = 0f;
        return w;
    }

    public InputFrame Poll()
    {
        // One scripted step a frame, so a drag moves over its frames; steps queued since the last frame start
        // in the frame after this one.
        if (nextFrame.Count > 0) nextFrame.Dequeue()();
        while (queued.Count > 0) nextFrame.Enqueue(queued.Dequeue());
        // The frame's lists are reused: the input state copies what it needs.
        heldNow.Clear();
        foreach (var key in held) heldNow.Add(key);
        tappedNow.Clear();
        tappedNow.AddRange(tapped);
        tapped.Clear();
        Array.Copy(buttons, buttonsNow, 3);
        return new InputFrame
        {
            HeldKeys = heldNow,
            TappedKeys = tappedNow,
            MouseButtons = buttonsNow,
            MousePosition = MousePosition,
            MouseWheel = TakeWheel(),
            Touches = touches,
        };
    }
}
