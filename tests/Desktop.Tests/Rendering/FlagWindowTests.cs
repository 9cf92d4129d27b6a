using SkyRumble.Desktop.Rendering;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Content;
using SkyRumble.Platform.UI;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// The country flags on a real window: each one outlined in ink and told apart from every other, large and at the
/// size of a plane's label, on the smallest window the game is checked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FlagWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Height = SceneShot.Height;

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-flags-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact]
    public void EveryFlag_IsOutlined_AndDiffersFromEveryOther_EvenAtLabelSize()
    {
        var sheet = new FlagSheetScene();
        var png = SceneShot.Take(sheet, temp, "flags", 1.0, output);
        float scale = sheet.Canvas.ScaleFactor;
        var large = sheet.Large.Select(r => Samples(png, UiScreenRect.ToPixels(r.CanvasRect, scale, Height), 8, 6)).ToArray();
        var small = sheet.Small.Select(r => Samples(png, UiScreenRect.ToPixels(r.CanvasRect, scale, Height), 4, 3)).ToArray();

        for (int a = 0; a < WorldFlags.Count; a++)
        {
            var edge = UiScreenRect.ToPixels(sheet.Large[a].CanvasRect, scale, Height);
            var ink = png[(int)edge.X + 1, (int)(edge.Y + edge.Height * 0.5f)];
            Assert.True(ink.R + ink.G + ink.B < 200, $"flag {a} has an ink edge, not {ink}");
            for (int b = a + 1; b < WorldFlags.Count; b++)
            {
                Assert.True(Difference(large[a], large[b]) > 60, $"flags {a} and {b} look alike when large");
                Assert.True(Difference(small[a], small[b]) > 60, $"flags {a} and {b} look alike beside a name");
            }
        }
    }

    /// <summary>Pixels at the centres of a grid of cells over the cloth, inside its outline and wave.</summary>
    private static (byte R, byte G, byte B)[] Samples(PngImage png, Raylib_cs.Rectangle r, int across, int down)
    {
        var found = new (byte R, byte G, byte B)[across * down];
        float insetX = r.Width * 0.1f, insetY = r.Height * 0.15f;
        for (int j = 0; j < down; j++)
        for (int i = 0; i < across; i++)
        {
            float x = r.X + insetX + (r.Width - 2f * insetX) * (i + 0.5f) / across;
            float y = r.Y + insetY + (r.Height - 2f * insetY) * (j + 0.5f) / down;
            found[j * across + i] = png[(int)x, (int)y];
        }
        return found;
    }

    /// <summary>The mean distance between two sample sets, per sample, over the three channels (0 to 765).</summary>
    private static double Difference((byte R, byte G, byte B)[] a, (byte R, byte G, byte B)[] b) =>
        a.Zip(b, (p, q) => Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)).Average();
}
