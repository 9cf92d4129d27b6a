/*
 * Takes one picture of CombatLookScene and checks the colours in chosen parts of it. Canvas
 * elements are located by converting their canvas rectangles to pixels, world objects by
 * projecting their positions through the scene's camera. A Patch then counts the pixels that pass
 * a colour test, or that differ from the sky in column 1 of the same row. The limits are
 * tolerances fitted to the scene's sizes, colours and positions, so a change there can call for a
 * change here.
 */
using System.Numerics;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// The fight's marks and effects on a real window: each one draws, in its own colours on an ink edge; the gauges fill
/// from the bottom up on their own side; the target ring and the shield bubbles leave what they surround in view.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CombatLookWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Both conversions to picture rows use this to turn the y axis over, so it has to be the
    /// height of the picture taken.
    /// </summary>
    private const int Height = SceneShot.Height;

    /// <summary>Which quarters of each gauge's square hold its gold: upper left, lower left, upper right, lower right.</summary>
    private static readonly Dictionary<string, (bool UpperLeft, bool LowerLeft, bool UpperRight, bool LowerRight)> GaugeGold = new()
    {
        ["Left empty"] = (false, false, false, false),
        ["Left half way"] = (false, true, false, false),
        ["Left full"] = (true, true, false, false),
        ["Right half way"] = (false, false, false, true),
        ["Right full"] = (false, false, true, true),
    };

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-combat-look-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact]
    public void TheFightsMarksAndEffects_DrawInTheirColours_AndLeaveTheirTargetsInView()
    {
        var scene = new CombatLookScene();
        var png = SceneShot.Take(scene, temp, "combat-look", 0.8, output);
        // Read after the shot, because the scene's Canvas stays null until Build has run.
        float scale = scene.Canvas.ScaleFactor;
        Raylib_cs.Rectangle Rect(SkyRumble.Platform.UI.RectTransform rt) => UiScreenRect.ToPixels(rt.CanvasRect, scale, Height);

        var warning = Patch.Of(png, Rect(scene.Warning));
        Assert.True(warning.Share(IsAlarm) > 0.12, $"the warning is bright red-orange over {warning.Share(IsAlarm):P0}");
        Assert.True(warning.Share(IsInk) > 0.05, $"the warning has an ink edge over {warning.Share(IsInk):P0}");
        Assert.True(warning.Share(IsWhite) > 0.015, $"the warning's mark is white over {warning.Share(IsWhite):P0}");

        var ring = Patch.Of(png, Rect(scene.TargetRing));
        Assert.True(ring.Share(IsAlarm) > 0.04, $"the target ring is red-orange over {ring.Share(IsAlarm):P0}");
        Assert.True(ring.Share(IsInk) > 0.02, $"the target ring has an ink edge over {ring.Share(IsInk):P0}");
        // Only the central 34% of each side is tested, which keeps the ring itself out of the
        // patch.
        Assert.True(ring.Middle(0.34f).ShareChanged() < 0.01, "the middle of the target ring, where the bot is, is left clear");

        var crown = Patch.Of(png, Rect(scene.Crown));
        Assert.True(crown.Share(IsGold) > 0.12, $"the crown is gold over {crown.Share(IsGold):P0}");

        for (int i = 0; i < CombatLookScene.Gauges.Length; i++)
        {
            string name = CombatLookScene.Gauges[i].Name;
            var gauge = Patch.Of(png, Rect(scene.GaugeRects[i]));
            var expected = GaugeGold[name];
            // Compared with GaugeGold by position, so both tuples must keep the same order. A side
            // is full at a fill of 0.5, so "Left half way" with 0.25 must give (false, true,
            // false, false). Up to 40 gold pixels in a quarter still count as none.
            var found = (gauge.Quarter(left: true, upper: true).Count(IsGold) > 40, gauge.Quarter(left: true, upper: false).Count(IsGold) > 40,
                gauge.Quarter(left: false, upper: true).Count(IsGold) > 40, gauge.Quarter(left: false, upper: false).Count(IsGold) > 40);
            Assert.True(expected == found, $"gauge '{name}' has gold in quarters {found}, not {expected}");
            // Holds for "Left empty" too, which has no gold but must still stand out from the sky.
            Assert.True(gauge.ShareChanged() > 0.04, $"gauge '{name}' shows at least its track");
        }

        var fire = Around(png, scene, CombatLookScene.FireAt + new Vector3(0f, 0.4f, 0f), 0.8f);
        Assert.True(fire.Share(IsFlame) > 0.15, $"the fire is orange and yellow over {fire.Share(IsFlame):P0}");
        var rocketFire = Around(png, scene, CombatLookScene.RocketFireAt + new Vector3(0f, 0.7f, 0f), 0.8f);
        // Only the accent colour can pass: the tips' 0xE8402E has a green of 64, below the limit
        // of 110, while the rocket fire's main 0xFFE08A has 224.
        Assert.True(rocketFire.Count(IsRocketTip) > 30, $"a fiery rocket's flames take their tips' own red: {rocketFire.Count(IsRocketTip)} pixels");

        foreach (var at in new[] { CombatLookScene.SpheresAt, CombatLookScene.RingShieldAt })
        {
            float r = CombatLookScene.ShieldSize * 0.5f;
            // The bound is 0.61 rather than 0.6 so that rounding in the repeated additions cannot
            // drop the last of the five samples.
            for (float along = -0.6f; along <= 0.61f; along += 0.3f)
            {
                var p = PixelAt(png, scene, at + new Vector3(along, 0f, 0f));
                // The plane is seen through the bubble's tint, so red only has to lead the other
                // channels by 60, not match the box's own colour.
                Assert.True(p.R > 150 && p.R > p.G + 60 && p.R > p.B + 60, $"the plane inside the bubble at {at} still shows red at {along}: {p}");
            }
            int rim = 0;
            for (int k = 0; k < 16; k++)
            {
                float angle = k * MathF.Tau / 16f;
                int most = 0;
                // Searches from 94% to 106% of the radius (about 1.5 to 1.7 units for a radius of
                // 1.6) and keeps the strongest difference, so the rim need not lie on an exact
                // pixel.
                for (float across = 0.94f; across <= 1.06f; across += 0.02f)
                {
                    var (x, y) = ScreenOf(scene, at + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * r * across);
                    most = Math.Max(most, Difference(png[x, y], png[1, y]));
                }
                if (most > 60) rim++;
            }
            // One of the 16 directions may miss; a longer gap in the rim fails.
            Assert.True(rim >= 15, $"the bubble at {at} shows a rim all round: {rim} of 16 points");
        }
    }

    private static bool IsAlarm((byte R, byte G, byte B) p) => p.R > 200 && p.G is > 50 and < 150 && p.B < 110;
    /// <summary>
    /// Blue must be at least as strong as red, so dark reds and browns are not taken for ink.
    /// </summary>
    private static bool IsInk((byte R, byte G, byte B) p) => p.R + p.G + p.B < 200 && p.B >= p.R;
    private static bool IsWhite((byte R, byte G, byte B) p) => p is { R: > 225, G: > 225, B: > 225 };
    /// <summary>
    /// Green above 160 keeps gold apart from IsAlarm, which needs it below 150.
    /// </summary>
    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 220 && p.G > 160 && p.B < 110;
    /// <summary>
    /// Green has no upper limit, so orange and yellow both pass; the lead of red over blue shuts
    /// out white.
    /// </summary>
    private static bool IsFlame((byte R, byte G, byte B) p) => p.R > 200 && p.G > 70 && p.B < 150 && p.R > p.B + 90;

    private static bool IsRocketTip((byte R, byte G, byte B) p) => p.R > 200 && p.G < 110 && p.B < 100;

    /// <summary>
    /// Sum over the three channels, from 0 for equal pixels to 765 for black against white.
    /// </summary>
    private static int Difference((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>
    /// WorldToScreen counts y up from the bottom while picture rows count down from the top: a y of
    /// 0 becomes row Height - 1.
    /// </summary>
    private static (int X, int Y) ScreenOf(CombatLookScene scene, Vector3 world)
    {
        var s = scene.Camera.WorldToScreen(world);
        return ((int)s.X, Height - 1 - (int)s.Y);
    }

    private static (byte R, byte G, byte B) PixelAt(PngImage png, CombatLookScene scene, Vector3 world)
    {
        var (x, y) = ScreenOf(scene, world);
        return png[x, y];
    }

    /// <summary>The square of screen round a world point, reaching <paramref name="radius"/> world units to each side.</summary>
    private static Patch Around(PngImage png, CombatLookScene scene, Vector3 at, float radius)
    {
        var (x, y) = ScreenOf(scene, at);
        // The world radius is turned into pixels by projecting a second point that far along +x,
        // so the camera must show +x to the right, or half would not be positive.
        int half = ScreenOf(scene, at + new Vector3(radius, 0f, 0f)).X - x;
        return Patch.Of(png, new Raylib_cs.Rectangle(x - half, y - half, 2 * half, 2 * half));
    }

    /// <summary>A rectangle of the picture, each pixel seen against the bare sky at the left edge of its row.</summary>
    private sealed record Patch(PngImage Png, int X, int Y, int W, int H)
    {
        /// <summary>
        /// Cuts to whole pixels and does not clip, so the rectangle has to lie inside the picture.
        /// </summary>
        public static Patch Of(PngImage png, Raylib_cs.Rectangle r) => new(png, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

        /// <summary>
        /// Keeps the centre in place: a width of 100 and a share of 0.5 give 50 pixels starting 25
        /// in.
        /// </summary>
        public Patch Middle(float share) =>
            new(Png, X + (int)(W * (1f - share) / 2f), Y + (int)(H * (1f - share) / 2f), (int)(W * share), (int)(H * share));

        /// <summary>A quarter, leaving out a strip a tenth of the side wide along the middle lines.</summary>
        public Patch Quarter(bool left, bool upper)
        {
            // With a width of 100 the left quarter covers pixels 0 to 39 and the right one starts
            // at 60, so gold that touches the middle line counts for neither side.
            int w = (int)(W * 0.4f), h = (int)(H * 0.4f);
            return new(Png, left ? X : X + W - w, upper ? Y : Y + H - h, w, h);
        }

        public int Count(Func<(byte R, byte G, byte B), bool> test)
        {
            int n = 0;
            for (int y = Y; y < Y + H; y++)
            for (int x = X; x < X + W; x++)
                if (test(Png[x, y])) n++;
            return n;
        }

        /// <summary>
        /// An empty patch gives 0 / 0, which is NaN; comparisons with it are false, so the
        /// assertions fail instead of passing on nothing.
        /// </summary>
        public double Share(Func<(byte R, byte G, byte B), bool> test) => Count(test) / (double)(W * H);

        public double ShareChanged()
        {
            int n = 0;
            // Measuring against the same row cancels a sky whose colour changes from top to
            // bottom; differences up to 30 are ignored.
            for (int y = Y; y < Y + H; y++)
            for (int x = X; x < X + W; x++)
                if (Difference(Png[x, y], Png[1, y]) > 30) n++;
            return n / (double)(W * H);
        }
    }
}
