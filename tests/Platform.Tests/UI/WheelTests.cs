/*
 * Tests the wheel's angle arithmetic by itself, then whole spins of a wheel in a scene. StartSpin
 * returns the chosen sector at once, and the frames run by the host turn the wheel until it stops
 * there and tells the listener. The tests compare that early answer with the final angle, the
 * calls heard, and the positions of disc and rider. Sector 0 is centred on angle 0 and higher
 * sectors come under the pointer as the angle falls.
 */
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Tests.UI;

public class WheelTests
{
    private sealed class Listener : IWheelListener
    {
        public readonly List<string> Heard = new();
        public void OnSectorHit(int numberOfSector) => Heard.Add("hit " + numberOfSector);
        public void OnSpinFinished() => Heard.Add("finished");
    }

    /// <summary>A wheel on a canvas with one rider on sector 2, heard by a listener.</summary>
    private static (TestScene, WheelController, Listener, RectTransform) Wheel(float frameTime = 1f / 60f)
    {
        WheelController wheel = null!;
        RectTransform rider = null!;
        var listener = new Listener();
        var t = new TestScene(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            var node = s.Create("Wheel", canvas);
            node.AddComponent<RectTransform>().Place(0.5f, 0.5f, 600, 600);
            var disc = s.Create("Disc", node);
            var discRect = disc.AddComponent<RectTransform>().Place(0.5f, 0.5f, 600, 600);
            disc.AddComponent<UiImage>();
            var label = s.Create("Label", node);
            rider = label.AddComponent<RectTransform>().Place(0.5f, 0.5f, 100, 40);
            wheel = node.AddComponent<WheelController>();
            wheel.Disc = discRect;
            wheel.Riders = new[] { new WheelRider(rider, 2, 200f) };
            wheel.Listener = listener;
        });
        // The frame time is set once the scene is loaded and decides how far each later frame
        // advances the spin.
        t.Host.FrameTime = frameTime;
        return (t, wheel, listener, rider);
    }

    /// <summary>
    /// Eight sectors are 45 degrees wide, so sector 0 reaches 22.5 to either side: 22 is still in
    /// it, 23 is in sector 7 and -23 in sector 1. Whole turns drop out, as -3600 - 135 counts as
    /// -135, which is 3 * 45 and so sector 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22f, 0)]
    [InlineData(-22f, 0)]
    [InlineData(23f, 7)]
    [InlineData(-23f, 1)]
    [InlineData(-45f, 1)]
    [InlineData(-90f, 2)]
    [InlineData(90f, 6)]
    [InlineData(180f, 4)]
    [InlineData(-315f, 7)]
    [InlineData(720f + 45f, 7)]
    [InlineData(-3600f - 135f, 3)]
    public void The_sector_under_the_pointer_follows_the_angle(float angle, int sector) =>
        Assert.Equal(sector, WheelLaw.SectorAt(angle, 8));

    /// <summary>
    /// The midpoint is 1 - 0.5^4 = 0.9375. Times outside 0 to 1 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.9375f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_turn_eases_out(float t, float eased) => Assert.Equal(eased, WheelLaw.Ease(t), 4);

    [Theory]
    [InlineData(0f, 3, 0.3f)]
    [InlineData(317f, 5, -0.3f)]
    [InlineData(-90f, 0, 0f)]
    [InlineData(4000f, 7, 0.2f)]
    public void A_stop_lies_several_turns_on_inside_its_sector(float start, int sector, float offset)
    {
        float stop = WheelLaw.StopAngle(start, sector, 8, 5, offset);
        // At least five full turns are made, plus less than one more to reach the sector. From -90
        // the stop must lie between 1710 and 2070, and the whole turn in that span is 1800, where
        // sector 0 is under the pointer.
        Assert.InRange(stop - start, 5 * 360f, 6 * 360f);
        Assert.Equal(sector, WheelLaw.SectorAt(stop, 8));
    }

    /// <summary>
    /// Spins one wheel many times on a seeded source: every sector comes up about an eighth of the time, each spin
    /// stops on the sector it reports, well inside it, and the rider stands where its sector is.
    /// </summary>
    [Fact]
    public void Many_spins_land_uniformly_on_the_reported_sectors()
    {
        var (t, wheel, listener, rider) = Wheel(frameTime: 0.25f);
        // The deconstructed variable cannot carry a using itself, so this second name has the
        // scene disposed, which also checks its log for errors.
        using var scene = t;
        var counts = new int[8];
        const int spins = 800;
        for (int i = 0; i < spins; i++)
        {
            int sector = wheel.StartSpin();
            t.Host.RunUntil(() => !wheel.Spinning, 40, "the spin's end");
            counts[sector]++;
            Assert.Equal(sector, WheelLaw.SectorAt(wheel.Angle, 8));
            // The middle of a sector is at -45 times its number, so the sum is the distance from
            // it. Adding 180 before the wrap and taking it off after keeps the sign: sector 2 at
            // -93 gives 177 - 180 = -3 instead of 357.
            float offMiddle = WheelLaw.Wrap(wheel.Angle + sector * 45f + 180f) - 180f;
            Assert.InRange(MathF.Abs(offMiddle), 0f, 45f * WheelController.LANDING_SPREAD + 0.01f);
            Assert.Equal(new[] { "hit " + sector, "finished" }, listener.Heard);
            // The list is compared whole after each spin, so it must be emptied for the next one.
            listener.Heard.Clear();
        }
        // An even share is 800 / 8 = 100, and 70 to 130 is accepted. The scene's random source has
        // a fixed seed, so the counts repeat from run to run.
        foreach (int c in counts) Assert.InRange(c, spins / 8 * 0.7, spins / 8 * 1.3);
        // The rider's sector 2 adds 2 * 45 = 90 degrees, measured clockwise from the top at radius
        // 200. At wheel angle -90 the sum is 0 and the rider stands at (0, 200), under the
        // pointer.
        float radians = (wheel.Angle + 90f) * MathF.PI / 180f;
        Assert.Equal(200f * MathF.Sin(radians), rider.AnchoredPosition.X, 2);
        Assert.Equal(200f * MathF.Cos(radians), rider.AnchoredPosition.Y, 2);
        Assert.Equal(-wheel.Angle, wheel.Disc.Rotation, 3);
    }

    /// <summary>The same spin at 30 and at 144 frames a second takes as long, ends at the same angle and turns the same way.</summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_spin_takes_its_time_whatever_the_frame_rate(float frameTime)
    {
        var (t, wheel, listener, _) = Wheel(frameTime);
        using var scene = t;
        float start = wheel.Angle;
        int sector = wheel.StartSpin();
        // A second start during a spin is refused with -1 and must not disturb the first, whose
        // sector is still the one reported at the end.
        Assert.Equal(-1, wheel.StartSpin());
        t.Host.RunFor(wheel.SpinSeconds * 0.5f);
        Assert.True(wheel.Spinning);
        // Half the time covers 0.9375 of at least 1800 degrees, or 1687.5, which clears the bound
        // of 1620. A steady turn would have reached only about half the way.
        Assert.InRange(wheel.Angle - start, 0.9f * 5 * 360f, 6 * 360f);
        Assert.Empty(listener.Heard);
        // The extra 0.05 seconds exceeds one frame at either rate, so rounding to whole frames
        // cannot leave the spin unfinished.
        t.Host.RunFor(wheel.SpinSeconds * 0.5f + 0.05f);
        Assert.False(wheel.Spinning);
        Assert.Equal(sector, WheelLaw.SectorAt(wheel.Angle, 8));
        Assert.Equal(new[] { "hit " + sector, "finished" }, listener.Heard);
    }
}
