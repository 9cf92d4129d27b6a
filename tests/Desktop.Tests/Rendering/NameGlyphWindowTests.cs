using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.UI;
using Xunit.Abstractions;
using Color = SkyRumble.Platform.Math.Color;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// Players' names in Chinese and in kana, which the game's own font lacks, drawn in a real window: the glyphs come
/// from the names font, so the pictured frame's check finds nothing missing, and each character is drawn as its own
/// shape rather than as the missing glyph's '?'.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class NameGlyphWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Each text on a row of its own, top to bottom; the single characters are compared with '?'.</summary>
    private static readonly string[] Texts = ["Ace 王牌", "さくら ミク", "王", "牌", "さ", "ミ", "?"];

    private const int Singles = 2;

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-name-glyphs-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    private sealed class NamesScreen : ISceneBuilder
    {
        public string Name => "NameGlyphs";

        public void Build(Scene scene)
        {
            var root = scene.Create("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<RectTransform>().Stretch();
            for (int i = 0; i < Texts.Length; i++)
            {
                var o = scene.Create($"Text{i}", root);
                o.AddComponent<RectTransform>().Place(0.5f, 0.92f - i * 0.13f, 700, 110);
                var label = o.AddComponent<UiText>();
                label.Text = Texts[i];
                label.FontSize = 80;
                label.Color = Color.FromHex(0xFF0000);
            }
        }
    }

    [DisplayFact]
    public void Names_in_Chinese_and_kana_are_drawn_with_their_own_glyphs_and_no_fault()
    {
        var log = new MemoryLog();
        var png = SceneShot.Take(new NamesScreen(), temp, "name-glyphs", 1.5, output, log);

        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("frame fault in ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.EndsWith("name-glyphs.png, 0 faults", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("font grew: ", StringComparison.Ordinal));

        var rows = Rows(png);
        Assert.Equal(Texts.Length, rows.Count);
        var question = rows[^1];
        for (int i = Singles; i < Texts.Length - 1; i++)
        {
            Assert.True(Overlap(rows[i], question) < 0.7, $"\"{Texts[i]}\" is drawn like the missing glyph '?'");
            for (int j = Singles; j < i; j++)
                Assert.True(Overlap(rows[i], rows[j]) < 0.7, $"\"{Texts[i]}\" and \"{Texts[j]}\" are drawn alike");
        }
    }

    private static bool IsInk(PngImage png, int x, int y)
    {
        var (r, g, b) = png[x, y];
        return r > 180 && g < 90 && b < 90;
    }

    /// <summary>Blank rows that end a band: more than the gaps inside a glyph (the strokes of ミ, the dot of '?').</summary>
    private const int BandGap = 20;

    /// <summary>The red pixels of each band of rows that holds some, top to bottom, placed at their band's top left.</summary>
    private static List<HashSet<(int X, int Y)>> Rows(PngImage png)
    {
        var rows = new List<HashSet<(int, int)>>();
        HashSet<(int, int)>? band = null;
        int blank = BandGap;
        for (int y = 0; y < png.Height; y++)
        {
            bool any = false;
            for (int x = 0; x < png.Width; x++)
            {
                if (!IsInk(png, x, y)) continue;
                if (blank >= BandGap) rows.Add(band = new HashSet<(int, int)>());
                blank = 0;
                any = true;
                band!.Add((x, y));
            }
            if (!any) blank++;
        }
        return rows.Select(Normalised).ToList();
    }

    private static HashSet<(int X, int Y)> Normalised(HashSet<(int X, int Y)> pixels)
    {
        int left = pixels.Min(p => p.X), top = pixels.Min(p => p.Y);
        return pixels.Select(p => (p.X - left, p.Y - top)).ToHashSet();
    }

    /// <summary>How much two shapes cover the same pixels: 1 for the same, 0 for none in common.</summary>
    private static double Overlap(HashSet<(int X, int Y)> a, HashSet<(int X, int Y)> b) =>
        (double)a.Intersect(b).Count() / a.Union(b).Count();
}
