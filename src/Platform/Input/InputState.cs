using System.Numerics;

namespace SkyRumble.Platform.Input;

/// <summary>
/// One finger (the mouse on the desktop) and a few keys, sampled once per frame. Positions are screen pixels
/// with the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] heldBefore = new bool[Enum.GetValues<Key>().Length];
    private bool pointerHeldBefore;

    /// <summary>What was typed since the last frame, in order; more than a frame can hold is dropped.</summary>
    private readonly char[] typed = new char[MaxTypedPerFrame];
    private int typedCount;

    public const int MaxTypedPerFrame = 64;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown => PointerHeld && !pointerHeldBefore;
    public bool PointerUp => !PointerHeld && pointerHeldBefore;

    /// <summary>
    /// A steady steer from an analog stick, each axis in [-1, 1] with y up; zero when there is none. The host has
    /// already taken out the stick's dead zone.
    /// </summary>
    public Vector2 Stick { get; private set; }

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => held[(int)key] && !heldBefore[(int)key];
    public bool GetKeyUp(Key key) => !held[(int)key] && heldBefore[(int)key];

    /// <summary>The characters typed since the last frame (UTF-16, so a character outside the basic plane comes as its pair).</summary>
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    /// <summary>
    /// The host's sample for this frame: where the pointer is, whether it is down, which keys are held, what was
    /// typed since the last sample and where the stick points.
    /// </summary>
    public void Sample(Vector2 pointer, bool pointerHeld, ReadOnlySpan<Key> keysHeld, ReadOnlySpan<char> typedText = default, Vector2 stick = default)
    {
        Stick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        typedCount = System.Math.Min(typedText.Length, MaxTypedPerFrame);
        // A pair cut at the end of the buffer would leave half a character.
        if (typedCount > 0 && typedCount < typedText.Length && char.IsHighSurrogate(typedText[typedCount - 1])) typedCount--;
        typedText[..typedCount].CopyTo(typed);
        pointerHeldBefore = PointerHeld;
        PointerHeld = pointerHeld;
        PointerPosition = pointer;
        Array.Copy(held, heldBefore, held.Length);
        Array.Clear(held);
        foreach (var k in keysHeld) held[(int)k] = true;
    }
}
