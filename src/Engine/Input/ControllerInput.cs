using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Input;

/// <summary>A source of stick and action-button state besides the keyboard and the on-screen controls (a test script).</summary>
public interface IControllerSource
{
    /// <summary>The stick, or null to leave it to the other sources.</summary>
    Vector2? Stick { get; }
    bool IsActionHeld(int action);
}

/// <summary>
/// The controller-input layer: a virtual stick (x, y in -1..1) and five action buttons "Action1" to "Action5". Fed
/// by the on-screen stick and buttons, by WASD or the arrows (stick) and J, K, L, U, I (actions 1 to 5), and by a
/// scripted source. The on-screen controls register here and are shown or hidden together.
/// </summary>
public sealed class ControllerInput : IEngineSystem
{
    public const int ActionCount = 5;
    private static readonly string[] actionNames = ["Action1", "Action2", "Action3", "Action4", "Action5"];
    private static readonly Key[] actionKeys = [Key.J, Key.K, Key.L, Key.U, Key.I];

    private readonly Host host;
    private readonly bool[] held = new bool[ActionCount];
    private readonly bool[] down = new bool[ActionCount];
    private readonly bool[] up = new bool[ActionCount];
    private readonly bool[] onScreenHeld = new bool[ActionCount];
    private readonly List<IOnScreenControl> controls = new();
    private Vector2 onScreenStick;
    private bool controlsVisible = true;

    private ControllerInput(Host host) { this.host = host; }

    public static ControllerInput For(Host host)
    {
        var c = host.Get<ControllerInput>();
        if (c is not null) return c;
        c = new ControllerInput(host);
        host.AddSystem(c);
        return c;
    }

    /// <summary>After the UI has routed this frame's pointer events to the on-screen controls.</summary>
    public int Order => -880;

    public Vector2 Stick { get; private set; }

    /// <summary>Extra source of state, e.g. the headless host's script; found on the host's input when it is one.</summary>
    public IControllerSource? Source { get; set; }

    /// <summary>Shows or hides every registered on-screen control; hidden ones also release what they held.</summary>
    public bool ControlsVisible
    {
        get => controlsVisible;
        set
        {
            controlsVisible = value;
            for (int i = 0; i < controls.Count; i++) controls[i].SetVisible(value);
            if (!value) { onScreenStick = Vector2.Zero; Array.Clear(onScreenHeld); }
        }
    }

    public IReadOnlyList<IOnScreenControl> Controls => controls;

    public void Register(IOnScreenControl control)
    {
        if (!controls.Contains(control)) controls.Add(control);
        control.SetVisible(controlsVisible);
    }

    public void Unregister(IOnScreenControl control) => controls.Remove(control);

    /// <summary>The on-screen stick reports its value (length at most 1).</summary>
    public void SetOnScreenStick(Vector2 value) => onScreenStick = controlsVisible ? ClampLength(value) : Vector2.Zero;

    /// <summary>An on-screen button reports whether it is held (action 1 to 5).</summary>
    public void SetOnScreenAction(int action, bool isHeld)
    {
        if (action >= 1 && action <= ActionCount) onScreenHeld[action - 1] = isHeld && controlsVisible;
    }

    public void BeginFrame()
    {
        var input = host.Input;
        var source = Source ?? host.Get<Hosting.InputSystem>()?.Source as IControllerSource;
        var keys = new Vector2(
            (input.GetKey(Key.D) || input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.A) || input.GetKey(Key.Left) ? 1f : 0f),
            (input.GetKey(Key.W) || input.GetKey(Key.Up) ? 1f : 0f) - (input.GetKey(Key.S) || input.GetKey(Key.Down) ? 1f : 0f));
        Stick = onScreenStick != Vector2.Zero ? onScreenStick
            : source?.Stick is { } scripted ? ClampLength(scripted)
            : ClampLength(keys);
        for (int i = 0; i < ActionCount; i++)
        {
            var key = actionKeys[i];
            bool now = onScreenHeld[i] || input.GetKey(key) || (source?.IsActionHeld(i + 1) ?? false);
            // A key tapped within one frame counts as pressed and released in it.
            down[i] = (now && !held[i]) || (input.GetKeyDown(key) && !held[i]);
            up[i] = (!now && held[i]) || (input.GetKeyUp(key) && !now);
            held[i] = now;
        }
    }

    private static Vector2 ClampLength(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    private static int Index(string name)
    {
        for (int i = 0; i < actionNames.Length; i++) if (actionNames[i] == name) return i;
        throw new ArgumentException($"No controller button named '{name}'; they are Action1 to Action5.", nameof(name));
    }

    public bool GetButton(string name) => held[Index(name)];
    public bool GetButtonDown(string name) => down[Index(name)];
    public bool GetButtonUp(string name) => up[Index(name)];
    public bool GetAction(int action) => held[action - 1];
    public bool GetActionDown(int action) => down[action - 1];
    public bool GetActionUp(int action) => up[action - 1];
}

/// <summary>An on-screen control of the controller layer (stick or action button), shown and hidden by it.</summary>
public interface IOnScreenControl
{
    void SetVisible(bool visible);
}

/// <summary>The current host's controller layer, for behaviour code.</summary>
public static class Controller
{
    private static ControllerInput C => ControllerInput.For(Host.Current);

    public static Vector2 Stick => C.Stick;
    public static float Horizontal => C.Stick.X;
    public static float Vertical => C.Stick.Y;
    public static bool GetButton(string name) => C.GetButton(name);
    public static bool GetButtonDown(string name) => C.GetButtonDown(name);
    public static bool GetButtonUp(string name) => C.GetButtonUp(name);
    public static bool ControlsVisible { get => C.ControlsVisible; set => C.ControlsVisible = value; }
}
