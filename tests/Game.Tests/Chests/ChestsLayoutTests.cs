using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Chests;

public class ChestsLayoutTests
{
    private static UiRect Rect(SceneObject o) => o.GetComponent<RectTransform>()!.CanvasRect;

    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    /// <summary>
    /// On a tall phone, a wide tablet and the usual shape, with chests opened and the free-key button up: every picture
    /// lies inside the window, the chests keep clear of the winnings above them and the button below them, and the
    /// back arrow of the title's ribbon.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void The_chests_screen_fits_the_window_with_nothing_overlapping(int width, int height)
    {
        using var s = new ChestsScreen(keys: 3, preset: g =>
        {
            g.Runtime.Screen.Width = width;
            g.Runtime.Screen.Height = height;
        });
        foreach (int i in new[] { 0, 4, 8 }) s.OpenChest(i);
        s.Game.Runtime.Ui.LayoutAll();
        var window = s.Window;
        var size = window.Owner.GetComponentInParent<Canvas>()!.Size;
        var images = new List<UiImage>();
        window.Owner.GetComponentsInChildren(images);
        var outside = images.Where(i => i.Owner.ActiveInHierarchy).Select(i => (i.Owner.Name, Rect: Rect(i.Owner)))
            .Where(r => r.Rect.X < -1 || r.Rect.Y < -1 || r.Rect.Right > size.X + 1 || r.Rect.Top > size.Y + 1)
            .Select(r => $"{r.Name} at {r.Rect}");
        Assert.Empty(outside);

        var below = new[] { window.FreeKeyButton, window.FreeKeyShiny };
        var above = window.Owner.FindDeep("Totals")!;
        foreach (var chest in window.Chests)
        {
            var tile = Rect(chest.Owner);
            foreach (var o in below) Assert.False(Overlap(tile, Rect(o)), $"{chest.Owner.Name} {tile} overlaps {o.Name} {Rect(o)}");
            Assert.False(Overlap(tile, Rect(above)), $"{chest.Owner.Name} overlaps the winnings");
        }
        Assert.False(Overlap(Rect(window.BackButton!.Owner), Rect(window.Owner.FindDeep("ChestsRibbon")!)));
    }
}
