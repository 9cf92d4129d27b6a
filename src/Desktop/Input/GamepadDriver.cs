using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Input;

/// <summary>
/// Turns a pad into the game's own input. In a match the stick drags the virtual finger, the shoulders roll (Q, E),
/// the south button loops (Space) and start pauses (Esc). In the menus the d-pad or a flicked stick moves a focus over
/// the buttons, the south button presses the focused one with the pointer (down on its centre, up two frames later,
/// as a click) and the east button goes back (Esc). A paused match is a menu too, its card on top: start, which
/// paused it, resumes it as well.
/// </summary>
public sealed class GamepadDriver
{
    /// <summary>Frames the pointer is held on a pressed button before it lets go: a press and release in one frame is no click.</summary>
    public const int PRESS_HOLD_FRAMES = 2;

    private static readonly (PadButtons Pad, Key Game)[] MatchKeys =
    [
        (PadButtons.LeftShoulder, Key.Q),
        (PadButtons.RightShoulder, Key.E),
        (PadButtons.South, Key.Space),
        (PadButtons.Start, Key.Escape),
    ];

    private static readonly (PadButtons Pad, FocusDirection Way)[] Dpad =
    [
        (PadButtons.Up, FocusDirection.Up),
        (PadButtons.Down, FocusDirection.Down),
        (PadButtons.Left, FocusDirection.Left),
        (PadButtons.Right, FocusDirection.Right),
    ];

    private readonly GameRuntime runtime;
    private readonly Key[] keys = new Key[MatchKeys.Length];
    private int keyCount;
    private PadButtons heldBefore;
    private FocusDirection? flickBefore;
    private int pressLeft;
    private Scene? scene;
    private GameManager? manager;

    public GamepadDriver(GameRuntime runtime) => this.runtime = runtime;

    public ButtonFocus Focus { get; } = new();

    /// <summary>This frame's steer for the virtual finger (y up), zero outside a match.</summary>
    public Vector2 Steer { get; private set; }

    /// <summary>The game keys the pad holds this frame.</summary>
    public ReadOnlySpan<Key> Keys => keys.AsSpan(0, keyCount);

    /// <summary>A press of the focused button is under way: the pointer is the pad's this frame.</summary>
    public bool DrivesPointer { get; private set; }

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    public void Update(in GamepadState pad)
    {
        var held = pad.Held;
        var pressed = held & ~heldBefore;
        heldBefore = held;
        keyCount = 0;
        Steer = Vector2.Zero;
        if (Flying())
        {
            Focus.Release();
            flickBefore = null;
            Steer = StickLaw.Steer(pad.Stick);
            for (int i = 0; i < MatchKeys.Length; i++)
                if ((held & MatchKeys[i].Pad) != 0) keys[keyCount++] = MatchKeys[i].Game;
        }
        else Menu(held, pressed, pad.Stick, manager is { ThePause.IsPaused: true } ? PadButtons.East | PadButtons.Start : PadButtons.East);
        StepPress();
    }

    /// <summary>The pad went away: nothing of it stays held, focused or pressed.</summary>
    public void Lost()
    {
        heldBefore = PadButtons.None;
        flickBefore = null;
        keyCount = 0;
        Steer = Vector2.Zero;
        Focus.Release();
        if (pressLeft > 0) pressLeft = 1;
        StepPress();
    }

    private void Menu(PadButtons held, PadButtons pressed, Vector2 stick, PadButtons back)
    {
        var ui = runtime.Ui;
        Focus.Refresh(ui);
        var flick = StickLaw.Flick(stick);
        if (flick is { } way && flick != flickBefore) Focus.Move(ui, way);
        flickBefore = flick;
        for (int i = 0; i < Dpad.Length; i++)
            if ((pressed & Dpad[i].Pad) != 0) Focus.Move(ui, Dpad[i].Way);
        if ((held & back) != 0) keys[keyCount++] = Key.Escape;
        if ((pressed & PadButtons.South) != 0 && pressLeft == 0 && Focus.Focused is { } button)
        {
            PointerPosition = ButtonFocus.CenterOf(button);
            pressLeft = PRESS_HOLD_FRAMES + 1;
        }
    }

    private void StepPress()
    {
        DrivesPointer = pressLeft > 0;
        if (!DrivesPointer) return;
        PointerHeld = pressLeft > 1;
        pressLeft--;
    }

    /// <summary>The player is flying: the match is on and not paused, or the first start's tutorial flight.</summary>
    private bool Flying()
    {
        var active = runtime.Scenes.ActiveScene;
        if (active != scene)
        {
            scene = active;
            manager = active?.FindComponent<GameManager>();
        }
        return manager is { } gm && ((gm.gameAlive && !gm.ThePause.IsPaused) || gm.tutorialActive);
    }
}
