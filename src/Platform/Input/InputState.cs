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

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown => PointerHeld && !pointerHeldBefore;
    public bool PointerUp => !PointerHeld && pointerHeldBefore;

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => held[(int)key] && !heldBefore[(int)key];
    public bool GetKeyUp(Key key) => !held[(int)key] && heldBefore[(int)key];

    /// <summary>The host's sample for this frame: where the pointer is, whether it is down, which keys are held.</summary>
    public void Sample(Vector2 pointer, bool pointerHeld, ReadOnlySpan<Key> keysHeld)
    {
        pointerHeldBefore = PointerHeld;
        PointerHeld = pointerHeld;
        PointerPosition = pointer;
        Array.Copy(held, heldBefore, held.Length);
        Array.Clear(held);
        foreach (var k in keysHeld) held[(int)k] = true;
    }
}
