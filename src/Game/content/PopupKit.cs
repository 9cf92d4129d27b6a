using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// What every card of the game is made of: a dim over what lies under it, a gold-edged card that pops in, and a
/// ribbon on the card's top edge that carries its title.
/// </summary>
public static class PopupKit
{
    private static readonly Color GoldShade = Color.FromHex(0xF0A81C);

    /// <summary>Dims the whole canvas behind a card; <paramref name="fades"/> brings it in with the card.</summary>
    public static UiImage Backdrop(Scene scene, SceneObject parent, string name, float alpha = 0.6f, bool fades = false)
    {
        var dim = UiKit.Image(scene, parent, name, Place.Center(), new Size(0, 0), UiKit.Ink.WithAlpha(alpha), ImageShape.Rect);
        dim.Rect.Stretch();
        if (fades) dim.Owner.AddComponent<Animator>().DefaultClip = MatchRewardClips.FadeIn();
        return dim;
    }

    public static UiImage Card(Scene scene, SceneObject parent, string name, Place place, Size size, float alpha = 1f, float radius = 48)
    {
        var card = UiKit.Image(scene, parent, name, place, size, UiKit.Panel.WithAlpha(alpha), ImageShape.Rounded, radius);
        card.Outline = UiKit.Gold;
        card.OutlineWidth = 5f;
        card.Owner.AddComponent<Animator>().DefaultClip = MatchRewardClips.PopIn();
        return card;
    }

    /// <summary>A note in an ink pill with a gold edge, hidden until it is shown; it never takes a press.</summary>
    public static Toast Toast(Scene scene, SceneObject parent, string name, Place place, Size size, float fontSize)
    {
        var pill = UiKit.Image(scene, parent, name, place, size, UiKit.Ink.WithAlpha(0.94f), ImageShape.Rounded, size.H / 2);
        pill.RaycastTarget = false;
        pill.Outline = UiKit.Gold;
        pill.OutlineWidth = 3f;
        var toast = pill.Owner.AddComponent<Toast>();
        toast.Line = UiKit.Text(scene, pill.Owner, name + "Text", "", Place.Center(y: 2), new Size(size.W - 30, size.H - 10), fontSize, Color.White);
        toast.Animator = pill.Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, MatchRewardClips.Toast(pill.Rect.AnchoredPosition));
        pill.Owner.SetActive(false);
        return toast;
    }

    /// <summary>A gold ribbon on the card's top edge with the card's title in ink across it.</summary>
    public static UiImage TitledRibbon(Scene scene, UiImage card, string name, string title, Size size, float radius, float fontSize)
    {
        var ribbon = Ribbon(scene, card, name, size, radius);
        var text = UiKit.Text(scene, ribbon.Owner, name + "Title", title, Place.Center(y: 2), new Size(size.W - 20, size.H - 10), fontSize, UiKit.Ink);
        text.Outline = Color.Clear;
        return ribbon;
    }

    /// <summary>The title's ribbon, centred on the card's top edge; a gold one is shaded like the other gold plates.</summary>
    public static UiImage Ribbon(Scene scene, UiImage card, string name, Size size, float radius, Color? color = null)
    {
        var ribbon = UiKit.Image(scene, card.Owner, name, Place.At(0.5f, 1f), size, color ?? UiKit.Gold, ImageShape.Rounded, radius);
        ribbon.Outline = UiKit.Ink;
        ribbon.OutlineWidth = 5f;
        if (color == null) ribbon.Accent = GoldShade;
        return ribbon;
    }
}
