using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Input;

/// <summary>The current host's input, for behaviour code.</summary>
public static partial class Input
{
    private static InputState S => Host.Current.Input;

    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static IReadOnlyList<Touch> Touches => S.Touches;
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    /// <inheritdoc cref="InputState.UseKeyDown"/>
    public static bool UseKeyDown(Key key) => S.UseKeyDown(key);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector2 MousePosition => S.MousePosition;
    public static float MouseWheel => S.MouseWheel;
    public static bool AnyKey => S.AnyKey;
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static float Dpi => S.Dpi;
    public static Vector2 ScreenSize => S.ScreenSize;
}

/// <summary>Answers whether a finger (or the mouse, finger -1) is over a UI element; the UI registers one.</summary>
public interface IPointerOverUi
{
    bool IsPointerOverUi(int fingerId);
}

/// <summary>Feeds the host's <see cref="InputState"/> at the start of each frame.</summary>
public interface IInputSource
{
    InputFrame Poll();
}
