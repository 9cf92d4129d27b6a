namespace SkyRumble.Desktop.Input;

/// <summary>The pad buttons the game answers to, as a set: the d-pad, two face buttons, start and the shoulders.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    South = 16,
    East = 32,
    Start = 64,
    LeftShoulder = 128,
    RightShoulder = 256,
}
