/*
 * Pictures TurnedFadeScene and checks that both red squares sit where their layout puts them. For
 * each square it averages the positions of the red pixels near the expected centre, since turning
 * a square about its centre changes neither that average nor its area.
 */
using SkyRumble.Desktop.Rendering;
using SkyRumble.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>A faded turned text must not leave its turn behind for the turned drawings after it (the wheel's riders).</summary>
[Collection(WindowCollection.Name)]
public sealed class TurnedFadeWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-turned-fade-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact]
    public void Turned_drawings_after_a_faded_turned_text_stay_in_place()
    {
        var scene = new TurnedFadeScene();
        var png = SceneShot.Take(scene, temp, "turned-fade", 0.6, output);
        // The canvas exists only once Take has built the scene, so this must come after it.
        float scale = scene.Canvas.ScaleFactor;
        foreach (var square in scene.Squares)
        {
            var rect = UiScreenRect.ToPixels(square.CanvasRect, scale, SceneShot.Height);
            int cx = (int)(rect.X + rect.Width / 2), cy = (int)(rect.Y + rect.Height / 2);
            long sx = 0, sy = 0, n = 0;
            for (int y = 0; y < png.Height; y++)
                for (int x = 0; x < png.Width; x++)
                {
                    var p = png[x, y];
                    // Searches one full width and height around the centre: a turned square fits,
                    // its corners reaching about 0.71 of a width, and the other square, 400 units
                    // away, stays out.
                    if (p.R < 200 || p.G > 60 || p.B > 60 || Math.Abs(x - cx) > rect.Width || Math.Abs(y - cy) > rect.Height) continue;
                    sx += x;
                    sy += y;
                    n++;
                }
            // The 0.8 allows for blended edge pixels, and passing it keeps n above zero for the
            // divisions below.
            Assert.True(n > rect.Width * rect.Height * 0.8, $"{square.Owner.Name} shows red over {n} pixels near its place");
            Assert.InRange(sx / (float)n, cx - 3, cx + 3);
            Assert.InRange(sy / (float)n, cy - 3, cy + 3);
        }
    }
}
