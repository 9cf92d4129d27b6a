/*
 * Draws a wheel of fortune and a treasure chest out of circles, rectangles and rounded boxes.
 * Every measure is a fraction of the diameter or width passed in, so a picture scales as a whole,
 * apart from its outlines, which stay 5 units thick. Both methods add their parts through Shape,
 * from back to front, because a later sibling covers an earlier one. Around supplies the positions
 * on the wheel's rings.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>The games hub's two pictures, drawn from shapes: a wheel of fortune with its pointer, and a treasure chest.</summary>
public static class GamePictures
{
    /// <summary>
    /// Four colours go round the eight sectors twice, so opposite sectors match. The sector count
    /// should stay a multiple of four: with nine, the last and the first would be neighbours of the
    /// same colour.
    /// </summary>
    private static readonly Color[] SectorColors =
        { Color.FromHex(0xFF9F1C), Color.FromHex(0x16A89C), Color.FromHex(0x8E5CF0), Color.FromHex(0x3FD46B) };
    private static readonly Color Wood = Color.FromHex(0xB86A2C);
    private static readonly Color WoodShade = Color.FromHex(0x8A4A1A);
    private static readonly Color LidWood = Color.FromHex(0xCC7D36);
    private static readonly Color GoldShade = Color.FromHex(0xF0A81C);

    private const int SECTORS = 8;

    /// <summary>A wheel of <paramref name="diameter"/> canvas units: a gold rim with lights, coloured sectors, spokes and a pointer on top.</summary>
    public static SceneObject Wheel(Scene scene, SceneObject parent, string name, Place place, float diameter)
    {
        var rim = Shape(scene, parent, name, place, new Size(diameter, diameter), UiKit.Gold, ImageShape.Circle, outline: true);
        float r = diameter / 2f;
        var face = Shape(scene, rim, "Face", Place.Center(), new Size(diameter * 0.84f, diameter * 0.84f), Color.White, ImageShape.Circle, outline: false);
        for (int i = 0; i < SECTORS; i++)
        {
            // Sectors sit at half steps, 22.5, 67.5 and so on, which leaves the whole steps free
            // for the spokes. Each is a disc reaching from 0.21 to 0.71 of the radius, inside the
            // face's 0.84; neighbours overlap, and the spokes cover the joins.
            var at = Around(r * 0.46f, (i + 0.5f) * 360f / SECTORS);
            Shape(scene, face, "Sector_" + i, Place.Center(at.X, at.Y), new Size(r * 0.5f, r * 0.5f), SectorColors[i % SectorColors.Length], ImageShape.Circle, outline: false);
        }
        // Each spoke is a bar across the whole face and divides it on both sides, so four bars at
        // 0, 45, 90 and 135 degrees part eight sectors.
        for (int i = 0; i < SECTORS / 2; i++)
        {
            var spoke = Shape(scene, face, "Spoke_" + i, Place.Center(), new Size(diameter * 0.84f, diameter * 0.05f), Color.White, ImageShape.Rounded, outline: false);
            spoke.GetComponent<RectTransform>()!.Rotation = i * 360f / SECTORS;
        }
        for (int i = 0; i < SECTORS; i++)
        {
            // 0.92 is the middle of the gold ring between the face's edge at 0.84 and the rim's at
            // 1; a light covers 0.86 to 0.98 of the radius.
            var at = Around(r * 0.92f, i * 360f / SECTORS);
            Shape(scene, rim, "Light_" + i, Place.Center(at.X, at.Y), new Size(diameter * 0.06f, diameter * 0.06f), Color.White, ImageShape.Circle, outline: false);
        }
        Shape(scene, rim, "Hub", Place.Center(), new Size(diameter * 0.2f, diameter * 0.2f), UiKit.Gold, ImageShape.Circle, outline: true);
        var pointer = Shape(scene, rim, "Pointer", Place.At(0.5f, 1f, y: -diameter * 0.02f), new Size(diameter * 0.17f, diameter * 0.17f), Badges.AttentionRed,
            ImageShape.Rounded, outline: true);
        // An eighth of a turn stands the square on its corner, so a tip points down into the
        // wheel.
        pointer.GetComponent<RectTransform>()!.Rotation = 45f;
        return rim;
    }

    /// <summary>A chest about <paramref name="width"/> canvas units wide: a wooden body and lid held by gold bands, a lock in front.</summary>
    public static SceneObject Chest(Scene scene, SceneObject parent, string name, Place place, float width)
    {
        var chest = UiKit.Node(scene, parent, name, place, new Size(width, width * 0.82f));
        float h = width * 0.82f;
        // Body and lid take 0.56 and 0.46 of the height, 1.02 together, so the lid overlaps the
        // body slightly and no gap shows between them.
        var body = Shape(scene, chest, "Body", Place.Bottom(up: 0), new Size(width * 0.94f, h * 0.56f), Wood, ImageShape.Rounded, outline: true);
        body.GetComponent<UiImage>()!.Accent = WoodShade;
        var lid = Shape(scene, chest, "Lid", Place.Top(down: 0), new Size(width, h * 0.46f), LidWood, ImageShape.Rounded, outline: true);
        // Replaces the radius of 0.3 of the lid's height that Shape has set with a rounder one,
        // still under half that height.
        lid.GetComponent<UiImage>()!.CornerRadius = h * 0.2f;
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            Shape(scene, body, "BodyBand" + (x < 0 ? "L" : "R"), Place.Center(x * width), new Size(width * 0.1f, h * 0.56f), UiKit.Gold, ImageShape.Rect, outline: false);
            Shape(scene, lid, "LidBand" + (x < 0 ? "L" : "R"), Place.Center(x * width), new Size(width * 0.1f, h * 0.46f), UiKit.Gold, ImageShape.Rect, outline: false);
        }
        // 0.56 of the height is the body's top edge, so the plate straddles the seam; it is added
        // after the lid to lie over both.
        var lockPlate = Shape(scene, chest, "Lock", Place.At(0.5f, 0.56f), new Size(width * 0.22f, width * 0.26f), UiKit.Gold, ImageShape.Rounded, outline: true);
        lockPlate.GetComponent<UiImage>()!.Accent = GoldShade;
        Shape(scene, lockPlate, "KeyHole", Place.Center(y: width * 0.03f), new Size(width * 0.07f, width * 0.07f), UiKit.Ink, ImageShape.Circle, outline: false);
        Shape(scene, lockPlate, "KeySlot", Place.Center(y: -width * 0.03f), new Size(width * 0.035f, width * 0.08f), UiKit.Ink, ImageShape.Rect, outline: false);
        return chest;
    }

    /// <summary>
    /// Offset from the centre for an angle in degrees, counted anticlockwise from the right: 0
    /// gives (radius, 0), 90 gives (0, radius).
    /// </summary>
    private static Vector2 Around(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    /// <summary>
    /// Parts take no taps, so a press on the picture reaches the button it is drawn on. The corner
    /// radius follows the height and matters for rounded shapes.
    /// </summary>
    private static SceneObject Shape(Scene scene, SceneObject parent, string name, Place place, Size size, Color color, ImageShape shape, bool outline)
    {
        var image = UiKit.Image(scene, parent, name, place, size, color, shape, size.H * 0.3f);
        image.RaycastTarget = false;
        if (outline)
        {
            image.Outline = UiKit.Ink;
            image.OutlineWidth = 5f;
        }
        return image.Owner;
    }
}
