using Raylib_cs;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws the live canvases in their order, each tree depth first in child order, skipping inactive subtrees. A button
/// held down draws its whole subtree a little smaller and darker; an element's rotation turns only its own drawing.
/// An effect on a screen element is drawn there, in the element's rectangle.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const float PressedScale = 0.95f;
    private const float PressedShade = 0.85f;

    private readonly TextPainter text;
    private readonly ImagePainter images;
    private readonly UiEffectPainter effects;

    /// <param name="frame">The picture the UI is drawn into, a part of the window in a wide one.</param>
    public UiRenderer(GameFont font, ILog log, PictureFrame frame)
    {
        text = new TextPainter(font, frame);
        images = new ImagePainter(new IconPainter(text, log), frame);
        effects = new UiEffectPainter(log);
    }

    private UiFrameCheck? check;

    /// <param name="frameCheck">Set for a frame that is checked: what it draws is reported to it.</param>
    public void Draw(UiSystem ui, int screenHeight, UiFrameCheck? frameCheck = null)
    {
        check = frameCheck;
        ui.LayoutAll();
        Rlgl.DrawRenderBatchActive();
        // Icons are built from triangles in whatever winding their geometry gives.
        Rlgl.DisableBackfaceCulling();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            DrawObject(canvas.Owner, canvas.ScaleFactor, screenHeight, 1f, isRoot: true);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawObject(SceneObject o, float scale, float screenHeight, float shade, bool isRoot)
    {
        var rt = o.GetComponent<RectTransform>();
        var rect = rt == null ? default : UiScreenRect.ToPixels(rt.CanvasRect, scale, screenHeight);
        var button = o.GetComponent<UiButton>();
        bool pressed = rt != null && button != null && button.IsPressed && button.Enabled;
        if (pressed)
        {
            shade *= PressedShade;
            Rlgl.PushMatrix();
            AboutCenter(rect, 0f, PressedScale);
        }

        var children = o.Transform.Children;
        // A shadow copy goes under its text, though it hangs below it in the tree.
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.ActiveSelf && IsBehind(child)) DrawObject(child, scale, screenHeight, shade, isRoot: false);
        }

        if (rt != null) DrawOwnGraphics(o, rt, rect, scale, shade);

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A nested canvas is drawn in its own turn, with its own scale.
            if (child.ActiveSelf && !IsBehind(child) && (isRoot || child.GetComponent<Canvas>() == null))
                DrawObject(child, scale, screenHeight, shade, isRoot: false);
        }

        if (pressed) Rlgl.PopMatrix();
    }

    private void DrawOwnGraphics(SceneObject o, RectTransform rt, Rectangle rect, float scale, float shade)
    {
        float alpha = rt.CanvasAlpha;
        if (alpha <= 0f) return;
        bool turned = rt.Rotation != 0f;
        if (turned)
        {
            Rlgl.PushMatrix();
            // The layout's rotation turns anticlockwise with y up; on screen y points down.
            AboutCenter(rect, -rt.Rotation, 1f);
        }
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage image when image.Enabled:
                    if (image.Color.A > 0f) check?.Graphic(o, rect);
                    images.Draw(image, rect, scale, alpha, shade);
                    break;
                case UiText label when label.Enabled:
                    text.Draw(label, rect, scale, alpha, shade, check);
                    break;
                case FillBar bar when bar.Enabled:
                    check?.Graphic(o, rect);
                    FillBarPainter.Draw(bar, rect, alpha, shade);
                    break;
                case ParticleEffect effect when effect.Enabled:
                    effects.Draw(effect, rect, alpha, shade);
                    break;
            }
        }
        if (turned) Rlgl.PopMatrix();
    }

    public void Dispose() => text.Dispose();

    private static bool IsBehind(SceneObject o) => o.GetComponent<UiGraphic>() is { BehindParent: true };

    private static void AboutCenter(Rectangle rect, float degrees, float scale)
    {
        float cx = rect.X + rect.Width * 0.5f, cy = rect.Y + rect.Height * 0.5f;
        Rlgl.Translatef(cx, cy, 0f);
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        if (scale != 1f) Rlgl.Scalef(scale, scale, 1f);
        Rlgl.Translatef(-cx, -cy, 0f);
    }
}
