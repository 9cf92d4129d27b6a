/*
 * Holds the table that InputSampler walks once a frame, adding the game key of each row whose
 * physical key is down.
 */
using Raylib_cs;
using SkyRumble.Platform.Input;

namespace SkyRumble.Desktop.Input;

/// <summary>Which keyboard keys stand for which of the game's keys (arrows and WASD both steer).</summary>
public static class KeyMap
{
    /// <summary>
    /// Several rows may share a game key: the sampler adds it once, so both Control keys held give
    /// one Key.Control. Rows for Key.Enter, the keypad's too, are skipped while Alt is held.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Physical, Key Game)> Pairs =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.V, Key.V),
    ];
}
