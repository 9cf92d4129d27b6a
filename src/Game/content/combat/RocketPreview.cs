using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Combat;

/// <summary>
/// A rocket shown on a shop's turntable: its body in its look's shapes and scale, lying across the view, with the
/// effect it trails in flight, which waits for the stage's cue and plays around the rocket as it turns.
/// </summary>
public static class RocketPreview
{
    /// <summary>How much bigger than in flight a rocket is shown; rocket-X bodies are drawn at their family's size.</summary>
    private const float PREVIEW_SCALE = 1.6f;

    /// <param name="effects">Gets the preview's effects, for the stage to play together.</param>
    public static SceneObject Build(Scene scene, SceneObject holder, int model, List<ParticleEffect> effects)
    {
        var look = RocketLook.For(model);
        var mesh = RocketModels.Create()[System.Math.Clamp(model, 0, RocketLook.Count - 1)];
        var body = scene.Create("RocketPreview_" + model, holder);
        float scale = PREVIEW_SCALE * (look.IsRocketX ? RocketLook.RocketXScale(look.RocketXNumber) : look.PlayerScale);
        body.Transform.LocalScale = new Vector3(scale);
        // The bodies point along their up or forward axis; either way the preview leans the nose 40° off the upright,
        // so the rocket shows its length whichever way the turntable faces.
        body.Transform.LocalRotation = look.KeepsDefaultOrientation ? MathX.Euler(0f, 0f, -40f) : MathX.Euler(-50f, 0f, 0f);
        for (int i = 0; i < mesh.Parts.Length; i++)
        {
            var p = mesh.Parts[i];
            var part = Shapes.Make(scene, body, "Part_" + i, p.Shape, p.Position, p.Scale, p.Color, p.Euler);
            part.GetComponent<MeshRenderer>()!.Emissive = p.Emissive;
        }
        var kind = look.IsRocketX ? EffectKind.Fire : model == 0 ? EffectKind.Smoke : EffectKind.Sparkle;
        var trail = EffectKit.Looping(scene, holder, "PreviewEffect_" + look.Effect, kind, look.TrailStart, 1.4f, 0.9f, playWhenShown: false);
        effects.Add(trail);
        return body;
    }
}
