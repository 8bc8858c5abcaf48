using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Input;

/// <summary>A named axis: keys for its two ends, or a mouse motion, and how fast it moves toward its target.</summary>
public sealed class AxisDefinition
{
    public required string Name { get; init; }
    public Key[] Negative { get; init; } = [];
    public Key[] Positive { get; init; } = [];
    /// <summary>Units a second the value moves toward a pressed end.</summary>
    public float Sensitivity { get; init; } = 3f;
    /// <summary>Units a second the value falls back to 0 when released.</summary>
    public float Gravity { get; init; } = 3f;
    /// <summary>Pressing the opposite end jumps through 0 at once.</summary>
    public bool Snap { get; init; } = true;
    /// <summary>A mouse motion instead of keys: 0 none, 1 x, 2 y, 3 wheel; scaled by <see cref="MouseScale"/>.</summary>
    public int MouseAxis { get; init; }
    public float MouseScale { get; init; } = 0.1f;
}

/// <summary>A named button: any of its keys or mouse buttons held.</summary>
public sealed class ButtonDefinition
{
    public required string Name { get; init; }
    public Key[] Keys { get; init; } = [];
    public int[] MouseButtons { get; init; } = [];
}

/// <summary>
/// Named axes ("Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel") and buttons ("Fire1", "Fire2",
/// "Fire3", "Jump", "Submit", "Cancel"; Escape is the back key and so "Cancel"). Smoothed axes advance in unscaled time
/// right after input is read.
/// </summary>
public sealed class InputAxes : IEngineSystem
{
    private readonly Host host;
    private readonly Dictionary<string, AxisDefinition> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonDefinition> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly List<string> names = new();

    private InputAxes(Host host)
    {
        this.host = host;
        foreach (var a in DefaultAxes()) Define(a);
        foreach (var b in DefaultButtons()) Define(b);
    }

    public static InputAxes For(Host host)
    {
        var axes = host.Get<InputAxes>();
        if (axes is not null) return axes;
        axes = new InputAxes(host);
        host.AddSystem(axes);
        return axes;
    }

    public int Order => -950;

    public static IEnumerable<AxisDefinition> DefaultAxes() =>
    [
        new() { Name = "Horizontal", Negative = [Key.A, Key.Left], Positive = [Key.D, Key.Right] },
        new() { Name = "Vertical", Negative = [Key.S, Key.Down], Positive = [Key.W, Key.Up] },
        new() { Name = "Mouse X", MouseAxis = 1 },
        new() { Name = "Mouse Y", MouseAxis = 2 },
        new() { Name = "Mouse ScrollWheel", MouseAxis = 3 },
    ];

    public static IEnumerable<ButtonDefinition> DefaultButtons() =>
    [
        new() { Name = "Fire1", Keys = [Key.LeftControl], MouseButtons = [0] },
        new() { Name = "Fire2", Keys = [Key.LeftAlt], MouseButtons = [1] },
        new() { Name = "Fire3", Keys = [Key.LeftShift], MouseButtons = [2] },
        new() { Name = "Jump", Keys = [Key.Space] },
        new() { Name = "Submit", Keys = [Key.Enter, Key.Space] },
        new() { Name = "Cancel", Keys = [Key.Escape] },
    ];

    public void Define(AxisDefinition axis)
    {
        if (!axes.ContainsKey(axis.Name)) names.Add(axis.Name);
        axes[axis.Name] = axis;
        values.TryAdd(axis.Name, 0f);
    }

    public void Define(ButtonDefinition button) => buttons[button.Name] = button;

    public void BeginFrame()
    {
        float dt = host.Time.UnscaledDeltaTime;
        for (int i = 0; i < names.Count; i++)
        {
            var a = axes[names[i]];
            if (a.MouseAxis != 0) continue;
            float raw = Raw(a);
            float v = values[a.Name];
            if (raw != 0f)
            {
                if (a.Snap && v * raw < 0f) v = 0f;
                v = Maths.Scalar.MoveTowards(v, raw, a.Sensitivity * dt);
            }
            else v = Maths.Scalar.MoveTowards(v, 0f, a.Gravity * dt);
            values[a.Name] = v;
        }
    }

    private float Raw(AxisDefinition a)
    {
        var s = host.Input;
        if (a.MouseAxis == 1) return s.MouseDelta.X * a.MouseScale;
        if (a.MouseAxis == 2) return s.MouseDelta.Y * a.MouseScale;
        if (a.MouseAxis == 3) return s.MouseWheel * a.MouseScale;
        float v = 0f;
        if (AnyHeld(a.Positive)) v += 1f;
        if (AnyHeld(a.Negative)) v -= 1f;
        return v;
    }

    private bool AnyHeld(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++) if (host.Input.GetKey(keys[i])) return true;
        return false;
    }

    private AxisDefinition AxisNamed(string name) =>
        axes.TryGetValue(name, out var a) ? a : throw new ArgumentException($"Input axis '{name}' is not set up.", nameof(name));

    private ButtonDefinition ButtonNamed(string name) =>
        buttons.TryGetValue(name, out var b) ? b : throw new ArgumentException($"Input button '{name}' is not set up.", nameof(name));

    /// <summary>The smoothed value in -1..1 (mouse axes: the motion this frame, scaled).</summary>
    public float GetAxis(string name)
    {
        var a = AxisNamed(name);
        return a.MouseAxis != 0 ? Raw(a) : values[name];
    }

    /// <summary>The value without smoothing: -1, 0 or 1 for key axes.</summary>
    public float GetAxisRaw(string name) => Raw(AxisNamed(name));

    public bool GetButton(string name) => Check(ButtonNamed(name), 0);
    public bool GetButtonDown(string name) => Check(ButtonNamed(name), 1);
    public bool GetButtonUp(string name) => Check(ButtonNamed(name), 2);

    private bool Check(ButtonDefinition b, int mode)
    {
        var s = host.Input;
        foreach (var k in b.Keys)
            if (mode == 0 ? s.GetKey(k) : mode == 1 ? s.GetKeyDown(k) : s.GetKeyUp(k)) return true;
        foreach (var m in b.MouseButtons)
            if (mode == 0 ? s.GetMouseButton(m) : mode == 1 ? s.GetMouseButtonDown(m) : s.GetMouseButtonUp(m)) return true;
        return false;
    }
}

public static partial class Input
{
    private static InputAxes Axes => InputAxes.For(Host.Current);

    public static float GetAxis(string name) => Axes.GetAxis(name);
    public static float GetAxisRaw(string name) => Axes.GetAxisRaw(name);
    public static bool GetButton(string name) => Axes.GetButton(name);
    public static bool GetButtonDown(string name) => Axes.GetButtonDown(name);
    public static bool GetButtonUp(string name) => Axes.GetButtonUp(name);
    public static Vector2 MouseDelta => S.MouseDelta;

    /// <summary>Whether the window has the keyboard focus.</summary>
    public static bool IsFocused => WindowFocus.For(Host.Current).IsFocused;
}
