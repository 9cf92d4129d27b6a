using System.Numerics;

namespace SkyRumble.Desktop.Input;

/// <summary>One frame of the first pad: the left stick as the pad reports it (y down, each axis in [-1, 1]) and the buttons held.</summary>
public readonly record struct GamepadState(Vector2 Stick, PadButtons Held);
