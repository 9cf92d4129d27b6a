using Raylib_cs;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The game's one typeface, with every glyph it holds (the game's CJK texts included) packed at a large size and
/// drawn smaller with filtering. Falls back, with one warning, to Raylib's built-in font, which lacks CJK.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const int BaseSize = 64;

    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "SkyRumble-Bold.ttf");

    private GameFont(Font font, bool owned)
    {
        Font = font;
        IsOwned = owned;
    }

    public Font Font { get; }

    /// <summary>True for the game's own font, false for the fallback.</summary>
    public bool IsOwned { get; }

    public static GameFont Load(string path, ILog log)
    {
        int[] codepoints;
        try
        {
            codepoints = FontCodepoints.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return Fallback(log, $"cannot read {path} ({e.Message.ReplaceLineEndings(" ")})");
        }
        if (codepoints.Length == 0) return Fallback(log, $"{path} has no character map");

        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        // A font that fails to parse comes back as the default font rather than as an error.
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            return Fallback(log, $"Raylib could not load {path}");
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        log.Info($"font loaded: {Path.GetFileName(path)}, {codepoints.Length} glyphs");
        return new GameFont(font, owned: true);
    }

    private static GameFont Fallback(ILog log, string reason)
    {
        log.Warn($"The game font is missing ({reason}); texts use the built-in font and CJK characters show as '?'.");
        return new GameFont(Raylib.GetFontDefault(), owned: false);
    }

    public void Dispose()
    {
        if (IsOwned) Raylib.UnloadFont(Font);
    }
}
