using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.Core;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws the world of a tall picture at a smaller size into an off-screen layer, then lays the layer over the whole
/// picture with bilinear filtering. On a software rasteriser the world's cost grows with its pixels, and its soft,
/// lit shapes lose little by being drawn smaller; the UI drawn on top keeps the window's own pixels, so text and
/// icons stay sharp. A picture no taller than <see cref="MaxHeight"/> draws its world straight onto the screen.
/// </summary>
/// <param name="frame">The picture the layer covers, put back once the world is drawn into the layer.</param>
public sealed class WorldLayer(PictureFrame frame) : IDisposable
{
    /// <summary>The tallest world drawn, in pixels; where the picture is taller the world is drawn at this height.</summary>
    public const int MaxHeight = 960;

    private RenderTexture2D layer;

    /// <summary>The size the world of a picture this size is drawn at: the picture's own, or its shape at <see cref="MaxHeight"/>.</summary>
    public static (int Width, int Height) SizeFor(int width, int height)
    {
        if (height <= MaxHeight) return (width, height);
        return (System.Math.Max(1, (int)MathF.Round(width * (float)MaxHeight / height)), MaxHeight);
    }

    public void Draw(SceneRenderer world, Scene? scene)
    {
        var area = frame.Area;
        var (width, height) = SizeFor(area.Width, area.Height);
        if (height == area.Height || !Ready(width, height))
        {
            world.Draw(scene, area.Width, area.Height);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        // The picture's scissor is in window pixels; the layer has pixels of its own.
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(layer);
        world.Draw(scene, width, height);
        Raylib.EndTextureMode();
        frame.Apply();
        // The world covers the whole picture: its layer replaces what is under it. Blended, the see-through effects
        // that lowered the layer's alpha would let the window's clear colour show through them.
        Rlgl.DisableColorBlend();
        // The layer's rows run bottom up: it is read upside down.
        Raylib.DrawTexturePro(layer.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, area.Width, area.Height),
            Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool Ready(int width, int height)
    {
        if (layer.Id != 0 && layer.Texture.Width == width && layer.Texture.Height == height) return true;
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
        layer = Raylib.LoadRenderTexture(width, height);
        if (layer.Id == 0) return false;
        Raylib.SetTextureFilter(layer.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Dispose()
    {
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
    }
}
