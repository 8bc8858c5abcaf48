using System.Numerics;

namespace Quorvel.Engine.Input;

/// <summary>
/// What the input devices said this frame: keys, mouse and touches. Filled by the host's input source at the
/// start of each frame; read by behaviours through <see cref="Input"/>. Screen positions have their origin at
/// the bottom-left corner, y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private readonly List<Touch> touches = new();
    private Vector2 lastMouse;
    private bool hadMouse;
    private bool touchFromMouseActive;

    /// <summary>The held left mouse button counts as touch 0 (finger id 0).</summary>
    public bool MouseAsTouch { get; set; } = true;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float MouseWheel { get; private set; }
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Dots per inch of the screen (a setting on the desktop).</summary>
    public float Dpi { get; set; } = 96f;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>
    /// Takes this frame's press of a key for the caller: true when it was pressed, and later readers of this
    /// frame no longer see the press. A page over a screen uses it so the back key closes the page only.
    /// </summary>
    public bool UseKeyDown(Key key) => pressed.Remove(key);
    public bool AnyKey => held.Count > 0 || mouseHeld[0] || mouseHeld[1] || mouseHeld[2];
    public bool AnyKeyDown => pressed.Count > 0 || mouseDown[0] || mouseDown[1] || mouseDown[2];

    public bool GetMouseButton(int button) => (uint)button < 3 && mouseHeld[button];
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && mouseDown[button];
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && mouseUp[button];

    /// <summary>
    /// Takes one frame of device state. Keys and buttons are the held sets; presses and releases are derived
    /// from the previous frame, plus any that came and went within the frame.
    /// </summary>
    public void Apply(in InputFrame frame)
    {
        pressed.Clear();
        released.Clear();
        var heldNow = frame.HeldKeys;
        for (int i = 0; i < heldNow.Count; i++) if (!held.Contains(heldNow[i])) pressed.Add(heldNow[i]);
        foreach (var key in held) if (!Contains(heldNow, key)) released.Add(key);
        for (int i = 0; i < frame.TappedKeys.Count; i++) { pressed.Add(frame.TappedKeys[i]); released.Add(frame.TappedKeys[i]); }
        held.Clear();
        for (int i = 0; i < heldNow.Count; i++) held.Add(heldNow[i]);

        for (int b = 0; b < 3; b++)
        {
            bool now = frame.MouseButtons[b];
            mouseDown[b] = now && !mouseHeld[b];
            mouseUp[b] = !now && mouseHeld[b];
            mouseHeld[b] = now;
        }

        MouseDelta = hadMouse ? frame.MousePosition - lastMouse : Vector2.Zero;
        MousePosition = frame.MousePosition;
        lastMouse = frame.MousePosition;
        hadMouse = true;
        MouseWheel = frame.MouseWheel;

        touches.Clear();
        if (frame.Touches is { } given) for (int i = 0; i < given.Count; i++) touches.Add(given[i]);
        else if (MouseAsTouch) AddTouchFromMouse();
    }

    /// <summary>The pointer jumped without being moved (the window locked or freed it): the next frame reports no motion.</summary>
    public void ForgetMousePosition() => hadMouse = false;

    private static bool Contains(IReadOnlyList<Key> keys, Key key)
    {
        for (int i = 0; i < keys.Count; i++) if (keys[i] == key) return true;
        return false;
    }

    private void AddTouchFromMouse()
    {
        if (mouseDown[0])
        {
            touchFromMouseActive = true;
            touches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
        }
        else if (mouseHeld[0] && touchFromMouseActive)
        {
            var phase = MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(0, MousePosition, MouseDelta, phase));
        }
        else if (mouseUp[0] && touchFromMouseActive)
        {
            touchFromMouseActive = false;
            touches.Add(new Touch(0, MousePosition, MouseDelta, TouchPhase.Ended));
        }
    }
}

/// <summary>One frame of raw device state handed to <see cref="InputState.Apply"/>.</summary>
public readonly struct InputFrame
{
    public required IReadOnlyList<Key> HeldKeys { get; init; }
    /// <summary>Keys pressed and released within the frame.</summary>
    public IReadOnlyList<Key> TappedKeys { get; init; }
    public required bool[] MouseButtons { get; init; }
    public Vector2 MousePosition { get; init; }
    public float MouseWheel { get; init; }
    /// <summary>Real touches from a touch screen; null to derive touch 0 from the mouse.</summary>
    public IReadOnlyList<Touch>? Touches { get; init; }

    public InputFrame() { TappedKeys = Array.Empty<Key>(); }
}
