using System.Numerics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Planes;

/// <summary>
/// Puts one plane model together in the layout every model shares: child 0 "Body" (the paintable parts), child 1
/// "Propeller" (spins about its own x, the nose), then "Canopy" (glass), "Fittings" (struts, wheels, exhausts in
/// fixed colours), the pilot seat and the wing-tip trails. Plane space: nose +x, up +y, left +z. Pairs are given
/// by their left (+z) part and mirrored to the right. It writes the parts down as a <see cref="ModelBlueprint"/>.
/// </summary>
internal sealed class ModelBuilder
{
    /// <summary>Turns a shape's own y axis (cylinder, cone) to point along +x, the nose.</summary>
    public static readonly Vector3 AlongX = new(0f, 0f, -90f);

    /// <summary>Turns a shape's own y axis to point along −x, the tail.</summary>
    public static readonly Vector3 BackX = new(0f, 0f, 90f);

    /// <summary>Turns a shape's own y axis to point along +z: wheels and axles.</summary>
    public static readonly Vector3 AcrossZ = new(90f, 0f, 0f);

    /// <summary>A wedge standing as a fin: upright, thin across, its leading edge sloping down to the front.</summary>
    public static readonly Vector3 Fin = new(0f, 90f, 0f);

    /// <summary>A wedge lying flat as a left delta panel: full chord at the root, swept leading edge, straight trailing edge.</summary>
    public static readonly Vector3 DeltaLeft = new(0f, 0f, -90f);

    public static readonly Color GlassTint = Color.FromHex(0x8FD8FF).WithAlpha(0.55f);
    public static readonly Color Dark = Color.FromHex(0x2B2B33);
    public static readonly Color Metal = Color.FromHex(0xB8C2CC);
    public static readonly Color Tyre = Color.FromHex(0x30303A);
    public static readonly Color Wood = Color.FromHex(0x8B5A2B);
    public static readonly Color White = Color.FromHex(0xF4F4F4);
    public static readonly Color Flame = Color.FromHex(0xFF9A3C);

    private const float TrailTime = 0.35f;
    private const float TrailWidth = 0.12f;
    private const float BoostTrailWidth = 0.18f;
    private const float BladeWidth = 0.13f;
    private const float BladeThickness = 0.045f;
    private const float BladeTwist = 20f;

    private const int Model = -1;
    private const int Body = 0;
    private const int Propeller = 1;
    private const int Canopy = 2;
    private const int Fittings = 3;

    private readonly PlanePaint paint;
    private readonly List<ModelBlueprint.Part> parts = new();

    public ModelBuilder(PlanePaint paint)
    {
        this.paint = paint;
        Holder(Model, "Body");
        Holder(Model, "Propeller");
        Holder(Model, "Canopy");
        Holder(Model, "Fittings");
    }

    public bool HasSeat { get; private set; }
    public bool HasTrails { get; private set; }

    public void Paint(string name, PrimitiveShape shape, Vector3 pos, Vector3 size, Vector3 euler = default) =>
        Add(Body, name, shape, pos, size, paint.Body, MathX.Euler(euler));

    public void Accent(string name, PrimitiveShape shape, Vector3 pos, Vector3 size, Vector3 euler = default) =>
        Add(Body, PlanePaint.AccentPrefix + name, shape, pos, size, paint.Accent, MathX.Euler(euler));

    public void PaintPair(string name, PrimitiveShape shape, Vector3 left, Vector3 size, Vector3 euler = default) =>
        AddPair(Body, name, shape, left, size, paint.Body, MathX.Euler(euler));

    public void AccentPair(string name, PrimitiveShape shape, Vector3 left, Vector3 size, Vector3 euler = default) =>
        AddPair(Body, PlanePaint.AccentPrefix + name, shape, left, size, paint.Accent, MathX.Euler(euler));

    public void Trim(string name, PrimitiveShape shape, Vector3 pos, Vector3 size, Color color, Vector3 euler = default) =>
        Add(Fittings, name, shape, pos, size, color, MathX.Euler(euler));

    public void TrimPair(string name, PrimitiveShape shape, Vector3 left, Vector3 size, Color color, Vector3 euler = default) =>
        AddPair(Fittings, name, shape, left, size, color, MathX.Euler(euler));

    /// <summary>An exhaust glow or a flame: a fitting that shines the same from every side.</summary>
    public void Glow(string name, PrimitiveShape shape, Vector3 pos, Vector3 size, Vector3 euler = default) =>
        Add(Fittings, name, shape, pos, size, Flame, MathX.Euler(euler)).Emissive = true;

    public void GlowPair(string name, PrimitiveShape shape, Vector3 left, Vector3 size, Vector3 euler = default)
    {
        var q = MathX.Euler(euler);
        Add(Fittings, name + "_L", shape, left, size, Flame, q).Emissive = true;
        Add(Fittings, name + "_R", shape, Mirror(left), size, Flame, Mirror(q)).Emissive = true;
    }

    public void Glass(string name, PrimitiveShape shape, Vector3 pos, Vector3 size, Vector3 euler = default) =>
        Add(Canopy, name, shape, pos, size, GlassTint, MathX.Euler(euler));

    /// <summary>A thin rod from one point to another: struts, gear legs, spokes.</summary>
    public void Strut(string name, Vector3 from, Vector3 to, float thickness, Color color) =>
        Add(Fittings, name, PrimitiveShape.Box, (from + to) / 2, new Vector3(thickness, Vector3.Distance(from, to), thickness), color, TurnUpTo(to - from));

    public void StrutPair(string name, Vector3 from, Vector3 to, float thickness, Color color)
    {
        Strut(name + "_L", from, to, thickness, color);
        Strut(name + "_R", Mirror(from), Mirror(to), thickness, color);
    }

    public void Wheel(string name, Vector3 center, float diameter)
    {
        Trim(name, PrimitiveShape.Cylinder, center, new Vector3(diameter, diameter * 0.38f, diameter), Tyre, AcrossZ);
        Trim(name + "_Hub", PrimitiveShape.Cylinder, center, new Vector3(diameter * 0.45f, diameter * 0.42f, diameter * 0.45f), Metal, AcrossZ);
    }

    public void WheelPair(string name, Vector3 left, float diameter)
    {
        Wheel(name + "_L", left, diameter);
        Wheel(name + "_R", Mirror(left), diameter);
    }

    /// <summary>
    /// A pair of straight wing panels from a root point on the left, tips raised by the dihedral and swept back by
    /// the sweep (degrees; negative sweeps forward). Returns the left tip, where the trails go.
    /// </summary>
    public Vector3 Wing(string name, Vector3 root, float span, float chord, float thickness, float dihedral = 0f, float sweep = 0f,
        bool accent = false)
    {
        var q = MathX.Euler(-dihedral, -sweep, 0f);
        var outward = Vector3.Transform(Vector3.UnitZ, q);
        var size = new Vector3(chord, thickness, span);
        var color = accent ? paint.Accent : paint.Body;
        AddPair(Body, accent ? PlanePaint.AccentPrefix + name : name, PrimitiveShape.Box, root + outward * (span / 2), size, color, q);
        return root + outward * span;
    }

    /// <summary>Puts the propeller holder at the hub; a model without a propeller keeps it there empty.</summary>
    public void MountPropeller(Vector3 hub) => parts[Propeller].Position = hub;

    /// <summary>The propeller at the hub: a spinner and evenly spaced, slightly pitched blades.</summary>
    public void NosePropeller(Vector3 hub, float diameter, int blades, float spinner, bool roundSpinner = false, bool pusher = false)
    {
        MountPropeller(hub);
        Blades(Propeller, diameter, blades, spinner, roundSpinner, pusher, paint.Accent, PlanePaint.AccentPrefix);
    }

    /// <summary>A pair of propellers on engine nacelles, fixed in the fittings (only the nose propeller spins).</summary>
    public void EnginePropellerPair(Vector3 leftHub, float diameter, int blades, float spinner)
    {
        foreach (var (name, hub) in new[] { ("EngineProp_L", leftHub), ("EngineProp_R", Mirror(leftHub)) })
        {
            int holder = Holder(Fittings, name);
            parts[holder].Position = hub;
            Blades(holder, diameter, blades, spinner, roundSpinner: false, pusher: false, Dark, "");
        }
    }

    /// <summary>Marks where the pilot figure sits: the figure's origin is its seat, its head <see cref="PilotFigures.HeadHeight"/> higher.</summary>
    public void Seat(Vector3 pos)
    {
        parts[Holder(Model, PlaneModels.SeatName)].Position = pos;
        HasSeat = true;
    }

    /// <summary>The wing-tip trails and boost trails on the left tip and its mirror.</summary>
    public void Trails(Vector3 leftTip)
    {
        TrailPair("Trail_Left", "Trail_Right", leftTip, TrailWidth);
        TrailPair("Trail_Left_Boost", "Trail_Right_Boost", leftTip, BoostTrailWidth);
        HasTrails = true;
    }

    /// <summary>The second set of trails of a model with two wing tips a side (the "_1" trails).</summary>
    public void LowerTrails(Vector3 leftTip)
    {
        TrailPair("Trail_Left_1", "Trail_Right_1", leftTip, TrailWidth);
        TrailPair("Trail_Left_Boost_1", "Trail_Right_Boost_1", leftTip, BoostTrailWidth);
    }

    private void TrailPair(string left, string right, Vector3 leftTip, float width)
    {
        Trail(left, leftTip, width);
        Trail(right, Mirror(leftTip), width);
    }

    private void Trail(string name, Vector3 pos, float width) =>
        parts.Add(new ModelBlueprint.Part
        {
            Parent = Model, Name = name, Kind = ModelBlueprint.PartKind.Trail, Position = pos, TrailTime = TrailTime, TrailWidth = width,
        });

    /// <summary>The parts written down so far, as the model's blueprint.</summary>
    public ModelBlueprint Finish() => new(parts);

    private int Holder(int parent, string name)
    {
        parts.Add(new ModelBlueprint.Part { Parent = parent, Name = name, Kind = ModelBlueprint.PartKind.Holder });
        return parts.Count - 1;
    }

    private void Blades(int holder, float diameter, int blades, float spinner, bool roundSpinner, bool pusher, Color bladeColor,
        string bladePrefix)
    {
        if (roundSpinner)
            Add(holder, "Spinner", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(spinner), paint.Body, Quaternion.Identity);
        else
            Add(holder, "Spinner", PrimitiveShape.Cone, new Vector3(pusher ? -spinner * 0.4f : spinner * 0.4f, 0f, 0f),
                new Vector3(spinner, spinner * 1.2f, spinner), paint.Body, MathX.Euler(pusher ? BackX : AlongX));
        float reach = diameter / 2;
        for (int i = 0; i < blades; i++)
        {
            float angle = 90f + 360f * i / blades;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathX.Deg2Rad)
                       * Quaternion.CreateFromAxisAngle(Vector3.UnitY, BladeTwist * MathX.Deg2Rad);
            var outward = Vector3.Transform(Vector3.UnitY, turn);
            Add(holder, $"{bladePrefix}Blade{i}", PrimitiveShape.Box, outward * (reach / 2),
                new Vector3(BladeThickness, reach, BladeWidth), bladeColor, turn);
        }
    }

    private ModelBlueprint.Part Add(int holder, string name, PrimitiveShape shape, Vector3 pos, Vector3 size, Color color, Quaternion rotation)
    {
        var part = new ModelBlueprint.Part
        {
            Parent = holder, Name = name, Kind = ModelBlueprint.PartKind.Mesh, Position = pos, Rotation = rotation, Scale = size, Shape = shape,
            Color = color,
        };
        parts.Add(part);
        return part;
    }

    private void AddPair(int holder, string name, PrimitiveShape shape, Vector3 left, Vector3 size, Color color, Quaternion rotation)
    {
        Add(holder, name + "_L", shape, left, size, color, rotation);
        Add(holder, name + "_R", shape, Mirror(left), size, color, Mirror(rotation));
    }

    private static Vector3 Mirror(Vector3 p) => p with { Z = -p.Z };

    /// <summary>
    /// The orientation that shows a part mirrored left to right. Every unit shape is symmetric across its own x, so
    /// the mirror image is an ordinary rotation: the mirrored images of the axes, with x turned round.
    /// </summary>
    private static Quaternion Mirror(Quaternion q) =>
        MathX.FromBasis(-Mirror(Vector3.Transform(Vector3.UnitX, q)), Mirror(Vector3.Transform(Vector3.UnitY, q)),
            Mirror(Vector3.Transform(Vector3.UnitZ, q)));

    /// <summary>The rotation that takes a shape's own y axis onto the direction.</summary>
    private static Quaternion TurnUpTo(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() < 1e-10f) return d.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(System.Math.Clamp(d.Y, -1f, 1f)));
    }
}
