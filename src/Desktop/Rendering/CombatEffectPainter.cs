using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The looping effects of a fight: the flames of a burning plane or a fiery rocket, and the shield bubble round a
/// plane. Both are a handful of billboards placed from the effect's age and seed, so nothing is kept per frame.
/// </summary>
public sealed class CombatEffectPainter(BillboardBatch batch)
{
    private const int LickCount = 4;
    private const int TongueCount = 3;
    private const int GlintCount = 2;

    private static readonly Color Hot = new(1f, 0.95f, 0.62f);
    private static readonly Color Ember = new(0.86f, 0.16f, 0.06f);

    /// <summary>
    /// A fire: tongues of flame licking up from a hot core, each flickering to its own height, and licks breaking off
    /// above them that rise and shrink away. Flames run from the core's heat through the effect's colour to the tips'
    /// colour: the accent, or a deeper red of the colour.
    /// </summary>
    public void Fire(Vector3 o, float t, float size, Color color, Color tips, int seed, float duration)
    {
        bool ownTips = tips.A > 0f;
        var hot = RayColor.From(ownTips ? Color.Lerp(color, Color.White, 0.4f) : Color.Lerp(color, Hot, 0.7f));
        var tip = ownTips ? tips : Color.Lerp(color, Ember, 0.5f);
        int lives = FlameLoop.LivesPerLoop(duration);
        for (int i = 0; i < LickCount; i++)
        {
            float life = FlameLoop.Life(seed, i, t, lives);
            var side = batch.Right * (EffectScatter.Unit(seed, i, 0) - 0.5f) * size * 0.4f;
            var at = o + side * (1f - 0.5f * life) + Vector3.UnitY * size * (0.35f + 1.05f * life);
            // A lick shrinks away rather than fading: a half-clear red over a blue sky reads as grey smoke.
            float grow = MathF.Min(1f, life / 0.1f);
            batch.Puff(at, size * 0.22f * grow * (1f - life), RayColor.From(Color.Lerp(color, tip, life), 0.95f));
        }
        var body = RayColor.From(color);
        var cool = RayColor.From(tip);
        var roots = o - Vector3.UnitY * size * 0.05f;
        for (int i = 0; i < TongueCount; i++)
        {
            float flicker = FlameLoop.Flicker(seed, LickCount + i, t, lives);
            float across = (i - (TongueCount - 1) * 0.5f) * size * 0.1f;
            var root = roots + batch.Right * across;
            var crown = root + Vector3.UnitY * size * (0.8f + 0.45f * flicker) + batch.Right * (across * 0.6f + (flicker - 0.5f) * size * 0.12f);
            Tongue(root, crown, size * (i == 1 ? 0.34f : 0.24f), hot, body, cool);
        }
        // The round body hides where the tongues start.
        batch.Puff(o + Vector3.UnitY * size * 0.05f, size * 0.24f, body);
        float glow = FlameLoop.Flicker(seed, LickCount + TongueCount, t, lives);
        batch.Puff(o + Vector3.UnitY * size * 0.08f, size * (0.18f + 0.04f * glow), hot);
    }

    /// <summary>
    /// A tapering flame from its root to its tip: hot at the root, the flame's colour at its waist, the tips' colour
    /// at its shoulder, gone at the tip.
    /// </summary>
    private void Tongue(Vector3 root, Vector3 tip, float width, Raylib_cs.Color hot, Raylib_cs.Color body, Raylib_cs.Color cool)
    {
        var side = batch.Side(root, tip, width * 0.5f);
        if (side == Vector3.Zero) return;
        var waist = Vector3.Lerp(root, tip, 0.35f);
        var shoulder = Vector3.Lerp(root, tip, 0.7f);
        var shoulderColor = cool with { A = 230 };
        var clear = cool with { A = 0 };
        batch.Quad(root + side, root - side, waist - side * 0.85f, waist + side * 0.85f, hot, hot, body, body);
        batch.Quad(waist + side * 0.85f, waist - side * 0.85f, shoulder - side * 0.5f, shoulder + side * 0.5f, body, body, shoulderColor, shoulderColor);
        batch.Quad(shoulder + side * 0.5f, shoulder - side * 0.5f, tip, tip, shoulderColor, shoulderColor, clear, clear);
    }

    /// <summary>
    /// A light bubble of the given diameter: almost clear in the middle and denser towards its edge, as glass seen
    /// edge-on is, with a bright rim and a soft glow in the accent, a window highlight and two glints running round.
    /// </summary>
    public void Shield(Vector3 o, float t, float size, Color color, Color rim)
    {
        float r = size * 0.5f;
        float a = color.A;
        var tint = color.WithAlpha(1f);
        var edge = (rim.A > 0f ? rim : color).WithAlpha(1f);
        var bright = Color.Lerp(edge, Color.White, 0.45f);
        float edgeAlpha = MathF.Max(rim.A, 0.6f);
        float pulse = 0.5f + 0.5f * MathF.Sin(MathF.Tau * t);

        batch.Ring(o, 0f, r * 0.8f, RayColor.From(tint, 0.2f * a), RayColor.From(tint, 0.55f * a));
        batch.Ring(o, r * 0.8f, r * 0.96f, RayColor.From(tint, 0.55f * a), RayColor.From(bright, MathF.Min(1f, 1.6f * a)));
        batch.Ring(o, r * 0.955f, r, RayColor.From(bright, edgeAlpha * (0.75f + 0.25f * pulse)), RayColor.From(bright, edgeAlpha));
        // A deeper line outside the bright one keeps the edge in view against a pale sky as well as a deep one.
        batch.Ring(o, r, r * 1.03f, RayColor.From(edge, MathF.Max(edgeAlpha, 0.8f), 0.72f), RayColor.From(edge, edgeAlpha * 0.6f, 0.8f));
        batch.Ring(o, r * 1.03f, r * (1.12f + 0.04f * pulse), RayColor.From(edge, edgeAlpha * 0.6f), RayColor.From(edge, 0f));

        batch.Puff(o + (batch.Up * 0.45f - batch.Right * 0.4f) * r, r * 0.16f, RayColor.From(Color.White, 0.55f));
        for (int i = 0; i < GlintCount; i++)
        {
            float angle = MathF.Tau * (t + (float)i / GlintCount);
            var at = o + (batch.Right * MathF.Cos(angle) + batch.Up * MathF.Sin(angle)) * r * 0.98f;
            batch.Twinkle(at, r * 0.16f, RayColor.From(Color.Lerp(bright, Color.White, 0.5f), 0.9f));
        }
    }
}
