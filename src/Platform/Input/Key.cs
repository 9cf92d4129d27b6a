namespace SkyRumble.Platform.Input;

/// <summary>The keys the game listens to; hosts map their own key codes onto these.</summary>
public enum Key
{
    Escape, Enter, Space, Backspace,
    Up, Down, Left, Right,
    W, A, S, D, Q, E,

    /// <summary>Either Ctrl key, and V: together they paste into a text field.</summary>
    Control, V,
}
