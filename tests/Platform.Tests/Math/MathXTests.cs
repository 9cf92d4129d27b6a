/*
 * Pins down the conventions of MathX that other code leans on: the order and direction of Euler
 * turns, the ranges of angles, and the behaviour of interpolation, look rotation and damping.
 * Orientations are compared by what they do to a vector or by the size of a quaternion dot
 * product, since different angles or signs can mean the same orientation.
 */
using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Tests.Math;

public class MathXTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives the angles x, y and z, the vector to turn and where it should land.
    /// </summary>
    public static TheoryData<float, float, float, Vector3, Vector3> Rotations => new()
    {
        // A turn about y (heading) sends the nose (+x) towards -z and forward (+z) towards +x.
        { 0, 90, 0, Vector3.UnitX, -Vector3.UnitZ },
        { 0, 90, 0, Vector3.UnitZ, Vector3.UnitX },
        // Positive z (pitch) raises the nose.
        { 0, 0, 90, Vector3.UnitX, Vector3.UnitY },
        { 90, 0, 0, Vector3.UnitY, Vector3.UnitZ },
        // z is applied first, then x, then y: pitch up 90 then heading 90 leaves the nose pointing up.
        { 0, 90, 90, Vector3.UnitX, Vector3.UnitY },
        // x after z: nose pitched up 90 then rolled 90 about world x points along +z.
        { 90, 0, 90, Vector3.UnitX, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Euler_composes_z_then_x_then_y_about_world_axes(float x, float y, float z, Vector3 v, Vector3 expected) =>
        Near(expected, Vector3.Transform(v, MathX.Euler(x, y, z)));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-30, 200, -75)]
    [InlineData(45, -90, 170)]
    [InlineData(0, 0, 0)]
    [InlineData(80, 359, 1)]
    public void Euler_reads_back_in_0_to_360_and_means_the_same_orientation(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var e = MathX.ToEuler(q);
        // The upper bound lies just under 360, so a full turn has to read back as 0.
        foreach (var a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 359.9999f);
        // X is kept to a quarter turn either side of 0, written as 0 to 90 or 270 to 360. Y and Z
        // cover the rest.
        Assert.True(e.X <= 90.001f || e.X >= 270f);
        var back = MathX.Euler(e);
        // A quaternion and its negative are the same orientation, so the dot product may be near 1
        // or near -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{e} does not give back the orientation");
        // The x inputs all lie within 90 degrees of 0, so x must come back as itself, wrapped: -30
        // reads 330. Y and z are checked only through the orientation.
        Assert.Equal(MathX.Wrap360(x), e.X, 2);
    }

    [Fact]
    public void Euler_reads_back_straight_up_without_losing_the_heading()
    {
        // At x 90 the turns about y and z share one axis, so their split is not unique. Only x and
        // the whole orientation are compared.
        var e = MathX.ToEuler(MathX.Euler(90, 30, 0));
        Assert.Equal(90f, e.X, 2);
        Assert.True(MathF.Abs(Quaternion.Dot(MathX.Euler(e), MathX.Euler(90, 30, 0))) > 0.9999f);
    }

    [Theory]
    [InlineData(0f, 10f, -0.5f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    public void Lerp_clamps_its_parameter(float a, float b, float t, float expected) => Assert.Equal(expected, MathX.Lerp(a, b, t));

    /// <summary>
    /// The range leaves out -180 but includes 180, while 190 becomes 190 - 360 = -170.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(359f, -1f)]
    [InlineData(10f, 10f)]
    public void Signed_brings_angles_to_minus_180_plus_180(float a, float expected) => Assert.Equal(expected, MathX.Signed(a));

    [Fact]
    public void Rotation_interpolation_takes_the_shorter_arc()
    {
        var a = MathX.Euler(0, 10, 0);
        var b = MathX.Euler(0, 350, 0);
        var mid = MathX.ToEuler(MathX.Nlerp(a, -b, 0.5f));
        // Between 10 and 350 the short way passes through 0 and the long way through 180. Rounding
        // may put the heading just below 360, so both ends are accepted. Negating b does not
        // change its orientation and must not change the path.
        Assert.True(mid.Y < 0.01f || mid.Y > 359.99f, $"heading {mid.Y}");
        // A parameter above 1 is clamped, so 2 gives the same result as 1.
        Assert.Equal(MathX.Nlerp(a, b, 2f), MathX.Nlerp(a, b, 1f));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 0)]
    public void Look_rotation_points_local_z_along_the_direction(float x, float y, float z)
    {
        var d = Vector3.Normalize(new Vector3(x, y, z));
        var q = MathX.LookRotation(d);
        Near(d, Vector3.Transform(Vector3.UnitZ, q));
        // Skipped for the straight up direction, where the object's own up axis has to lie level.
        if (MathF.Abs(d.Y) < 0.99f) Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f, "up stays up");
    }

    [Fact]
    public void Smooth_damp_approaches_without_passing_and_stops_at_the_target()
    {
        float v = 0f, x = 0f;
        float previous = 0f;
        // 600 steps of 1/60 s make 10 s, over thirty times the smoothing time, so the value has
        // settled by the end. The velocity is carried from step to step through v.
        for (int i = 0; i < 600; i++)
        {
            x = MathX.SmoothDamp(x, 10f, ref v, 0.3f, 1f / 60f);
            Assert.True(x >= previous && x <= 10f);
            previous = x;
        }
        Assert.Equal(10f, x, 3);
    }

    [Fact]
    public void Smooth_damp_snaps_to_the_target_and_zeroes_velocity_when_a_step_would_pass_it()
    {
        float v = 100f;
        // At 100 units a second the plain formula would carry x from 9.9 to about 15, past the
        // target, so the result must be exactly 10 with no speed left over.
        float x = MathX.SmoothDamp(9.9f, 10f, ref v, 0.3f, 0.1f);
        Assert.Equal(10f, x);
        Assert.Equal(0f, v);

        var vv = new Vector3(100, 0, 0);
        var p = MathX.SmoothDamp(new Vector3(9.9f, 0, 0), new Vector3(10, 0, 0), ref vv, 0.3f, 0.1f);
        Assert.Equal(new Vector3(10, 0, 0), p);
        Assert.Equal(Vector3.Zero, vv);
    }

    [Fact]
    public void Smooth_damp_matches_its_formula_for_one_step()
    {
        float v = 2f;
        const float T = 0.5f, dt = 0.1f, c0 = 3f;
        // Here omega is 4 and x is 0.4, so e is about 0.6703, close to exp(-0.4). With the target
        // at 0, c0 is both the start and the distance left: tmp is 1.4, the new value (3 + 1.4) *
        // e is about 2.949 and the new velocity about -2.413.
        float omega = 2f / T, x = omega * dt, e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float tmp = (2f + omega * c0) * dt;
        float expectedV = (2f - omega * tmp) * e;
        float expected = (c0 + tmp) * e;
        float result = MathX.SmoothDamp(c0, 0f, ref v, T, dt);
        Assert.Equal(expected, result, 5);
        Assert.Equal(expectedV, v, 5);
    }
}
