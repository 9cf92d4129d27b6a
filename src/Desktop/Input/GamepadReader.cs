/*
 * Polls the pad through Raylib and packs it into one GamepadState, which InputSampler hands to
 * GamepadDriver; no state is kept between calls, so telling a new press from a held button is the
 * driver's work.
 */
using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Input;

/// <summary>Reads the first pad the window knows of, if one is plugged in.</summary>
public static class GamepadReader
{
    private const int Pad = 0;

    private static readonly (GamepadButton Physical, PadButtons Game)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButtons.Up),
        (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left),
        (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.RightFaceDown, PadButtons.South),
        (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
    ];

    /// <summary>
    /// On false the state is only a default value, and InputSampler calls the driver's Lost instead
    /// of Update.
    /// </summary>
    public static bool TryRead(out GamepadState state)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            state = default;
            return false;
        }
        var held = PadButtons.None;
        // Held buttons add up as flags: Up (1) with South (16) gives 17.
        for (int i = 0; i < Buttons.Length; i++)
            if (Raylib.IsGamepadButtonDown(Pad, Buttons[i].Physical)) held |= Buttons[i].Game;
        // The axes stay raw, y down: StickLaw.Steer flips y and cuts the dead zone, so doing
        // either here would apply it twice.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        state = new GamepadState(stick, held);
        return true;
    }
}
