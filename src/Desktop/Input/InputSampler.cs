using Raylib_cs;
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Input;

namespace SkyRumble.Desktop.Input;

/// <summary>Reads the mouse and keyboard once a frame into the game's input: the held left button is the finger.</summary>
public sealed class InputSampler
{
    // One more than the keyboard gives: a driven run may hold Esc too.
    private readonly Key[] held = new Key[KeyMap.Pairs.Count + 1];
    private readonly char[] typed = new char[InputState.MaxTypedPerFrame];

    public void Sample(InputState input, PictureArea picture)
    {
        int count = SampleKeys();
        var pointer = PointerMapping.ToGame(Raylib.GetMousePosition(), picture);
        input.Sample(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), held.AsSpan(0, count), typed.AsSpan(0, SampleTyped()));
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
