using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Planes;

/// <summary>
/// The 19 plane models, nose +x, about 2.6 long with a span of about 3.6. Every model has the same layout:
/// child 0 "Body" holds the paintable parts (fuselage, wings, tail), child 1 "Propeller" the propeller, which spins
/// about its own x (an empty holder on the jets and gliders), then "Canopy", "Fittings", the pilot seat
/// <see cref="SeatName"/> and the trails "Trail_Left"/"Trail_Right" with their boost twins "Trail_Left_Boost"/
/// "Trail_Right_Boost" on the wing tips. The biplane (2) and the triplane (3), flown as planes 8 to 11, carry the
/// "_1" set on their second pair of tips as well.
/// </summary>
public static class PlaneModels
{
    public const int Count = 19;
    public const string SeatName = "PilotFinalPositionIngame";
    public const string ConfettiName = "Confetti";

    private static readonly (string Name, PlanePaint Paint, Action<ModelBuilder> Build)[] Catalog =
    {
        ("HighWing", PlaneMaterials.For(0), ClassicPlanes.HighWing),
        ("LowWingRacer", PlaneMaterials.For(4), ClassicPlanes.LowWingRacer),
        ("Biplane", PlaneMaterials.For(8), ClassicPlanes.Biplane),
        ("Triplane", Paint(0xD63031, 0xF2C94C), ClassicPlanes.Triplane),
        ("TwinBoom", Paint(0x16A085, 0xF4F4F4), UtilityPlanes.TwinBoom),
        ("Seaplane", Paint(0x4FC3F7, 0xFF8A3D), UtilityPlanes.Seaplane),
        ("Cartoon", Paint(0xFF9F1C, 0x2EC4F1), RacerPlanes.Cartoon),
        ("Delta", Paint(0xF4F4F4, 0x2D6CDF), JetPlanes.Delta),
        ("SweptFighter", Paint(0x5C7FA3, 0xFFD23F), JetPlanes.SweptFighter),
        ("LongNose", Paint(0xFFD400, 0x26262B), RacerPlanes.LongNose),
        ("Canard", Paint(0xE63946, 0xF4F4F4), JetPlanes.Canard),
        ("FlyingWing", Paint(0x3D5A80, 0xFF9F1C), SpecialPlanes.FlyingWing),
        ("TwinEngine", Paint(0xFFF3D6, 0x2A9D8F), UtilityPlanes.TwinEngine),
        ("ForwardSwept", Paint(0x7B2CBF, 0x5EEAD4), JetPlanes.ForwardSwept),
        ("GullWing", Paint(0x1D3557, 0xF2C94C), RacerPlanes.GullWing),
        ("Cargo", Paint(0xDDE6ED, 0xF77F00), UtilityPlanes.Cargo),
        ("RocketPlane", Paint(0xECECEC, 0xE63946), SpecialPlanes.RocketPlane),
        ("Glider", Paint(0xF8F8F8, 0x00B4D8), UtilityPlanes.Glider),
        ("RingWing", Paint(0x2EC4B6, 0xFF3CAC), SpecialPlanes.RingWing),
    };

    private static readonly string[] ModelNames = Catalog.Select((entry, i) => $"Model_{i}_{entry.Name}").ToArray();

    /// <summary>Each model's parts, worked out once: every plane of every arena is made from these.</summary>
    private static readonly ModelBlueprint[] Blueprints = CreateBlueprints();

    private static PlanePaint Paint(uint body, uint accent) => new(Color.FromHex(body), Color.FromHex(accent));

    private static ModelBlueprint[] CreateBlueprints()
    {
        var blueprints = new ModelBlueprint[Count];
        for (int i = 0; i < Count; i++)
        {
            var (name, paint, build) = Catalog[i];
            var builder = new ModelBuilder(paint);
            build(builder);
            if (!builder.HasSeat || !builder.HasTrails)
                throw new InvalidOperationException($"Plane model {i} ({name}) needs a pilot seat and wing-tip trails.");
            blueprints[i] = builder.Finish();
        }
        return blueprints;
    }

    /// <summary>The paint model <paramref name="modelIndex"/> is built in.</summary>
    public static PlanePaint PaintOf(int modelIndex) => Catalog[modelIndex].Paint;

    /// <summary>Builds model <paramref name="modelIndex"/> (0 to 18) as the next child of the plane, in its own paint.</summary>
    public static SceneObject BuildModel(Scene scene, SceneObject plane, int modelIndex)
    {
        var model = scene.Create(ModelNames[modelIndex], plane);
        Blueprints[modelIndex].Instantiate(scene, model);
        return model;
    }

    /// <summary>
    /// Builds all 19 models as the plane's children 0 to 18 in model order, model 0 shown and the rest hidden, and
    /// the plane's "Confetti" burst after them. Returns the confetti effect's object.
    /// </summary>
    public static SceneObject BuildAll(Scene scene, SceneObject plane)
    {
        for (int i = 0; i < Count; i++) BuildModel(scene, plane, i).SetActive(i == 0);
        var confetti = scene.Create(ConfettiName, plane);
        var effect = confetti.AddComponent<ParticleEffect>();
        effect.Kind = EffectKind.Confetti;
        effect.PlayOnEnable = false;
        effect.Size = 2.5f;
        effect.Duration = 1.2f;
        return confetti;
    }

    /// <summary>The pilot seat inside a model built here.</summary>
    public static SceneObject SeatOf(SceneObject model) =>
        model.FindChild(SeatName) ?? throw new ArgumentException($"{model.Name} has no pilot seat.", nameof(model));
}
