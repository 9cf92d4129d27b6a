using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The player's finger: the pointer (the mouse on the desktop), or, while steering keys are held, a virtual finger
/// that the arrow keys (or WASD) drag steadily and the flick keys jump past the swipe thresholds: Q rolls left,
/// E rolls right, Space loops.
/// </summary>
public sealed class PlayerFinger : Component, IFingerSource
{
    /// <summary>Screen pixels per second the virtual finger moves while an arrow key is held.</summary>
    public const float KEY_DRAG_SPEED = 240f;
    public const float SIDE_FLICK = 40f;
    public const float UP_FLICK = 80f;

    private bool keyDown;
    private bool keyDownBefore;
    private Vector2 keyPosition;
    private Vector2 pendingFlick;

    private bool down, wentDown, lifted;
    private Vector2 position;
    private long sampledFrame = -1;

    public bool Down { get { Sample(); return down; } }
    public bool WentDown { get { Sample(); return wentDown; } }
    public bool Lifted { get { Sample(); return lifted; } }
    public Vector2 Position { get { Sample(); return position; } }

    /// <summary>Reads this frame's input once, on the first question of the frame, so every reader sees the same finger.</summary>
    private void Sample()
    {
        long frame = Runtime.Clock.FrameCount;
        if (frame == sampledFrame) return;
        sampledFrame = frame;
        var input = Runtime.Input;
        keyDownBefore = keyDown;
        var drag = KeyDrag(input);
        bool flickLeft = input.GetKeyDown(Key.Q), flickRight = input.GetKeyDown(Key.E), flickUp = input.GetKeyDown(Key.Space);
        keyDown = drag != Vector2.Zero || flickLeft || flickRight || flickUp || (keyDownBefore && pendingFlick != Vector2.Zero);

        if (keyDown)
        {
            if (!keyDownBefore) keyPosition = new Vector2(Runtime.Screen.Width * 0.5f, Runtime.Screen.Height * 0.5f);
            if (flickLeft) pendingFlick = new Vector2(-SIDE_FLICK, 0f);
            if (flickRight) pendingFlick = new Vector2(SIDE_FLICK, 0f);
            if (flickUp) pendingFlick = new Vector2(0f, UP_FLICK);
            // A flick needs a finger that is already down, so it lands one frame after a fresh touch.
            if (keyDownBefore && pendingFlick != Vector2.Zero)
            {
                keyPosition += pendingFlick;
                pendingFlick = Vector2.Zero;
            }
            keyPosition += drag * KEY_DRAG_SPEED * Runtime.Clock.DeltaTime;
            down = true;
            wentDown = !keyDownBefore;
            lifted = false;
            position = keyPosition;
            return;
        }
        pendingFlick = Vector2.Zero;
        if (keyDownBefore)
        {
            down = false;
            wentDown = false;
            lifted = true;
            return;
        }
        down = input.PointerHeld;
        wentDown = input.PointerDown;
        lifted = input.PointerUp;
        position = input.PointerPosition;
    }

    private static Vector2 KeyDrag(InputState input)
    {
        var d = Vector2.Zero;
        if (input.GetKey(Key.Left) || input.GetKey(Key.A)) d.X -= 1f;
        if (input.GetKey(Key.Right) || input.GetKey(Key.D)) d.X += 1f;
        if (input.GetKey(Key.Up) || input.GetKey(Key.W)) d.Y += 1f;
        if (input.GetKey(Key.Down) || input.GetKey(Key.S)) d.Y -= 1f;
        return d;
    }
}
