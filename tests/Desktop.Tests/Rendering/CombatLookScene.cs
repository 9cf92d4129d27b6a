using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Combat;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;
using Camera = SkyRumble.Platform.Rendering.Camera;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// The fight's marks and effects over a plain sky, each on its own patch so a picture can be checked: the warning,
/// the charge gauges at several fills, the target ring (turned, as it spins), the crown; below them a burning plane's
/// fire, a fiery rocket's fire in its own colours, and two
/// shield bubbles (the spheres' look and the ring shield's), each bubble round a red box standing in for a plane.
/// The left edge of the window stays bare sky, to compare each row with.
/// </summary>
public sealed class CombatLookScene : ISceneBuilder
{
    public const float IconSize = 150f;
    public const float GaugeSize = 150f;

    public static readonly Vector3 FireAt = new(-3f, -1.5f, 12f);
    public static readonly Vector3 RocketFireAt = new(-1.2f, 0.6f, 12f);
    public static readonly Color RocketFireColor = Color.FromHex(0xFFE08A);
    public static readonly Color RocketFireTips = Color.FromHex(0xE8402E);
    public static readonly Vector3 SpheresAt = new(1.2f, -1.5f, 12f);
    public static readonly Vector3 RingShieldAt = new(-1.4f, -4.8f, 12f);
    public const float ShieldSize = 3.2f;

    public static readonly Color SpheresColor = Color.FromHex(0x7FD8FF).WithAlpha(0.45f);
    public static readonly Color RingShieldColor = Color.FromHex(0xFFE45C).WithAlpha(0.55f);
    public static readonly Color RingShieldRim = Color.FromHex(0xFFF3A0);

    /// <summary>Gauges drawn, by name: side and fill amount.</summary>
    public static readonly (string Name, string Icon, float Fill)[] Gauges =
    [
        ("Left empty", Icons.GaugeLeft, 0f), ("Left half way", Icons.GaugeLeft, 0.25f), ("Left full", Icons.GaugeLeft, 0.5f),
        ("Right half way", Icons.GaugeRight, 0.25f), ("Right full", Icons.GaugeRight, 0.5f),
    ];

    public string Name => "CombatLook";

    public Camera Camera { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public RectTransform Warning { get; private set; } = null!;
    public RectTransform TargetRing { get; private set; } = null!;
    public RectTransform Crown { get; private set; } = null!;
    public RectTransform[] GaugeRects { get; } = new RectTransform[Gauges.Length];

    public void Build(Scene scene)
    {
        var eye = scene.Create("Camera");
        Camera = eye.AddComponent<Camera>();
        eye.AddComponent<SceneLook>();

        Effect(scene, "Fire", EffectKind.Fire, FireAt, 1.6f, Color.FromHex(0xFF7A1A), Color.Clear);
        Effect(scene, "Rocket fire", EffectKind.Fire, RocketFireAt, 1.2f, RocketFireColor, RocketFireTips);
        Plane(scene, SpheresAt);
        Effect(scene, "Spheres", EffectKind.Shield, SpheresAt, ShieldSize, SpheresColor, SpheresColor);
        Plane(scene, RingShieldAt);
        Effect(scene, "Ring shield", EffectKind.Shield, RingShieldAt, ShieldSize, RingShieldColor, RingShieldRim);

        var root = scene.Create("Canvas");
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        Warning = Icon(root, "Warning", Icons.Warning, -190f, -110f, CombatHud.Warning, UiKit.Ink);
        TargetRing = Icon(root, "Target ring", Icons.TargetRing, 0f, -110f, CombatHud.Warning, UiKit.Ink);
        TargetRing.Rotation = 20f;
        Crown = Icon(root, "Crown", Icons.Crown, 190f, -110f, Color.White, Color.Clear);
        for (int i = 0; i < Gauges.Length; i++)
        {
            var (name, icon, fill) = Gauges[i];
            GaugeRects[i] = Icon(root, name, icon, -290f + i * 145f, -290f, UiKit.Gold, UiKit.Ink);
            GaugeRects[i].GetComponent<UiImage>()!.FillAmount = fill;
        }
    }

    private static RectTransform Icon(SceneObject root, string name, string icon, float x, float y, Color color, Color accent)
    {
        var o = root.Scene.Create(name, root);
        var rect = o.AddComponent<RectTransform>();
        rect.Place(0.5f, 1f, IconSize, IconSize, x, y);
        var image = o.AddComponent<UiImage>();
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        image.Color = color;
        image.Accent = accent;
        return rect;
    }

    private static void Plane(Scene scene, Vector3 at)
    {
        var o = scene.Create("Plane");
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(1.6f, 0.5f, 0.5f);
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Box;
        r.Color = Color.FromHex(0xE53935);
        r.Emissive = true;
    }

    private static void Effect(Scene scene, string name, EffectKind kind, Vector3 at, float size, Color color, Color accent)
    {
        var o = scene.Create(name);
        o.Transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEffect>();
        e.Kind = kind;
        e.Color = color;
        e.AccentColor = accent;
        e.Size = size;
        e.Duration = 0.9f;
        e.Loop = true;
        e.Seed = (int)kind + 1;
    }
}
