using Raylib_cs;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The game's one typeface (the game's CJK texts included), with its glyphs made at several sizes so every text is
/// drawn from glyphs made at or just above the size it is shown: a glyph scaled up shows steps and blur, one scaled
/// far down loses its weight. The two smaller sizes hold every glyph from the start; the larger ones, costly for a
/// few hundred glyphs, hold the characters their texts use, added as they first appear. Falls back, with one
/// warning, to Raylib's built-in font, which lacks CJK.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>The size texts are measured at; widths at any other size follow by proportion.</summary>
    public const int BaseSize = 64;

    /// <summary>The sizes the glyphs are made at, in pixels, smallest first.</summary>
    public static readonly int[] Sizes = [32, BaseSize, 128, 256, 512];

    /// <summary>How many of the first sizes hold every glyph from the start.</summary>
    private const int FullSizes = 2;

    /// <summary>Characters the big countdowns and clocks need, made at every size at once so their first showing never waits.</summary>
    private const string Prepared = "0123456789:!";

    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "SkyRumble-Bold.ttf");

    private readonly string path;
    private readonly Font[] fonts;
    private readonly HashSet<int> known;
    private readonly HashSet<int>[] made;

    private GameFont(string path, Font[] fonts, HashSet<int> known, HashSet<int>[] made)
    {
        this.path = path;
        this.fonts = fonts;
        this.known = known;
        this.made = made;
    }

    /// <summary>The glyphs at the base size, which every layout is measured with.</summary>
    public Font Font => fonts[System.Math.Min(1, fonts.Length - 1)];

    /// <summary>True for the game's own font, false for the fallback.</summary>
    public bool IsOwned => known.Count > 0;

    /// <summary>Whether the font draws this character; the built-in fallback has printable ASCII only.</summary>
    public bool Has(int codepoint) => IsOwned ? known.Contains(codepoint) : codepoint is >= 32 and < 127;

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

        var fonts = new Font[Sizes.Length];
        var made = new HashSet<int>[Sizes.Length];
        var known = new HashSet<int>(codepoints);
        var prepared = new HashSet<int>();
        foreach (var c in Prepared)
            if (known.Contains(c)) prepared.Add(c);
        for (int i = 0; i < Sizes.Length; i++)
        {
            made[i] = i < FullSizes ? new HashSet<int>(codepoints) : new HashSet<int>(prepared);
            if (TryMake(path, Sizes[i], made[i], out fonts[i])) continue;
            for (int j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
            return Fallback(log, $"Raylib could not load {path}");
        }
        log.Info($"font loaded: {Path.GetFileName(path)}, {codepoints.Length} glyphs at {string.Join("/", Sizes)} px");
        return new GameFont(path, fonts, known, made);
    }

    /// <summary>
    /// The glyphs to draw a text with at a pixel size: the smallest made at or above it (the largest for anything
    /// bigger), with every character of the text in it.
    /// </summary>
    public Font For(float pixelSize, TextLayout text)
    {
        if (fonts.Length == 1) return fonts[0];
        int size = SizeFor(pixelSize);
        if (size >= FullSizes && !text.IsMadeAt(size))
        {
            Add(size, text.Codepoints);
            text.MarkMadeAt(size);
        }
        return fonts[size];
    }

    /// <summary>Which of <see cref="Sizes"/> draws text at a pixel size: the smallest at or above it, else the largest.</summary>
    public static int SizeFor(float pixelSize)
    {
        int size = 0;
        while (size < Sizes.Length - 1 && Sizes[size] < pixelSize) size++;
        return size;
    }

    /// <summary>Remakes one size with the characters it lacks; the ones it has stay, so texts made ready stay ready.</summary>
    private void Add(int size, int[] codepoints)
    {
        var set = made[size];
        bool grew = false;
        foreach (int c in codepoints)
            if (known.Contains(c)) grew |= set.Add(c);
        if (!grew || !TryMake(path, Sizes[size], set, out var font)) return;
        // Texts already queued this frame still sample the old glyphs: draw them before those go.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadFont(fonts[size]);
        fonts[size] = font;
    }

    /// <summary>Space around each glyph in the atlas, as Raylib leaves it, so filtering never bleeds a neighbour in.</summary>
    private const int GlyphPadding = 4;

    /// <summary>Raylib's packing of glyphs as rectangles in two dimensions rather than in rows of the font's height.</summary>
    private const int SkylinePacking = 1;

    /// <summary>
    /// Makes the glyphs of one size. The atlas is packed as rectangles: packed in rows, a few tall glyphs at a large
    /// size overflow the atlas Raylib sizes for them and come out as scraps of their neighbours.
    /// </summary>
    private static unsafe bool TryMake(string path, int pixels, HashSet<int> codepoints, out Font font)
    {
        font = default;
        var list = codepoints.ToArray();
        Array.Sort(list);
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return false;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = list)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixels, points, list.Length, FontType.Default);
        if (glyphs == null) return false;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, list.Length, pixels, GlyphPadding, SkylinePacking);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        font = new Font
        {
            BaseSize = pixels,
            GlyphCount = list.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        if (texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return false;
        }
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return true;
    }

    private static GameFont Fallback(ILog log, string reason)
    {
        log.Warn($"The game font is missing ({reason}); texts use the built-in font and CJK characters show as '?'.");
        return new GameFont("", [Raylib.GetFontDefault()], [], []);
    }

    public void Dispose()
    {
        if (!IsOwned) return;
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }
}
