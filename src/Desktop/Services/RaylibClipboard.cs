using Raylib_cs;
using SkyRumble.Platform.Services;

namespace SkyRumble.Desktop.Services;

/// <summary>The window's clipboard: what the game shares is there to paste anywhere, and what was copied can be pasted in.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
