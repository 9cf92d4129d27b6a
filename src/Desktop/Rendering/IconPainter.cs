/*
 * Turns a UI image's icon name into Raylib shape calls. Draw fits an IconFrame to the element,
 * folds the image's own alpha into the one passed in and hands both to one method per icon, here
 * or in a sibling painter. Those methods place shapes in icon units and take their shades from an
 * IconPalette; they paint back to front, so the order of calls is the layering. Angles passed to
 * Raylib run clockwise on screen from the right, so 0 to 180 is the lower half, although v runs
 * upwards. Two things outlive a call: the star's point buffer and the set of unknown names already
 * logged.
 */
using System.Numerics;
using Raylib_cs;
using SkyRumble.Game.Content;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.UI;
using GameColor = SkyRumble.Platform.Math.Color;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The named icons, drawn from Raylib shapes in a square centred in the element's rectangle (the flag fills it).
/// An icon in plain white shows its own colours (gold coins, stars, keys and trophies); any other colour paints it,
/// with darker and lighter shades of that colour for its details. The accent colours details where it is set.
/// A name it does not know draws a plain tile and is reported in the log.
/// </summary>
public sealed class IconPainter(TextPainter text, ILog log)
{
    /// <summary>
    /// Gold and StarGold reach the screen only through IconPalette, which uses them when the image
    /// is white and ignores them otherwise.
    /// </summary>
    private static readonly GameColor Gold = GameColor.FromHex(0xFFC42E);
    private static readonly GameColor StarGold = GameColor.FromHex(0xFFD23F);
    /// <summary>
    /// Ink and Glass bypass the palette. They stand in for an unset accent on the clock's hands and
    /// the plane's cabin, and Ink also colours the ellipse at the plane's nose, whatever colour
    /// paints the icon.
    /// </summary>
    private static readonly GameColor Ink = GameColor.FromHex(0x2F3E5C);
    private static readonly GameColor Glass = GameColor.FromHex(0x7FD0FF);

    /// <summary>
    /// Scratch space for StarShape, five outer and five inner corners. It is refilled on each call
    /// so that drawing a star allocates nothing, which means two stars must not be built at once.
    /// </summary>
    private readonly Vector2[] starPoints = new Vector2[10];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly CombatIconPainter combat = new();

    public void Draw(UiImage image, Rectangle rect, float alpha, float shade)
    {
        // The shorter side sets the scale, so an icon is never stretched: a 200 by 100 rectangle
        // gives a square of side 100 in its middle.
        var f = new IconFrame(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f, MathF.Min(rect.Width, rect.Height));
        // The image's alpha is multiplied in once here. IconPalette and Flag then set the colour's
        // own alpha to 1, so it does not count a second time.
        float a = image.Color.A * alpha;
        switch (image.Icon)
        {
            case Icons.Coin: Coin(f, new IconPalette(image, Gold, a, shade)); break;
            case Icons.Star: Star(f, new IconPalette(image, StarGold, a, shade)); break;
            case Icons.Key: Key(f, new IconPalette(image, Gold, a, shade)); break;
            case Icons.Trophy: Trophy(f, new IconPalette(image, Gold, a, shade)); break;
            // An accent with zero alpha counts as unset, and the icon's default detail colour
            // takes its place; the clock does the same with its hands.
            case Icons.Plane: Plane(f, new IconPalette(image, GameColor.White, a, shade), image.Accent.A > 0 ? image.Accent : Glass, a, shade); break;
            case Icons.ArrowBack: ArrowBack(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Crosshair: Crosshair(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Clock: Clock(f, new IconPalette(image, GameColor.White, a, shade), image.Accent.A > 0 ? image.Accent : Ink, a, shade); break;
            // This guarded case has to come before the plain Flag case, which would otherwise take
            // the images with a flag index too. A negative index falls through to the two-band
            // cloth, and both fill the whole rectangle rather than the square.
            case Icons.Flag when image.FlagIndex >= 0: FlagPainter.Draw(image.FlagIndex, rect, a, shade); break;
            case Icons.Flag: Flag(rect, image, a, shade); break;
            case Icons.Finger: Finger(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Roll: Roll(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Loop: Loop(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Ring: Ring(f, new IconPalette(image, Gold, a, shade)); break;
            case Icons.Warning: combat.Warning(f, image, a, shade); break;
            case Icons.GaugeLeft: CombatIconPainter.Gauge(f, image, left: true, a, shade); break;
            case Icons.GaugeRight: CombatIconPainter.Gauge(f, image, left: false, a, shade); break;
            case Icons.TargetRing: CombatIconPainter.TargetRing(f, image, a, shade); break;
            case Icons.Crown: CombatIconPainter.Crown(f, image, a, shade); break;
            case Icons.Play: Play(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Upgrade: Upgrade(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Wheel: WheelPainter.Face(f, a, shade); break;
            case Icons.WheelPointer: WheelPainter.Pointer(f, a, shade); break;
            case Icons.Video: RewardIconPainter.Video(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Share: RewardIconPainter.Share(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.SocialPage: RewardIconPainter.SocialPage(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Camera: RewardIconPainter.Camera(f, new IconPalette(image, GameColor.White, a, shade)); break;
            case Icons.Bird: RewardIconPainter.Bird(f, new IconPalette(image, GameColor.White, a, shade)); break;
            default:
                Raylib.DrawRectangleRounded(rect, 0.3f, 0, new IconPalette(image, GameColor.White, a, shade).Main);
                ReportUnknown(image);
                break;
        }
    }

    /// <summary>An icon name nothing draws is a fault to hear about, once per name rather than every frame.</summary>
    private void ReportUnknown(UiImage image)
    {
        // Add returns true only the first time a name is seen, so the log names the owner of the
        // first image that used it and stays quiet for later ones.
        if (reported.Add(image.Icon)) log.Error($"No icon is called \"{image.Icon}\" ({image.Owner.Name} shows a plain tile)");
    }

    /// <summary>
    /// The face sits 0.02 above the dark disc's centre, so the rim shows 0.05 at the top and 0.09
    /// at the bottom, which gives the coin its thickness.
    /// </summary>
    private void Coin(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawCircleV(f.Center, f.L(0.5f), p.Dark);
        Raylib.DrawCircleV(f.P(0f, 0.02f), f.L(0.43f), p.Main);
        // Halving a byte gives an int, hence the cast; it rounds down, so 255 becomes 127.
        Raylib.DrawRing(f.P(0f, 0.02f), f.L(0.31f), f.L(0.35f), 0f, 360f, 32, p.Dark with { A = (byte)(p.Dark.A / 2) });
        Raylib.DrawRing(f.P(0f, 0.02f), f.L(0.37f), f.L(0.41f), 200f, 260f, 8, p.Light);
        float size = f.L(0.5f);
        // The layout's width is measured at the font's base size, so it is scaled by size /
        // BaseSize; the text is then moved left by half of that to centre it.
        float width = text.LayoutOf("$").BaseWidths[0] * size / GameFont.BaseSize;
        text.Line("$", new Vector2(f.Center.X - width * 0.5f, f.Center.Y - size * 0.55f), size, p.Dark);
    }

    /// <summary>
    /// The centre is lowered because a five-pointed star reaches further up than down. With radius
    /// 0.54 and centre −0.05, the top point is at 0.49 and the two lower ones are at about −0.49.
    /// </summary>
    private void Star(in IconFrame f, in IconPalette p)
    {
        StarShape(f, f.P(0f, -0.05f), 0.54f, p.Dark);
        StarShape(f, f.P(0f, -0.04f), 0.42f, p.Main);
        Raylib.DrawCircleV(f.P(-0.08f, 0.08f), f.L(0.05f), p.Light);
    }

    /// <summary>
    /// Fills a five-pointed star as a fan of ten triangles round its centre. The centre is in
    /// screen pixels, while outer is in icon units.
    /// </summary>
    private void StarShape(in IconFrame f, Vector2 center, float outer, Color color)
    {
        for (int i = 0; i < starPoints.Length; i++)
        {
            // Corners are 36 degrees apart, starting straight up. Even ones lie on the outer
            // radius and odd ones at 0.4 of it; the sine is negated because screen y runs down, so
            // they go anticlockwise on screen, the order DrawTriangle takes.
            float angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
            float radius = f.L(i % 2 == 0 ? outer : outer * 0.4f);
            starPoints[i] = center + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * radius;
        }
        // The remainder closes the star: after corner 9 comes corner 0.
        for (int i = 0; i < starPoints.Length; i++)
            Raylib.DrawTriangle(center, starPoints[i], starPoints[(i + 1) % starPoints.Length], color);
    }

    private static void Key(in IconFrame f, in IconPalette p)
    {
        // The same key is drawn first in the dark shade, moved 0.03 right and down, so it shows as
        // an edge beneath the main one.
        KeyParts(f, new Vector2(0.03f, -0.03f), p.Dark);
        KeyParts(f, Vector2.Zero, p.Main);
        Raylib.DrawRing(f.P(-0.22f, 0f), f.L(0.13f), f.L(0.16f), 200f, 280f, 8, p.Light);
    }

    /// <summary>
    /// The parts overlap slightly so no seam shows: the bow's ring ends at −0.02 while the shaft
    /// starts at −0.04, and the teeth rise to −0.04, inside a shaft whose lower edge is at −0.06.
    /// </summary>
    private static void KeyParts(in IconFrame f, Vector2 shift, Color color)
    {
        Raylib.DrawRing(f.P(-0.24f + shift.X, shift.Y), f.L(0.1f), f.L(0.22f), 0f, 360f, 28, color);
        Raylib.DrawRectangleRec(f.Box(-0.04f + shift.X, -0.06f + shift.Y, 0.5f, 0.12f), color);
        Raylib.DrawRectangleRec(f.Box(0.26f + shift.X, -0.2f + shift.Y, 0.08f, 0.16f), color);
        Raylib.DrawRectangleRec(f.Box(0.38f + shift.X, -0.17f + shift.Y, 0.08f, 0.13f), color);
    }

    private static void Trophy(in IconFrame f, in IconPalette p)
    {
        // The handles are full rings drawn first; the cup, 0.27 wide to each side, then covers
        // their inner halves.
        Raylib.DrawRing(f.P(-0.26f, 0.24f), f.L(0.07f), f.L(0.13f), 0f, 360f, 20, p.Dark);
        Raylib.DrawRing(f.P(0.26f, 0.24f), f.L(0.07f), f.L(0.13f), 0f, 360f, 20, p.Dark);
        Raylib.DrawRectangleRec(f.Box(-0.27f, 0.1f, 0.54f, 0.34f), p.Main);
        // The sector from 0 to 180 is the lower half of a disc. Its radius equals half the cup's
        // width, so it rounds off the box exactly where that ends, at v = 0.1.
        Raylib.DrawCircleSector(f.P(0f, 0.1f), f.L(0.27f), 0f, 180f, 16, p.Main);
        Raylib.DrawRectangleRec(f.Box(-0.19f, 0.14f, 0.07f, 0.26f), p.Light);
        Raylib.DrawRectangleRec(f.Box(-0.05f, -0.3f, 0.1f, 0.16f), p.Dark);
        Raylib.DrawRectangleRounded(f.Box(-0.23f, -0.47f, 0.46f, 0.17f), 0.4f, 0, p.Dark);
        Raylib.DrawRectangleRec(f.Box(-0.3f, 0.41f, 0.6f, 0.05f), p.Dark);
    }

    /// <summary>
    /// A side view with the nose to the right. Alpha and shade are passed beside the palette
    /// because the cabin and the nose ellipse use colours it does not hold.
    /// </summary>
    private static void Plane(in IconFrame f, in IconPalette p, GameColor accent, float alpha, float shade)
    {
        var detail = RayColor.From(accent, alpha, shade);
        Raylib.DrawTriangle(f.P(-0.43f, 0.03f), f.P(-0.28f, 0.03f), f.P(-0.41f, 0.28f), p.Main);
        Ellipse(f, -0.02f, 0f, 0.39f, 0.12f, p.Main);
        Ellipse(f, -0.04f, -0.055f, 0.3f, 0.045f, p.Dark);
        Ellipse(f, -0.35f, -0.01f, 0.1f, 0.035f, p.Dark);
        Ellipse(f, 0.03f, -0.02f, 0.19f, 0.045f, p.Dark);
        // From 180 to 360 is the upper half of a disc, so the cabin's flat side rests on the body.
        Raylib.DrawCircleSector(f.P(0.1f, 0.07f), f.L(0.09f), 180f, 360f, 12, detail);
        Raylib.DrawCircleV(f.P(0.37f, 0f), f.L(0.05f), p.Dark);
        Ellipse(f, 0.42f, 0f, 0.025f, 0.25f, RayColor.From(Ink, alpha * 0.75f, shade));
    }

    private static void ArrowBack(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawTriangle(f.P(-0.46f, 0f), f.P(-0.04f, 0.36f), f.P(-0.04f, -0.36f), p.Main);
        Raylib.DrawRectangleRounded(f.Box(-0.12f, -0.12f, 0.56f, 0.24f), 0.5f, 0, p.Main);
    }

    /// <summary>The play mark of a video: a triangle pointing right, set a little right of centre so it looks centred.</summary>
    private static void Play(in IconFrame f, in IconPalette p) =>
        Raylib.DrawTriangle(f.P(0.42f, 0f), f.P(-0.28f, -0.4f), f.P(-0.28f, 0.4f), p.Main);

    /// <summary>Two arrowheads stacked upwards: a level up.</summary>
    private static void Upgrade(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawTriangle(f.P(0f, 0.5f), f.P(0.38f, 0.05f), f.P(-0.38f, 0.05f), p.Main);
        Raylib.DrawTriangle(f.P(0f, 0.1f), f.P(0.38f, -0.35f), f.P(-0.38f, -0.35f), p.Main);
    }

    private static void Crosshair(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawRing(f.Center, f.L(0.29f), f.L(0.35f), 0f, 360f, 40, p.Main);
        // Box takes a bottom-left corner, so each bar covers 0.18 to 0.5 from the centre. The bars
        // cross the ring at 0.29 to 0.35 and leave the middle open for the dot.
        Raylib.DrawRectangleRec(f.Box(-0.03f, 0.18f, 0.06f, 0.32f), p.Main);
        Raylib.DrawRectangleRec(f.Box(-0.03f, -0.5f, 0.06f, 0.32f), p.Main);
        Raylib.DrawRectangleRec(f.Box(0.18f, -0.03f, 0.32f, 0.06f), p.Main);
        Raylib.DrawRectangleRec(f.Box(-0.5f, -0.03f, 0.32f, 0.06f), p.Main);
        Raylib.DrawCircleV(f.Center, f.L(0.045f), p.Main);
    }

    private static void Clock(in IconFrame f, in IconPalette p, GameColor hands, float alpha, float shade)
    {
        var ink = RayColor.From(hands, alpha, shade);
        // A painted clock has a rim in the darker shade of its colour; a white one takes the
        // colour of its hands instead.
        var rim = p.IsOwnColour ? ink : p.Dark;
        Raylib.DrawRectangleRec(f.Box(-0.08f, 0.42f, 0.16f, 0.12f), rim);
        Raylib.DrawCircleV(f.Center, f.L(0.48f), rim);
        Raylib.DrawCircleV(f.Center, f.L(0.39f), p.Main);
        // Four marks a quarter turn apart, from 0.29 to 0.36, just inside the face's edge at 0.39.
        for (int i = 0; i < 4; i++)
        {
            float angle = i * MathF.PI * 0.5f;
            var dir = new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
            Raylib.DrawLineEx(f.Center + dir * f.L(0.29f), f.Center + dir * f.L(0.36f), f.L(0.04f), ink);
        }
        // The longer, thinner hand points up and the shorter, thicker one right, so the clock
        // reads three o'clock.
        Raylib.DrawLineEx(f.Center, f.P(0f, 0.27f), f.L(0.06f), ink);
        Raylib.DrawLineEx(f.Center, f.P(0.19f, 0f), f.L(0.07f), ink);
        Raylib.DrawCircleV(f.Center, f.L(0.06f), ink);
    }

    /// <summary>A hand with its index finger up, touching: two ripples round the fingertip.</summary>
    private static void Finger(in IconFrame f, in IconPalette p)
    {
        var faint = p.Main with { A = (byte)(p.Main.A / 2) };
        Raylib.DrawRing(f.P(-0.02f, 0.36f), f.L(0.15f), f.L(0.18f), 200f, 340f, 12, faint);
        Raylib.DrawRing(f.P(-0.02f, 0.36f), f.L(0.23f), f.L(0.26f), 210f, 330f, 12, faint);
        // Full roundness on a box 0.18 wide gives the fingertip a radius of 0.09 and a centre near
        // v = 0.35, close to the ripples' centre at 0.36.
        Raylib.DrawRectangleRounded(f.Box(-0.11f, -0.12f, 0.18f, 0.56f), 1f, 8, p.Main);
        Raylib.DrawRectangleRounded(f.Box(-0.24f, -0.48f, 0.5f, 0.44f), 0.5f, 8, p.Main);
        for (int i = 0; i < 3; i++) Raylib.DrawCircleV(f.P(0.12f + i * 0.07f, -0.04f - i * 0.02f), f.L(0.075f), p.Main);
        Raylib.DrawRectangleRounded(f.Box(-0.34f, -0.34f, 0.2f, 0.13f), 1f, 8, p.Main);
        // The creases between the folded fingers come last, since the hand's shapes would cover
        // them.
        Raylib.DrawLineEx(f.P(0.085f, -0.12f), f.P(0.085f, 0.0f), f.L(0.02f), p.Dark);
        Raylib.DrawLineEx(f.P(0.16f, -0.14f), f.P(0.16f, -0.03f), f.L(0.02f), p.Dark);
    }

    /// <summary>A plane seen from behind with an arrow turning round it.</summary>
    private static void Roll(in IconFrame f, in IconPalette p)
    {
        // The end angle is 120 degrees plus a full turn, which keeps the sweep rising: 280 degrees
        // over the top and round to the lower left. Ending at 120 would describe the short arc on
        // the left instead.
        Raylib.DrawRing(f.Center, f.L(0.38f), f.L(0.45f), 200f, 480f, 28, p.Main);
        Arrowhead(f, f.Center, 480f, 0.415f, p.Main);
        Raylib.DrawRectangleRounded(f.Box(-0.3f, -0.04f, 0.6f, 0.08f), 1f, 6, p.Main);
        Raylib.DrawCircleV(f.Center, f.L(0.09f), p.Main);
        Raylib.DrawTriangle(f.P(-0.03f, 0.05f), f.P(0.03f, 0.05f), f.P(0f, 0.2f), p.Main);
    }

    /// <summary>A looping arrow with a small plane climbing into it.</summary>
    private static void Loop(in IconFrame f, in IconPalette p)
    {
        var center = f.P(0f, 0.06f);
        Raylib.DrawRing(center, f.L(0.3f), f.L(0.37f), -60f, 230f, 28, p.Main);
        // The arrowhead must repeat the arc's end angle and the middle of its band, here (0.3 +
        // 0.37) / 2 = 0.335, to sit squarely on its end. Change them together.
        Arrowhead(f, center, 230f, 0.335f, p.Main);
        Raylib.DrawRectangleRounded(f.Box(-0.45f, -0.4f, 0.9f, 0.06f), 1f, 6, p.Main with { A = (byte)(p.Main.A / 2) });
        Raylib.DrawTriangle(f.P(0.05f, -0.3f), f.P(0.32f, -0.24f), f.P(0.05f, -0.18f), p.Main);
    }

    /// <summary>A hoop: a thick band with light on its upper inside and shade below.</summary>
    private static void Ring(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawRing(f.Center, f.L(0.3f), f.L(0.48f), 0f, 360f, 40, p.Main);
        // The shade follows the band's inner edge along the bottom; the light below it in the code
        // lies at the upper left, in the outer half of the band.
        Raylib.DrawRing(f.Center, f.L(0.3f), f.L(0.36f), 20f, 160f, 16, p.Dark);
        Raylib.DrawRing(f.Center, f.L(0.4f), f.L(0.45f), 200f, 290f, 12, p.Light);
    }

    /// <summary>A triangle at the end of an arc (angle in Raylib's degrees, clockwise from +x on screen), pointing on round it.</summary>
    private static void Arrowhead(in IconFrame f, Vector2 c, float degrees, float radius, Color color)
    {
        float a = degrees * MathF.PI / 180f;
        // The direction in which the angle grows, a quarter turn on from outward. At 230 degrees
        // it is about (0.77, −0.64), right and up on screen. Both vectors are in screen axes, so
        // only lengths go through the frame.
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var tip = c + outward * f.L(radius) + along * f.L(0.16f);
        Raylib.DrawTriangle(c + outward * f.L(radius + 0.13f), c + outward * f.L(radius - 0.13f), tip, color);
    }

    /// <summary>A cloth in two bands (colour above, accent below) hanging in a gentle wave, shaded along its folds.</summary>
    private static void Flag(Rectangle r, UiImage image, float alpha, float shade)
    {
        const int slices = 12;
        var top = image.Color.WithAlpha(1f);
        var bottom = image.Accent.A > 0 ? image.Accent.WithAlpha(1f) : top;
        // The cloth gives up the wave's swing at top and bottom so that it stays inside the
        // rectangle: at height 100 the swing is 5 and the cloth 90, so its top edge moves between
        // 0 and 10 and its lower edge between 90 and 100.
        float amplitude = r.Height * 0.05f;
        float height = r.Height - amplitude * 2f;
        for (int i = 0; i < slices; i++)
        {
            // A slice's right edge is worked out just as the next one's left edge is, in x and in
            // wave, so neighbours meet without a gap.
            float x0 = r.X + r.Width * i / slices, x1 = r.X + r.Width * (i + 1) / slices;
            float w0 = Wave(i), w1 = Wave(i + 1);
            float y0 = r.Y + amplitude + w0 * amplitude, y1 = r.Y + amplitude + w1 * amplitude;
            // The cosine is the wave's slope at the middle of the slice: cloth running down to the
            // right darkens to as little as 0.88, cloth running up brightens to as much as 1.12,
            // and a crest keeps its shade.
            float fold = 1f - 0.12f * MathF.Cos((i + 0.5f) / slices * MathF.Tau * 0.9f);
            var upper = RayColor.From(top, alpha, shade * fold);
            var lower = RayColor.From(bottom, alpha, shade * fold);
            Band(x0, y0, x1, y1, height * 0.5f, upper);
            Band(x0, y0 + height * 0.5f, x1, y1 + height * 0.5f, height * 0.5f, lower);
        }

        static float Wave(int i) => MathF.Sin(i / (float)slices * MathF.Tau * 0.9f);

        // Fills a slanted strip with upright sides as two triangles that share the diagonal from
        // top left to bottom right.
        static void Band(float x0, float y0, float x1, float y1, float h, Color c)
        {
            Raylib.DrawTriangle(new Vector2(x0, y0), new Vector2(x0, y0 + h), new Vector2(x1, y1 + h), c);
            Raylib.DrawTriangle(new Vector2(x0, y0), new Vector2(x1, y1 + h), new Vector2(x1, y1), c);
        }
    }

    private static void Ellipse(in IconFrame f, float u, float v, float ru, float rv, Color color)
    {
        var c = f.P(u, v);
        // DrawEllipse takes a whole-pixel centre. Rounding first keeps the shift within half a
        // pixel; the cast alone would cut 10.7 down to 10. The radii stay fractional.
        Raylib.DrawEllipse((int)MathF.Round(c.X), (int)MathF.Round(c.Y), f.L(ru), f.L(rv), color);
    }
}
