using Raylib_cs;
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Input;

namespace SkyRumble.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and a pad once a frame into the game's input: the held left button is the finger,
/// unless the pad is pressing a button with it.
/// </summary>
public sealed class InputSampler
{
    // Each game key at most once, whichever of the keyboard, the pad or a driven run holds it.
    private readonly Key[] held = new Key[Enum.GetValues<Key>().Length];
    private readonly char[] typed = new char[InputState.MaxTypedPerFrame];

    public void Sample(InputState input, PictureArea picture, GamepadDriver pad)
    {
        int count = SampleKeys();
        var pointer = PointerMapping.ToGame(Raylib.GetMousePosition(), picture);
        bool pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (GamepadReader.TryRead(out var state)) pad.Update(state);
        else pad.Lost();
        var padKeys = pad.Keys;
        for (int i = 0; i < padKeys.Length; i++)
            if (Array.IndexOf(held, padKeys[i], 0, count) < 0) held[count++] = padKeys[i];
        if (pad.DrivesPointer)
        {
            pointer = pad.PointerPosition;
            pointerHeld = pad.PointerHeld;
        }
        // The mouse took over: the ring leaves until the pad moves the focus again.
        else if (pointerHeld) pad.Focus.Release();
        input.Sample(pointer, pointerHeld, held.AsSpan(0, count), typed.AsSpan(0, SampleTyped()), pad.Steer);
    }

    /// <summary>
    /// A virtual finger (the autopilot's, the tour's) takes the mouse's place; the keys still count, the tour may hold
    /// Esc, and what it types comes after what the keyboard typed.
    /// </summary>
    public void SampleDriven(InputState input, (System.Numerics.Vector2 Position, bool Held) finger, bool escape = false, string drivenTyping = "")
    {
        int count = SampleKeys();
        if (escape && Array.IndexOf(held, Key.Escape, 0, count) < 0) held[count++] = Key.Escape;
        int typedCount = SampleTyped();
        int more = System.Math.Min(drivenTyping.Length, typed.Length - typedCount);
        drivenTyping.AsSpan(0, more).CopyTo(typed.AsSpan(typedCount));
        input.Sample(finger.Position, finger.Held, held.AsSpan(0, count), typed.AsSpan(0, typedCount + more));
    }

    /// <summary>The characters typed since the last frame, as the window queued them, in UTF-16.</summary>
    private int SampleTyped()
    {
        int count = 0;
        for (int codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (!System.Text.Rune.IsValid(codepoint)) continue;
            var rune = new System.Text.Rune(codepoint);
            if (count + rune.Utf16SequenceLength > typed.Length) continue;
            count += rune.EncodeToUtf16(typed.AsSpan(count));
        }
        return count;
    }

    private int SampleKeys()
    {
        int count = 0;
        var pairs = KeyMap.Pairs;
        // Alt+Enter switches full screen; it is not the game's Enter.
        bool alt = FullscreenSwitch.AltHeld();
        for (int i = 0; i < pairs.Count; i++)
        {
            var (physical, game) = pairs[i];
            if (alt && game == Key.Enter) continue;
            if (Raylib.IsKeyDown(physical) && Array.IndexOf(held, game, 0, count) < 0) held[count++] = game;
        }
        return count;
    }
}
