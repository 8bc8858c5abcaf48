/*
 * Each Poll yields one InputFrame, taken from the script when one is set and from raylib's current
 * state otherwise. Two static tables link engine keys with raylib's: keyMap drives the scan for
 * held keys, and byCode turns codes from the press queue back into engine keys. The scan runs
 * first, because CollectTaps keeps only queued keys missing from the held list. The lists and the
 * button array are refilled by the next Poll, so read a frame before polling again.
 */
using System.Numerics;
using Quorvel.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib;

/// <summary>Keyboard and mouse from the raylib window; positions turned to a bottom-left origin.</summary>
internal sealed partial class RaylibInput : IInputSource, IFocusSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keyMap = BuildKeyMap();
    /// <summary>
    /// Static fields initialise in textual order and BuildCodeMap reads keyMap, so this field must
    /// stay below it.
    /// </summary>
    private static readonly Key?[] byCode = BuildCodeMap();
    private readonly List<Key> held = new(16);
    private readonly List<Key> tapped = new(4);
    private readonly bool[] buttons = new bool[3];
    private readonly InputState state;

    public RaylibInput(InputState state) { this.state = state; }

    public bool Focused => RL.IsWindowFocused();

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding an offset works because letters, digits and function keys run consecutively in
        // both enums: offset 3 is D on either side.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return map.ToArray();
    }

    private static Key?[] BuildCodeMap()
    {
        // Indexed by raylib key code; null marks a code with no engine key. A mapped code of 512
        // or more would throw while the type initialises.
        var codes = new Key?[512];
        foreach (var (key, raylib) in keyMap) codes[(int)raylib] = key;
        return codes;
    }

    /// <summary>
    /// The keys of the window's press queue that are no longer held: pressed and released between two frames, they
    /// never show as held, yet each press counts once.
    /// </summary>
    internal static void CollectTaps(Func<int> nextPressed, IReadOnlyList<Key> heldNow, List<Key> into)
    {
        into.Clear();
        // Code 0 means the queue is empty. With A, A, B queued and B held, the result is just A.
        for (int code = nextPressed(); code != 0; code = nextPressed())
        {
            // The cast to uint turns a negative code into a huge one, so a single comparison
            // rejects both ends of the range.
            if ((uint)code >= (uint)byCode.Length || byCode[code] is not { } key) continue;
            if (!Contains(heldNow, key) && !Contains(into, key)) into.Add(key);
        }
    }

    private static bool Contains(IReadOnlyList<Key> keys, Key key)
    {
        for (int i = 0; i < keys.Count; i++) if (keys[i] == key) return true;
        return false;
    }

    /// <summary>
    /// Passing the queue in as a delegate lets CollectTaps run on any source of codes, without a
    /// window.
    /// </summary>
    private static readonly Func<int> readQueue = () => (int)RL.GetKeyPressed();

    /// <summary>While set, the frame comes from this script instead of the keyboard and mouse (the window still sizes the screen).</summary>
    internal Quorvel.Engine.Hosting.ScriptedInput? Script;

    public InputFrame Poll()
    {
        if (Script is not null)
        {
            // Set before the script is polled, so the state already has the current window size by
            // then.
            state.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            return Script.Poll();
        }
        held.Clear();
        foreach (var (key, raylib) in keyMap) if (RL.IsKeyDown(raylib)) held.Add(key);
        // Needs the held list complete: a key still down would otherwise be reported as tapped
        // too.
        CollectTaps(readQueue, held, tapped);
        buttons[0] = RL.IsMouseButtonDown(MouseButton.Left);
        buttons[1] = RL.IsMouseButtonDown(MouseButton.Right);
        buttons[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        // Also flips the mouse below: at height 720, raylib's y of 100 becomes 620.
        int height = RL.GetScreenHeight();
        state.ScreenSize = new Vector2(RL.GetScreenWidth(), height);
        var mouse = RL.GetMousePosition();
        return new InputFrame
        {
            HeldKeys = held,
            TappedKeys = tapped,
            MouseButtons = buttons,
            MousePosition = new Vector2(mouse.X, height - mouse.Y),
            MouseWheel = RL.GetMouseWheelMove(),
        };
    }
}
