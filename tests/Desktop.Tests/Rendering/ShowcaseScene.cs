/*
 * Builds the scene that RendererWindowTests draws and pictures. Build sets up the camera, solid
 * shapes, looping effects and a trail, then the UI; Mesh, Effect and Element each create one
 * object, and Mesh and Element hand it back for further settings. The test projects RedBoxAt and
 * BlueBoxAt through Camera to find their pixels, and waits for the curtain's log line before the
 * picture, so positions, colours and names here are tied to its checks.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;
using Camera = SkyRumble.Platform.Rendering.Camera;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// A test scene with one of everything the renderers draw, placed so a picture of it can be checked: a camera at the
/// origin looking along +z, a red box to its right, a blue box to its left, a yellow square in the UI's top left corner.
/// A dark curtain hangs close in front of everything for the first frames, then goes: nothing of it may stay behind.
/// </summary>
public sealed class ShowcaseScene : ISceneBuilder
{
    /// <summary>
    /// Mirror images in x at the same depth, so a picture drawn the wrong way round would swap the
    /// two colours.
    /// </summary>
    public static readonly Vector3 RedBoxAt = new(3f, 0f, 10f);
    public static readonly Vector3 BlueBoxAt = new(-3f, 0f, 10f);
    public const string CurtainName = "Curtain";

    /// <summary>An icon name nothing draws: it shows a plain tile, and the log hears of it once.</summary>
    public const string UnknownIcon = "no-such-icon";

    /// <summary>
    /// UnknownIcon goes last, after the real names, and BuildUi draws it in the same grid.
    /// </summary>
    public static readonly string[] Icons = [.. Game.Content.Icons.All, UnknownIcon];

    public string Name => "Showcase";

    /// <summary>
    /// Null until Build has run, so read it only once the scene is loaded.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public void Build(Scene scene)
    {
        var eye = scene.Create("Camera");
        Camera = eye.AddComponent<Camera>();
        eye.AddComponent<SceneLook>().FogDistance = 60f;

        // Red 229 against green 57 and blue 53 leaves room for shading: the test wants red above
        // 120 and more than twice each of the others.
        Mesh(scene, PrimitiveShape.Box, RedBoxAt, new Vector3(2f), Color.FromHex(0xE53935), new Vector3(20, 30, 0));
        Mesh(scene, PrimitiveShape.Box, BlueBoxAt, new Vector3(2f), Color.FromHex(0x1E63E9), new Vector3(20, -30, 0));
        Mesh(scene, PrimitiveShape.Sphere, new Vector3(0f, 3f, 12f), new Vector3(2f), Color.FromHex(0x43A047), default);
        var shapes = new[] { PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Wedge, PrimitiveShape.Quad };
        // Four shapes in a row, 3 units apart, from x = -4.5 to 4.5.
        for (int i = 0; i < shapes.Length; i++)
            Mesh(scene, shapes[i], new Vector3(-4.5f + i * 3f, -4f, 12f), new Vector3(1.6f), Color.FromHex(0xFFB300), new Vector3(25, 35, 0));
        var ring = Mesh(scene, PrimitiveShape.Torus, new Vector3(0f, -0.5f, 14f), new Vector3(3f), Color.FromHex(0xFF4FD8), new Vector3(80, 0, 0));
        ring.GetComponent<MeshRenderer>()!.Emissive = true;
        var curtain = Mesh(scene, PrimitiveShape.Box, new Vector3(0f, 0f, 2f), new Vector3(6f, 8f, 0.2f), Color.FromHex(0x101010), default);
        // HideAfter logs its owner's name and the test waits for "Curtain hidden"; under the name
        // Mesh gives, Box, that cue would not come.
        curtain.Name = CurtainName;
        curtain.AddComponent<HideAfter>().Seconds = 0.3f;

        Effect(scene, EffectKind.Explosion, new Vector3(-3f, 4.5f, 12f), Color.FromHex(0xFF7A1A));
        Effect(scene, EffectKind.Confetti, new Vector3(3f, 3.5f, 12f), Color.FromHex(0xFFFFFF));
        Effect(scene, EffectKind.Fireworks, new Vector3(0f, 7f, 16f), Color.FromHex(0x66E0FF));
        var trail = scene.Create("Trail");
        trail.AddComponent<Circler>();
        var ribbon = trail.AddComponent<TrailRenderer>();
        ribbon.StartWidth = 0.5f;
        ribbon.Time = 1.2f;

        BuildUi(scene);
    }

    private static SceneObject Mesh(Scene scene, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Vector3 euler)
    {
        var o = scene.Create(shape.ToString());
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return o;
    }

    private static void Effect(Scene scene, EffectKind kind, Vector3 at, Color color)
    {
        var o = scene.Create(kind.ToString());
        o.Transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEffect>();
        e.Kind = kind;
        e.Color = color;
        e.Size = 1.2f;
        e.Duration = 2f;
        // Looping keeps the effect running past its two seconds, however late the picture is
        // taken.
        e.Loop = true;
        e.Seed = (int)kind + 1;
    }

    private static void BuildUi(Scene scene)
    {
        var root = scene.Create("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();

        // Offset by half its size, so the square fills the corner and covers the pixel (20, 20)
        // that the test reads.
        var corner = Element(root, "Corner", 0f, 1f, 120, 120, 60, -60);
        corner.AddComponent<UiImage>().Shape = ImageShape.Rect;
        corner.GetComponent<UiImage>()!.Color = Color.FromHex(0xFFEB3B);

        for (int i = 0; i < Icons.Length; i++)
        {
            // Five to a row, 150 apart, each row 130 lower: index 7 lands in column 2 of row 1, at
            // x = 375, y = 230.
            var icon = Element(root, Icons[i], 0f, 0f, 110, 110, 75 + (i % 5) * 150, 360 - (i / 5) * 130);
            var image = icon.AddComponent<UiImage>();
            image.Shape = ImageShape.Icon;
            image.Icon = Icons[i];
            if (Icons[i] == Game.Content.Icons.Flag)
            {
                image.Color = Color.FromHex(0xD62828);
                image.Accent = Color.FromHex(0xFFFFFF);
            }
        }

        var button = Element(root, "Button", 0.5f, 0f, 420, 110, 0, 500);
        var face = button.AddComponent<UiImage>();
        face.Color = Color.FromHex(0x4CD964);
        face.Accent = Color.FromHex(0x1F9E45);
        face.Outline = Color.FromHex(0x0B3D1E);
        face.OutlineWidth = 6;
        var label = button.AddComponent<UiText>();
        label.Text = "白银 LEAGUE\nsecond line";
        label.FontSize = 38;
        label.Outline = Color.FromHex(0x0B3D1E);

        var bar = Element(root, "Bar", 0.5f, 0f, 600, 44, 0, 610);
        var fill = bar.AddComponent<FillBar>();
        fill.FillSpeed = 0f;
        fill.SetValue(0.6f, 1f);

        var left = Element(root, "Left", 0.5f, 0f, 600, 50, 0, 680);
        var leftText = left.AddComponent<UiText>();
        leftText.Text = "LEFT";
        leftText.Align = TextAlign.Left;
        // Shares its box with Left, so only the alignment keeps the two texts apart.
        var right = Element(root, "Right", 0.5f, 0f, 600, 50, 0, 680);
        var rightText = right.AddComponent<UiText>();
        rightText.Text = "RIGHT 123";
        rightText.Align = TextAlign.Right;
        var turned = Element(root, "Turned", 1f, 1f, 140, 60, -110, -80);
        var turnedImage = turned.AddComponent<UiImage>();
        turnedImage.Color = Color.FromHex(0x8E24AA);
        turned.GetComponent<RectTransform>()!.Rotation = 20f;
        // Created last and large enough to cover the corner square in black, so drawing an
        // inactive object would fail the test's corner check.
        var hidden = Element(root, "Hidden", 0.5f, 0.5f, 2000, 2000, 0, 0);
        hidden.AddComponent<UiImage>().Color = Color.Black;
        hidden.SetActive(false);
    }

    /// <summary>
    /// ax and ay pick the anchor as a fraction of the parent, with 0, 0 at the bottom left; x and y
    /// shift from there, y up.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, float ax, float ay, float w, float h, float x, float y)
    {
        var o = parent.Scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(ax, ay, w, h, x, y);
        return o;
    }
}
