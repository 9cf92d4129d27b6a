using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The player's finger: the pointer (the mouse on the desktop), or, while steering keys are held, a virtual finger
/// that the arrow keys (or WASD) drag steadily and the flick keys jump past the swipe thresholds: Q rolls left,
/// E rolls right, Space loops. A pad's stick drags it the same way, as fast as it is pushed. The keys move the finger in the controller's touch units, so they steer and flick
/// alike on every screen, whatever touch scale its size and density give.
/// </summary>
public sealed class PlayerFinger : Component, IFingerSource
{
    /// <summary>Touch units per second the virtual finger moves while an arrow key is held (or the stick is pushed all the way).</summary>
    public const float KEY_DRAG_SPEED = 240f;

    /// <summary>A sideways flick in touch units: clear of the roll threshold of 30.</summary>
    public const float SIDE_FLICK = 40f;

    /// <summary>An upward flick in touch units: clear of the loop threshold of 65.</summary>
    public const float UP_FLICK = 80f;

    /// <summary>The controller that reads this finger; its touch scale turns touch units into screen pixels.</summary>
    public Control PlayerControl = null!;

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
            if (flickLeft) pendingFlick = ToScreen(new Vector2(-SIDE_FLICK, 0f), PlayerControl);
            if (flickRight) pendingFlick = ToScreen(new Vector2(SIDE_FLICK, 0f), PlayerControl);
            if (flickUp) pendingFlick = ToScreen(new Vector2(0f, UP_FLICK), PlayerControl);
            // A flick needs a finger that is already down, so it lands one frame after a fresh touch.
            if (keyDownBefore && pendingFlick != Vector2.Zero)
            {
                keyPosition += pendingFlick;
                pendingFlick = Vector2.Zero;
            }
            keyPosition += ToScreen(drag * KEY_DRAG_SPEED * Runtime.Clock.DeltaTime, PlayerControl);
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

    /// <summary>
    /// A movement in the controller's touch units as screen pixels: the controller multiplies pixels by its touch
    /// scale, so this divides by it. Before the controller has taken its scale, pixels and units are the same.
    /// </summary>
    public static Vector2 ToScreen(Vector2 touch, Control reader)
    {
        float w = reader.SCALE_FACTOR_WIDTH, h = reader.SCALE_FACTOR_HEIGHT;
        return new Vector2(w > 0f ? touch.X / w : touch.X, h > 0f ? touch.Y / h : touch.Y);
    }

    private static Vector2 KeyDrag(InputState input)
    {
        var d = Vector2.Zero;
        if (input.GetKey(Key.Left) || input.GetKey(Key.A)) d.X -= 1f;
        if (input.GetKey(Key.Right) || input.GetKey(Key.D)) d.X += 1f;
        if (input.GetKey(Key.Up) || input.GetKey(Key.W)) d.Y += 1f;
        if (input.GetKey(Key.Down) || input.GetKey(Key.S)) d.Y -= 1f;
        return Vector2.Clamp(d + input.Stick, -Vector2.One, Vector2.One);
    }
}
