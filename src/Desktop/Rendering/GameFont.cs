using Raylib_cs;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The game's one typeface (the game's CJK texts included), with its glyphs made at several sizes so every text is
/// drawn from glyphs made at or just above the size it is shown: a glyph scaled up shows steps and blur, one scaled
/// far down loses its weight. The two smaller sizes hold every glyph from the start; the larger ones, costly for a
/// few hundred glyphs, hold the characters their texts use, added as they first appear. Falls back, with one
/// warning, to Raylib's built-in font, which lacks CJK. A text with characters the game's font lacks but the names
/// font has (a player's name in Chinese or kana) asks for them; between frames the glyphs are remade from the names
/// font, the same design, with everything they held and the new characters, and <see cref="Generation"/> moves on.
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

    /// <summary>The broader font players' names are drawn from: the same design, with kana and common Chinese.</summary>
    public static readonly string NamesPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "SkyRumble-Names-Bold.ttf");

    private readonly Font[] fonts;
    private readonly GlyphDemand demand;
    private readonly HashSet<int>[] made;
    private readonly ILog log;

    /// <summary>The font file the glyphs are made from: the game's font, then the names font once that was needed.</summary>
    private byte[] data;

    /// <summary>The names font, read when a text first needs a character the game's font lacks.</summary>
    private byte[] names = [];

    private GameFont(byte[] data, Font[] fonts, IEnumerable<int> loaded, HashSet<int>[] made, ILog log)
    {
        this.data = data;
        this.fonts = fonts;
        this.made = made;
        this.log = log;
        demand = new GlyphDemand(loaded, ReadNames);
    }

    /// <summary>The glyphs at the base size, which every layout is measured with.</summary>
    public Font Font => fonts[System.Math.Min(1, fonts.Length - 1)];

    /// <summary>True for the game's own font, false for the fallback.</summary>
    public bool IsOwned => data.Length > 0;

    /// <summary>Moves on each time the glyphs are remade with more characters: widths measured before may be wrong.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Whether the glyphs texts are drawn from now hold this character; one only the names font has counts once a text
    /// asked for it and the glyphs grew. The built-in fallback has printable ASCII only.
    /// </summary>
    public bool Has(int codepoint) => IsOwned ? demand.IsLoaded(codepoint) : codepoint is >= 32 and < 127;

    /// <summary>Whether every character of the text the font can draw is in the glyphs now.</summary>
    public bool IsReady(TextLayout text)
    {
        if (!IsOwned) return true;
        foreach (int c in text.Codepoints)
            if (!demand.IsLoaded(c) && demand.CanDraw(c)) return false;
        return true;
    }

    /// <summary>Notes the characters of a new text that the glyphs lack and the names font has, for <see cref="Grow"/>.</summary>
    public void Ask(TextLayout text)
    {
        if (IsOwned) demand.Ask(text.Codepoints);
    }

    public static GameFont Load(string path, ILog log)
    {
        byte[] data;
        int[] codepoints;
        try
        {
            data = File.ReadAllBytes(path);
            codepoints = FontCodepoints.Read(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return Fallback(log, $"cannot read {path} ({e.Message.ReplaceLineEndings(" ")})");
        }
        if (codepoints.Length == 0) return Fallback(log, $"{path} has no character map");

        var fonts = new Font[Sizes.Length];
        var made = new HashSet<int>[Sizes.Length];
        var prepared = new HashSet<int>();
        foreach (var c in Prepared)
            if (Array.BinarySearch(codepoints, (int)c) >= 0) prepared.Add(c);
        for (int i = 0; i < Sizes.Length; i++)
        {
            made[i] = i < FullSizes ? new HashSet<int>(codepoints) : new HashSet<int>(prepared);
            if (TryMake(data, Sizes[i], made[i], out fonts[i])) continue;
            for (int j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
            return Fallback(log, $"Raylib could not load {path}");
        }
        log.Info($"font loaded: {Path.GetFileName(path)}, {codepoints.Length} glyphs at {string.Join("/", Sizes)} px");
        return new GameFont(data, fonts, codepoints, made, log);
    }

    /// <summary>
    /// Remakes the glyphs from the names font when texts asked for characters since the last frame: the sizes that
    /// hold every glyph get all they held and the new ones; the larger sizes switch to the names font as their texts
    /// next need them. Called between frames, so a frame is drawn from one set of glyphs. True when they were remade.
    /// </summary>
    public bool Grow()
    {
        if (!IsOwned || !demand.HasWanted) return false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var codepoints = demand.WithWanted();
        var grown = new Font[FullSizes];
        var sets = new HashSet<int>[FullSizes];
        for (int i = 0; i < FullSizes; i++)
        {
            sets[i] = new HashSet<int>(codepoints);
            if (TryMake(names, Sizes[i], sets[i], out grown[i])) continue;
            for (int j = 0; j < i; j++) Raylib.UnloadFont(grown[j]);
            log.Warn($"The names font is missing (Raylib could not load {NamesPath}); characters only it has show as '?'.");
            demand.GiveUp();
            return false;
        }
        // Texts already queued this frame still sample the old glyphs: draw them before those go.
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < FullSizes; i++)
        {
            Raylib.UnloadFont(fonts[i]);
            fonts[i] = grown[i];
            made[i] = sets[i];
        }
        data = names;
        demand.Grew();
        Generation++;
        log.Info($"font grew: {codepoints.Length} glyphs from {Path.GetFileName(NamesPath)} in {clock.Elapsed.TotalMilliseconds:0} ms");
        return true;
    }

    private IReadOnlySet<int> ReadNames()
    {
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            names = File.ReadAllBytes(NamesPath);
            var codepoints = FontCodepoints.Read(names);
            log.Info($"names font read: {codepoints.Length} characters in {clock.Elapsed.TotalMilliseconds:0} ms");
            return new HashSet<int>(codepoints);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            log.Warn($"The names font is missing (cannot read {NamesPath}: {e.Message.ReplaceLineEndings(" ")}); characters only it has show as '?'.");
            return new HashSet<int>();
        }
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
            if (demand.IsLoaded(c)) grew |= set.Add(c);
        if (!grew || !TryMake(data, Sizes[size], set, out var font)) return;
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
    private static unsafe bool TryMake(byte[] data, int pixels, HashSet<int> codepoints, out Font font)
    {
        font = default;
        var list = codepoints.ToArray();
        Array.Sort(list);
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
        return new GameFont([], [Raylib.GetFontDefault()], [], [], log);
    }

    public void Dispose()
    {
        if (!IsOwned) return;
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }
}
