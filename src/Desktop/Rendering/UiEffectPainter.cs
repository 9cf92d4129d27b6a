using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using GameColor = SkyRumble.Platform.Math.Color;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws an effect that lives on a screen rather than in the world, in its element's rectangle and over what is drawn
/// before it. Confetti is the one kind a screen uses: paper bits thrown up from the middle of the rectangle that slow
/// in the air, flutter and sway as they fall, and fade at the end. A kind it cannot draw is reported once.
/// </summary>
public sealed class UiEffectPainter(ILog log)
{
    private const int BitCount = 90;

    /// <summary>Seconds for a bit's throw to die away in the air.</summary>
    private const float Drag = 0.45f;

    private static readonly GameColor[] Colours =
    [
        GameColor.FromHex(0xFF4F6D), GameColor.FromHex(0xFFD23F), GameColor.FromHex(0x3EC6FF), GameColor.FromHex(0x5BE37D),
        GameColor.FromHex(0xB07CFF), GameColor.White,
    ];

    private readonly HashSet<EffectKind> reported = new();

    public void Draw(ParticleEffect effect, Rectangle rect, float alpha, float shade)
    {
        if (!effect.IsPlaying || effect.Duration <= 0f) return;
        if (effect.Kind != EffectKind.Confetti)
        {
            if (reported.Add(effect.Kind)) log.Error($"A screen cannot draw a {effect.Kind} effect ({effect.Owner.Name} shows nothing)");
            return;
        }
        Confetti(effect, rect, alpha, shade);
    }

    private static void Confetti(ParticleEffect effect, Rectangle rect, float alpha, float shade)
    {
        float time = effect.Age;
        float t = MathX.Clamp01(time / effect.Duration);
        float fade = alpha * (t < 0.7f ? 1f : (1f - t) / 0.3f);
        float h = rect.Height;
        float slowed = Drag * (1f - MathF.Exp(-time / Drag));
        var origin = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        float bit = rect.Width * 0.024f;
        int seed = effect.Seed;
        for (int i = 0; i < BitCount; i++)
        {
            // Up is towards the top of the screen, which in pixels is −y.
            float angle = -MathF.PI * 0.5f + (EffectScatter.Unit(seed, i, 0) - 0.5f) * 2.9f;
            float speed = h * (0.5f + 1.1f * EffectScatter.Unit(seed, i, 1));
            var thrown = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            float fall = h * (0.45f + 0.4f * EffectScatter.Unit(seed, i, 2));
            float phase = EffectScatter.Unit(seed, i, 3) * MathF.Tau;
            float sway = rect.Width * 0.04f * MathF.Sin(time * 4f + phase) * (1f - MathF.Exp(-time / Drag));
            var start = origin + new Vector2((EffectScatter.Unit(seed, i, 4) - 0.5f) * rect.Width * 0.5f, 0f);
            var at = start + thrown * slowed + new Vector2(sway, fall * (time - slowed));
            float flutter = 0.25f + 0.75f * MathF.Abs(MathF.Cos(time * (5f + 6f * EffectScatter.Unit(seed, i, 5)) + phase));
            float w = bit * (0.7f + 0.6f * EffectScatter.Unit(seed, i, 6)) * flutter;
            float l = bit * (i % 3 == 0 ? 1f : 0.55f);
            float spin = phase * 57.3f + time * (EffectScatter.Unit(seed, i, 7) - 0.5f) * 720f;
            var colour = i % Colours.Length == 0 ? effect.Color : Colours[i % Colours.Length];
            Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, w, l), new Vector2(w * 0.5f, l * 0.5f), spin, RayColor.From(colour, fade, shade));
        }
    }
}
