using SkyRumble.Game.Content;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// A turned text half faded in, drawn before two turned red squares: the squares must stay where their layout puts
/// them, whatever drawing the faded text took.
/// </summary>
public sealed class TurnedFadeScene : ISceneBuilder
{
    public string Name => "TurnedFade";

    public Canvas Canvas { get; private set; } = null!;
    public RectTransform[] Squares { get; } = new RectTransform[2];

    public void Build(Scene scene)
    {
        var root = UiKit.Canvas(scene, "Canvas", 1);
        Canvas = root.GetComponent<Canvas>()!;
        var faded = UiKit.Text(scene, root, "Faded", "FADING", Place.Center(y: 300), new Size(300, 80), 60, Color.White);
        faded.Rect.Rotation = 30f;
        faded.Rect.Alpha = 0.5f;
        for (int i = 0; i < Squares.Length; i++)
        {
            var square = UiKit.Image(scene, root, "Square_" + i, Place.Center(x: i == 0 ? -200 : 200, y: -250), new Size(120, 120), Color.FromHex(0xFF0000), ImageShape.Rect);
            square.Rect.Rotation = i == 0 ? 45f : -120f;
            Squares[i] = square.Rect;
        }
    }
}
