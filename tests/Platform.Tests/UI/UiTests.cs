/*
 * Tests canvas scaling, element placement, button clicks, fill bars and paired texts. Scene tests
 * build their objects in a lambda that TestScene runs while it is being constructed, so captured
 * variables are set once the constructor returns. They then drive input and frames through the
 * headless host, or read the layout directly. The default 750 by 1334 screen gives a scale of 1,
 * so canvas units equal pixels and click positions can be worked out from the placements.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Tests.UI;

public class UiTests
{
    private sealed class Handler : IButtonHandler
    {
        public readonly List<string> Clicks = new();
        public void OnButtonClicked(string buttonName) => Clicks.Add(buttonName);
    }

    private static SceneObject Canvas(Scene s, float match = 0.5f)
    {
        var c = s.Create("Canvas");
        c.AddComponent<Canvas>().MatchWidthOrHeight = match;
        c.AddComponent<RectTransform>().Stretch();
        return c;
    }

    private static UiButton Button(Scene s, SceneObject parent, string name, Handler h, float x, float y)
    {
        var o = s.Create(name, parent);
        o.AddComponent<RectTransform>().Place(0.5f, 0.5f, 200, 100, x, y);
        o.AddComponent<UiImage>();
        var b = o.AddComponent<UiButton>();
        b.Name = name;
        b.Handler = h;
        return b;
    }

    /// <summary>
    /// The reference size is 750 by 1334. At 1500 by 1334 the width ratio is 2 and the height ratio
    /// 1: match 0 takes the width, match 1 the height, and 0.5 gives 2^0.5 * 1^0.5 = 1.41421, where
    /// a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0.5f, 1f)]
    [InlineData(375, 667, 0.5f, 0.5f)]
    [InlineData(1500, 1334, 0f, 2f)]
    [InlineData(1500, 1334, 1f, 1f)]
    [InlineData(1500, 1334, 0.5f, 1.41421f)]
    public void The_canvas_scales_by_the_log_blend_of_width_and_height(int w, int h, float match, float scale)
    {
        Canvas? canvas = null;
        using var t = new TestScene(s => canvas = Canvas(s, match).GetComponent<Canvas>(), w, h);
        Assert.Equal(scale, canvas!.ScaleFactor, 4);
    }

    /// <summary>Fitted inside, the whole reference area shows on a tall phone, a tablet and a landscape screen alike.</summary>
    [Theory]
    [InlineData(540, 960, 0.71964f)]
    [InlineData(540, 1170, 0.72f)]
    [InlineData(960, 1280, 0.95952f)]
    [InlineData(1920, 1080, 0.80960f)]
    public void A_fitted_canvas_scales_by_the_tighter_side(int w, int h, float scale)
    {
        Canvas? canvas = null;
        using var t = new TestScene(s => canvas = Canvas(s, 0.5f).GetComponent<Canvas>(), w, h);
        // Fitting takes the smaller ratio and ignores the match value. For 540 by 1170 the ratios
        // are 0.72 and 0.877, so the scale is 0.72 and the canvas measures 750 by 1625, which
        // still covers the reference area. The 0.01 allows for float rounding.
        canvas!.FitInside = true;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 750f - 0.01f && canvas.Size.Y >= 1334f - 0.01f);
    }

    [Fact]
    public void Anchors_pivot_and_scale_place_an_element_in_its_parent()
    {
        RectTransform? child = null;
        using var t = new TestScene(s =>
        {
            var c = Canvas(s);
            var panel = s.Create("Panel", c);
            var p = panel.AddComponent<RectTransform>().Place(1f, 1f, 200, 100, -100, -50);
            p.Scale = new Vector2(2, 2);
            child = s.Create("Child", panel).AddComponent<RectTransform>().Stretch(10, 10, 10, 10);
        });
        t.Runtime.Ui.LayoutAll();
        var panelRect = t.Scene.Find("Panel")!.GetComponent<RectTransform>()!.CanvasRect;
        // The panel hangs from the parent's top right corner: (750 - 100, 1334 - 50) puts its
        // centre at (650, 1284). Scale 2 makes it 400 by 200, so its lower left corner is (450,
        // 1184). The child's insets of 10 are doubled as well, giving 20 on each side.
        Assert.Equal(new UiRect(450, 1184, 400, 200), panelRect);
        Assert.Equal(new UiRect(470, 1204, 360, 160), child!.CanvasRect);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button_and_the_topmost_one_takes_it()
    {
        var h = new Handler();
        using var t = new TestScene(s =>
        {
            var c = Canvas(s);
            Button(s, c, "Under", h, 0, 0);
            Button(s, c, "Over", h, 50, 0);
            Button(s, c, "Other", h, 0, -400);
        }, 750, 1334);
        var center = new Vector2(375, 667);
        // "Under" spans -100 to 100 from the centre and "Over" -50 to 150, so +60 lies on both and
        // the one created later wins. The press at -80 below lies on "Under" alone.
        t.Host.Input.Click(center + new Vector2(60, 0));
        Assert.Equal(new[] { "Over" }, h.Clicks);

        t.Host.Input.Press(center + new Vector2(-80, 0));
        t.Host.RunFrames(2);
        t.Host.Input.MoveTo(center + new Vector2(0, -400));
        // The release lands on "Other" after a press on "Under", so neither is clicked and the
        // list stays as it was.
        t.Host.Input.Release();
        t.Host.RunFrame();
        Assert.Equal(new[] { "Over" }, h.Clicks);

        t.Host.Input.ClickButton("Other");
        Assert.Equal(new[] { "Over", "Other" }, h.Clicks);
    }

    [Fact]
    public void Hidden_or_disabled_buttons_cannot_be_clicked()
    {
        var h = new Handler();
        UiButton? b = null;
        using var t = new TestScene(s => b = Button(s, Canvas(s), "Go", h, 0, 0));
        b!.Interactable = false;
        // Clicking by name throws when the button cannot be clicked, while a click at its position
        // simply hits nothing. The second half enables the button again but hides its owner, so
        // each condition is tested on its own.
        Assert.Throws<InvalidOperationException>(() => t.Host.Input.ClickButton("Go"));
        t.Host.Input.Click(new Vector2(375, 667));
        b.Interactable = true;
        b.Owner.SetActive(false);
        t.Host.Input.Click(new Vector2(375, 667));
        Assert.Empty(h.Clicks);
    }

    [Fact]
    public void Fill_bars_fill_smoothly_and_are_found_by_name_while_enabled()
    {
        FillBar? bar = null;
        using var t = new TestScene(s =>
        {
            var o = s.Create("Bar", Canvas(s));
            o.AddComponent<RectTransform>();
            bar = o.AddComponent<FillBar>();
            bar.RegisteredName = "Loading";
            bar.FillSpeed = 1f;
        });
        Assert.Same(bar, t.Runtime.FillBars.Find("Loading"));
        // The target is 3/6 = 0.5. At speed 1 and 0.1 seconds a frame, two frames show 0.2; ten
        // more would add 1.0, but the bar stops at its target.
        bar!.SetValue(3, 6);
        t.Host.FrameTime = 0.1f;
        t.Host.RunFrames(2);
        Assert.Equal(0.2f, bar.DisplayedFraction, 3);
        t.Host.RunFrames(10);
        Assert.Equal(0.5f, bar.DisplayedFraction, 3);
        // Deactivating the owner also takes the bar out of the lookup by name.
        bar.Owner.SetActive(false);
        Assert.Null(t.Runtime.FillBars.Find("Loading"));
    }

    [Fact]
    public void A_text_pair_copies_the_first_text_into_the_shadow()
    {
        var pair = new[] { new UiText(), new UiText { Text = "old" } };
        TextPair.Set(pair, "00:45");
        Assert.Equal("00:45", pair[1].Text);
    }
}
