using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Planes;

/// <summary>
/// One paint job of a plane model: a body colour and an accent colour. It covers the model's paintable parts, the
/// renderers under its body (child 0) and its propeller (child 1); a part whose name starts with
/// <see cref="AccentPrefix"/> wears the accent, every other part the body colour.
/// </summary>
public sealed record PlanePaint(Color Body, Color Accent)
{
    public const string AccentPrefix = "Accent_";

    public Color ColorFor(string partName) => partName.StartsWith(AccentPrefix, StringComparison.Ordinal) ? Accent : Body;

    /// <summary>Repaints the body and propeller of a model built by <see cref="PlaneModels"/>.</summary>
    public void ApplyTo(SceneObject model)
    {
        var t = model.Transform;
        if (t.ChildCount > 0) Paint(t.GetChild(0));
        if (t.ChildCount > 1) Paint(t.GetChild(1));
    }

    private void Paint(Transform holder)
    {
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var part = holder.GetChild(i);
            if (part.Owner.GetComponent<MeshRenderer>() is { } renderer) renderer.Color = ColorFor(part.Owner.Name);
            Paint(part);
        }
    }
}
