using System.Numerics;
using Quorvel.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib;

/// <summary>The first gamepad, when one is plugged in: its left stick or pad as the stick, its face buttons as actions.</summary>
internal sealed partial class RaylibInput : IControllerSource
{
    private const int Pad = 0;
    private const float DeadZone = 0.25f;

    private static readonly GamepadButton[] actionButtons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp, GamepadButton.RightTrigger1,
    ];

    public Vector2? Stick
    {
        get
        {
            if (!RL.IsGamepadAvailable(Pad)) return null;
            var pad = new Vector2(
                (RL.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight) ? 1f : 0f) - (RL.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft) ? 1f : 0f),
                (RL.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp) ? 1f : 0f) - (RL.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown) ? 1f : 0f));
            if (pad != Vector2.Zero) return pad;
            // The stick's y grows downward; ours grows up.
            var stick = new Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            return stick.Length() < DeadZone ? null : stick;
        }
    }

    public bool IsActionHeld(int action) =>
        action >= 1 && action <= actionButtons.Length && RL.IsGamepadAvailable(Pad) && RL.IsGamepadButtonDown(Pad, actionButtons[action - 1]);
}
