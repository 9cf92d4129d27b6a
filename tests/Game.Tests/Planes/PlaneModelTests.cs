/*
 * Builds the player's plane through PlayerPlaneScene and checks the geometry, names and child
 * order that other code looks up. Child indexes matter at two levels: under the plane the models
 * stand first and the confetti last, and within a model child 0 is the body and child 1 the
 * propeller holder. Theories run either over plane numbers, which pass through
 * PlanesShop.ModelIndexFor, or over model indexes directly. Silhouette and Bounds reduce a model
 * to comparable values, both from the renderers that SceneQueries collects.
 */
using System.Numerics;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Arenas;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using static SkyRumble.Game.Tests.Planes.SceneQueries;

namespace SkyRumble.Game.Tests.Planes;

/// <summary>The 19 models as the player's plane carries them, checked for what the match and the menu rely on.</summary>
public sealed class PlaneModelTests
{
    private static readonly string[] TwoTrails = { "Trail_Left", "Trail_Right", "Trail_Left_Boost", "Trail_Right_Boost" };
    private static readonly string[] SecondTrails = { "Trail_Left_1", "Trail_Right_1", "Trail_Left_Boost_1", "Trail_Right_Boost_1" };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case gets its own freshly
    /// built scene and cannot disturb the next one.
    /// </summary>
    private readonly PlayerPlaneScene built = new();

    /// <summary>
    /// Plane numbers run from 0 to 26 and outnumber the models, so some planes must share a model.
    /// </summary>
    public static TheoryData<int> PlaneNumbers() => new(Enumerable.Range(0, 27));

    public static TheoryData<int> ModelNumbers() => new(Enumerable.Range(0, PlaneModels.Count));

    [Fact]
    public void The_models_come_in_model_order_with_the_first_shown_and_the_confetti_after_them()
    {
        var plane = built.Plane.Transform;
        // The one extra child is the confetti. Anything else parented to the plane breaks this
        // count.
        Assert.Equal(PlaneModels.Count + 1, plane.ChildCount);
        for (int i = 0; i < PlaneModels.Count; i++)
        {
            // The closing underscore keeps Model_1 from also matching Model_10.
            Assert.StartsWith($"Model_{i}_", plane.GetChild(i).Owner.Name);
            Assert.Equal(i == 0, plane.GetChild(i).Owner.ActiveSelf);
        }
        var confetti = plane.GetChild(PlaneModels.Count).Owner;
        Assert.Equal("Confetti", confetti.Name);
        var effect = Assert.IsType<ParticleEffect>(confetti.GetComponent<ParticleEffect>());
        Assert.Equal(EffectKind.Confetti, effect.Kind);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(PlaneNumbers))]
    public void Every_plane_finds_a_painted_body_a_propeller_holder_and_exactly_the_trails_it_flies_with(int planeNumber)
    {
        var model = built.Model(PlanesShop.ModelIndexFor(planeNumber));
        Assert.True(Renderers(model.Transform.GetChild(0).Owner).Count >= 3, $"{model.Name} has too few body parts");
        Assert.Equal("Propeller", model.Transform.GetChild(1).Owner.Name);
        bool four = planeNumber is >= 8 and <= 11;
        foreach (var name in TwoTrails.Concat(four ? SecondTrails : Array.Empty<string>()))
        {
            // A child that is absent and a child without a TrailRenderer both end as null, so the
            // next assertion reports either.
            var trail = model.FindChild(name)?.GetComponent<TrailRenderer>();
            Assert.True(trail != null, $"{model.Name} lacks {name}");
            Assert.False(trail.Emitting);
        }
        // A spare second pair fails too, so planes outside 8 to 11 cannot share a model with those
        // four.
        if (!four)
            foreach (var name in SecondTrails) Assert.Null(model.FindChild(name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_spinning_propellers_have_blades_balanced_around_their_own_nose_axis(int modelIndex)
    {
        var holder = built.Model(modelIndex).Transform.GetChild(1);
        var parts = Renderers(holder.Owner);
        Assert.True(parts.Count(r => r.Owner.Name.Contains("Blade")) >= 2);
        // Averages the part positions in the holder's own space, so where the plane stands does
        // not matter. Blades at y = 0.5 and y = -0.5 average to 0, while a lone blade would pull
        // the centre off the axis. Only Y and Z are checked, because X runs along the spin axis.
        var centre = parts.Aggregate(Vector3.Zero, (sum, r) => sum + holder.InverseTransformPoint(r.Transform.Position)) / parts.Count;
        Assert.InRange(centre.Y, -0.01f, 0.01f);
        Assert.InRange(centre.Z, -0.01f, 0.01f);
        Assert.True(holder.LocalPosition.X > 0.9f, "a tractor propeller sits at the nose");
    }

    [Fact]
    public void No_two_models_share_a_silhouette()
    {
        // The sets ignore position, colour and repeated parts, so two models that merely arrange
        // the same parts differently count as equal and fail.
        var silhouettes = Enumerable.Range(0, PlaneModels.Count).Select(i => Silhouette(built.Model(i))).ToList();
        for (int i = 0; i < silhouettes.Count; i++)
            for (int j = i + 1; j < silhouettes.Count; j++)
                Assert.False(silhouettes[i].SetEquals(silhouettes[j]), $"models {i} and {j} are built from the same parts");
    }

    [Theory]
    [MemberData(nameof(ModelNumbers))]
    public void Every_model_is_plane_sized_with_its_trails_on_the_matching_wing_tips(int modelIndex)
    {
        var model = built.Model(modelIndex);
        var (min, max) = Bounds(model);
        var size = max - min;
        Assert.InRange(size.X, 1.9f, 3.3f);
        Assert.InRange(size.Z, 2.8f, 4.4f);
        Assert.InRange(size.Y, 0.5f, 2.0f);
        var left = model.FindChild("Trail_Left")!.Transform.LocalPosition;
        var right = model.FindChild("Trail_Right")!.Transform.LocalPosition;
        // On a model 4 units wide the left trail must lie beyond z = 1.6.
        Assert.True(left.Z > 0.4f * size.Z, $"Trail_Left of {model.Name} is not on the left (+z) tip: {left}");
        // The comparison is exact: the right trail has the same X and Y and the negated Z.
        Assert.Equal(left with { Z = -left.Z }, right);
    }

    [Theory]
    [MemberData(nameof(ModelNumbers))]
    public void The_pilot_seat_shows_the_pilots_head_above_the_opaque_body(int modelIndex)
    {
        var model = built.Model(modelIndex);
        var seat = PlaneModels.SeatOf(model).Transform;
        var upperHead = seat.TransformPoint(new Vector3(0f, PilotFigures.HeadHeight + 0.07f, 0f));
        foreach (var r in Renderers(model))
        {
            // See-through parts may enclose the head, since it stays visible behind them.
            if (r.Color.A < 1f) continue;
            // UnitShape tests a point in the part's own unit space, so the head point is taken
            // from world space back through the part's matrix.
            Matrix4x4.Invert(r.Transform.LocalToWorld, out var toLocal);
            Assert.False(UnitShape.Contains(r.Shape, r.TorusThickness, Vector3.Transform(upperHead, toLocal)),
                $"the pilot's head in {model.Name} is hidden inside {r.Owner.Name}");
        }
    }

    private static HashSet<string> Silhouette(SceneObject model) =>
        Renderers(model).Select(r =>
        {
            // World scale rounded to two decimals hides float noise: 0.501 and 0.499 both read as
            // 0.5.
            var s = r.Transform.LossyScale;
            return $"{r.Shape} {MathF.Round(s.X, 2)} {MathF.Round(s.Y, 2)} {MathF.Round(s.Z, 2)}";
        }).ToHashSet();

    /// <summary>The box around every part's unit box, in the model's own space.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject model)
    {
        // The limits start reversed so that the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in Renderers(model))
            for (int corner = 0; corner < 8; corner++)
            {
                // The three low bits of the corner number pick the sides: corner 5 is binary 101
                // and gives (0.5, -0.5, 0.5).
                var unit = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var p = model.Transform.InverseTransformPoint(r.Transform.TransformPoint(unit));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        return (min, max);
    }
}
