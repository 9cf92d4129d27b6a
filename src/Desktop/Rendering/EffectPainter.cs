/*
 * Turns a playing effect into billboards for the current frame. Draw reduces the age to a progress
 * t from 0 to 1 and moves the position into Raylib's frame, then picks one routine by kind. Each
 * routine works out its particles afresh from t, the size, the seed and the particle's index, so
 * nothing is stepped or stored between frames. The batch needs this frame's camera through
 * SetCamera before Draw, since its shapes are built on that view.
 */
using System.Numerics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws a playing particle effect from its kind, colour, size and age. Every particle's path comes from the effect's
/// seed, so the burst looks the same from frame to frame and from run to run.
/// </summary>
public sealed class EffectPainter(BillboardBatch batch)
{
    private const int FireballCount = 10;
    private const int EmberCount = 8;
    private const int SmokeCount = 8;
    private const int SparkleCount = 10;
    private const int ConfettiCount = 24;
    private const int SparkCount = 28;

    private static readonly Color Hot = new(1f, 0.92f, 0.45f);
    private static readonly Color Soot = new(0.32f, 0.3f, 0.3f);

    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex(0xFF4F6D), Color.FromHex(0xFFD23F), Color.FromHex(0x3EC6FF), Color.FromHex(0x5BE37D), Color.FromHex(0xB07CFF),
    ];

    /// <summary>
    /// Shares this painter's batch, so one SetCamera call serves both painters.
    /// </summary>
    private readonly CombatEffectPainter combat = new(batch);

    public void Draw(ParticleEffect effect)
    {
        // A duration of zero must stop here, because the age is divided by it below.
        if (!effect.IsPlaying || effect.Duration <= 0f) return;
        var origin = WorldToRaylib.Point(effect.Transform.Position);
        float t = MathX.Clamp01(effect.Age / effect.Duration);
        float size = effect.Size;
        switch (effect.Kind)
        {
            case EffectKind.Explosion: Explosion(origin, t, size, effect.Color, effect.Seed); break;
            case EffectKind.Smoke: Smoke(origin, t, size, effect.Color, effect.Seed); break;
            case EffectKind.Sparkle: Sparkle(origin, t, size, effect.Color, effect.Seed); break;
            case EffectKind.Confetti: Confetti(origin, t, size, effect.Color, effect.Seed); break;
            case EffectKind.Fireworks: Fireworks(origin, t, size, effect.Color, effect.Seed); break;
            case EffectKind.Fire: combat.Fire(origin, t, size, effect.Color, effect.AccentColor, effect.Seed, effect.Duration); break;
            case EffectKind.Shield: combat.Shield(origin, t, size, effect.Color, effect.AccentColor); break;
        }
    }

    /// <summary>A flash, fireballs that cool from white-hot through the effect's colour to soot, and flying embers.</summary>
    private void Explosion(Vector3 o, float t, float size, Color color, int seed)
    {
        float spread = EaseOut(t);
        // The flash lives for the first 0.3 only; past that its alpha would go negative. At t =
        // 0.15 it has a radius of 0.84 sizes and half its alpha.
        if (t < 0.3f) batch.Puff(o, size * (0.6f + 1.6f * t), RayColor.From(Color.Lerp(Hot, color, t / 0.3f), 1f - t / 0.3f));
        for (int i = 0; i < FireballCount; i++)
        {
            var dir = EffectScatter.Direction(seed, i);
            // Direction uses up channels 0 and 1, so reach and radius draw on 2 and 3 to vary
            // independently of the heading.
            float reach = size * (0.3f + 0.7f * EffectScatter.Unit(seed, i, 2));
            float radius = size * 0.35f * (0.7f + 0.6f * EffectScatter.Unit(seed, i, 3)) * (1f - 0.35f * t);
            // Both halves give the plain colour at t = 0.4, so the tint doesn't jump; at t = 0.7
            // it is halfway to soot.
            var tint = t < 0.4f ? Color.Lerp(Hot, color, t / 0.4f) : Color.Lerp(color, Soot, (t - 0.4f) / 0.6f);
            batch.Puff(o + dir * reach * spread + Vector3.UnitY * size * 0.3f * t, radius, RayColor.From(tint, 1f - t));
        }
        for (int i = 0; i < EmberCount; i++)
        {
            // Indices carry on after the fireballs' so that embers don't repeat their directions.
            var dir = EffectScatter.Direction(seed, FireballCount + i);
            var head = o + dir * size * 1.8f * spread;
            // The tail stays at the centre until spread passes 0.25, at about t = 0.13, then
            // follows the head.
            var tail = o + dir * size * 1.8f * MathF.Max(0f, spread - 0.25f);
            batch.Streak(tail, head, size * 0.06f, RayColor.From(color, 0f), RayColor.From(Hot, 1f - t));
        }
    }

    /// <summary>Puffs that rise, grow and thin out.</summary>
    private void Smoke(Vector3 o, float t, float size, Color color, int seed)
    {
        for (int i = 0; i < SmokeCount; i++)
        {
            float lag = EffectScatter.Unit(seed, i, 2) * 0.3f;
            // Stretches what is left after the lag to a full life, so late puffs still end at t =
            // 1: with a lag of 0.2, t = 0.6 gives 0.5.
            float life = MathX.Clamp01((t - lag) / (1f - lag));
            if (life <= 0f) continue;
            var drift = new Vector3(EffectScatter.Unit(seed, i, 0) - 0.5f, 0f, EffectScatter.Unit(seed, i, 1) - 0.5f) * size * 0.8f;
            var at = o + drift * life + Vector3.UnitY * size * 1.5f * life;
            batch.Puff(at, size * (0.3f + 0.5f * life), RayColor.From(color, 0.7f * (1f - life)));
        }
    }

    /// <summary>Twinkles that flare and fade at their own moments around the centre.</summary>
    private void Sparkle(Vector3 o, float t, float size, Color color, int seed)
    {
        var bright = Color.Lerp(color, Color.White, 0.5f);
        for (int i = 0; i < SparkleCount; i++)
        {
            var at = o + EffectScatter.Direction(seed, i) * size * 0.8f * EffectScatter.Unit(seed, i, 2);
            float phase = EffectScatter.Unit(seed, i, 3);
            // A twinkle is lit while 2t runs from phase to phase + 1: phase 0.5 lights it from t =
            // 0.25 to 0.75, brightest at 0.5.
            float glow = MathF.Sin(MathF.PI * MathX.Clamp01(t * 2f - phase));
            if (glow <= 0f) continue;
            batch.Twinkle(at, size * 0.18f * glow, RayColor.From(bright, glow));
        }
    }

    /// <summary>Paper bits thrown up and out, spinning as they fall.</summary>
    private void Confetti(Vector3 o, float t, float size, Color color, int seed)
    {
        for (int i = 0; i < ConfettiCount; i++)
        {
            var dir = EffectScatter.Direction(seed, i);
            // The added 0.6 sends each bit upwards and keeps the vector from having zero length,
            // which Normalize can't handle.
            var throwDir = Vector3.Normalize(new Vector3(dir.X, MathF.Abs(dir.Y) + 0.6f, dir.Z));
            var at = o + throwDir * size * 2f * EaseOut(t) - Vector3.UnitY * size * 1.2f * t * t;
            float spin = (EffectScatter.Unit(seed, i, 3) - 0.5f) * 24f * t;
            // Every sixth bit takes the effect's colour, 4 of the 24; the rest cycle through the
            // palette.
            var tint = i % (ConfettiColors.Length + 1) == 0 ? color : ConfettiColors[i % ConfettiColors.Length];
            batch.Square(at, size * 0.06f, spin, RayColor.From(tint, t < 0.8f ? 1f : (1f - t) * 5f));
        }
    }

    /// <summary>Sparks streaking out from one point and sagging under gravity, white-hot at first.</summary>
    private void Fireworks(Vector3 o, float t, float size, Color color, int seed)
    {
        float spread = EaseOut(t);
        var sag = Vector3.UnitY * size * 0.6f * t * t;
        for (int i = 0; i < SparkCount; i++)
        {
            var dir = EffectScatter.Direction(seed, i);
            var head = o + dir * size * 1.6f * spread - sag;
            // The trail shortens as t grows, and its tail sags less than the head, so the streak
            // tips downwards.
            var tail = o + dir * size * 1.6f * MathF.Max(0f, spread - 0.15f * (1f - t)) - sag * 0.8f;
            var tint = Color.Lerp(Color.White, color, MathX.Clamp01(t * 2f));
            batch.Streak(tail, head, size * 0.05f, RayColor.From(tint, 0f), RayColor.From(tint, 1f - t));
        }
    }

    /// <summary>
    /// Fast at first and slowing to a stop: t = 0.5 already gives 0.75.
    /// </summary>
    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
