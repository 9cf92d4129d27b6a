using Raylib_cs;
using SkyRumble.Platform.Services;

namespace SkyRumble.Desktop.Services;

/// <summary>The window's clipboard: what the game shares is there to paste anywhere.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
