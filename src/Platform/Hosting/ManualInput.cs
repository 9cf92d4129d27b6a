using System.Numerics;
using SkyRumble.Platform.Input;

namespace SkyRumble.Platform.Hosting;

/// <summary>A scripted finger and keyboard for the headless host: press, drag, release, click a named button.</summary>
public sealed class ManualInput
{
    private readonly HeadlessHost host;
    private readonly List<Key> keys = new();
    private readonly System.Text.StringBuilder typing = new();

    internal ManualInput(HeadlessHost host) => this.host = host;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }

    /// <summary>Where a pad's stick points, past its dead zone (y up); the game reads it until it is set back to zero.</summary>
    public Vector2 Stick { get; set; }

    internal void Apply(InputState state)
    {
        var typed = typing.ToString();
        typing.Clear();
        state.Sample(Position, Held, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keys), typed, Stick);
    }

    /// <summary>Types the text, which the game receives in the next frame, as a keyboard would deliver it.</summary>
    public void Type(string text) => typing.Append(text);

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    public void Tap(Key key)
    {
        KeyDown(key);
        host.RunFrames(1);
        KeyUp(key);
        host.RunFrames(1);
    }

    public void MoveTo(Vector2 p) => Position = p;

    public void Press(Vector2 p)
    {
        Position = p;
        Held = true;
    }

    public void Release() => Held = false;

    /// <summary>Press, hold for <paramref name="holdFrames"/> frames, release, and run one more frame.</summary>
    public void Click(Vector2 p, int holdFrames = 2)
    {
        Press(p);
        host.RunFrames(holdFrames);
        Release();
        host.RunFrames(1);
    }

    /// <summary>Clicks the centre of the active button with this name; fails loudly if no such button is on screen.</summary>
    public void ClickButton(string name)
    {
        var ui = host.Runtime.Ui;
        var button = ui.FindButton(name) ?? throw new InvalidOperationException($"No active button named \"{name}\" is on screen.");
        Click(ui.ScreenCenter(button.Owner));
    }

    /// <summary>Moves a held finger from one point to another over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        host.RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            Position = Vector2.Lerp(from, to, i / (float)frames);
            host.RunFrames(1);
        }
    }

    public void KeyDown(Key key)
    {
        if (!keys.Contains(key)) keys.Add(key);
    }

    public void KeyUp(Key key) => keys.Remove(key);
}
