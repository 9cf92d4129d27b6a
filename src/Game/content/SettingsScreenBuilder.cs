/*
 * Builds the hidden settings screen and wires its controls to the components that act on them.
 * Build creates the root with its MenuSettings first, because the flag row, the name row and the
 * no-ads button need it, then lays the rows down the card at fixed distances. Row and Switch
 * supply the common strip and the ON/OFF pill; the caller adds the component that handles the
 * presses. SoundRow, VibrationRow and Click are internal and depend only on their arguments, so
 * other cards can use them.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Settings;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The settings card: a row each for sound and vibration with an ON/OFF switch, the flag between two arrows, the
/// name field, the no-ads button with its gloss and the privacy policy under it, and the back arrow on the corner.
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>The name field's scene object, which takes the presses that start typing.</summary>
    public const string NameField = "SettingsName";

    /// <summary>
    /// Over the results canvas at 15, and far below the tip square, save warning and purchase
    /// dialog, which start at 860.
    /// </summary>
    private const int SORT_ORDER = 24;
    private const float ROW_WIDTH = 620;

    private static readonly Color RowPanel = UiKit.Ink.WithAlpha(0.6f);
    private static readonly Color SwitchOff = Color.FromHex(0x6C7A90);
    private static readonly Color Gray = Color.FromHex(0x8A93A3);
    private static readonly Color NoAdsColor = Color.FromHex(0xFF5A7A);

    public static MenuSettings Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "SettingsCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, Buttons.Settings);
        var settings = root.AddComponent<MenuSettings>();
        settings.TheGameManager = gm;
        settings.ClickSound = Click(root);
        settings.GrayButtonColor = Gray;
        // The screen can be reached from the GameManager as well as from the return value.
        gm.MenuSettings = settings;

        PopupKit.Backdrop(scene, root, "SettingsBackdrop", fades: true);
        var card = PopupKit.Card(scene, root, "SettingsCard", Place.Top(down: 170), new Size(680, 900));
        PopupKit.TitledRibbon(scene, card, "SettingsRibbon", "SETTINGS", new Size(380, 100), 36, 56);
        settings.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), settings);

        // Each row starts 12 units below the end of the one before: 95 + 115 + 12 = 222, 222 + 115
        // + 12 = 349, 349 + 180 + 12 = 541. Changing a row's height means moving every row under
        // it, the last two of which keep their offsets in FlagRow and NameRow.
        settings.TheSound = SoundRow(scene, card.Owner, 95);
        settings.TheHaptic = VibrationRow(scene, card.Owner, gm, 222);
        settings.TheFlagChoice = FlagRow(scene, card.Owner, settings);
        settings.NameField = NameRow(scene, card.Owner, settings);
        NoAdsButton(scene, card.Owner, settings);
        var privacy = UiKit.Button(scene, card.Owner, Buttons.PrivacyPolicy, "Privacy policy", Place.Bottom(up: 18), new Size(320, 56), Color.Clear, settings, 30);
        // With the face clear too, only the words show, and the button reads as a link.
        privacy.GetComponent<UiImage>()!.Outline = Color.Clear;
        root.SetActive(false);
        return settings;
    }

    /// <summary>The sound row, <paramref name="down"/> units under the card's top; the pause card has one too.</summary>
    internal static Sound SoundRow(Scene scene, SceneObject card, float down)
    {
        var row = Row(scene, card, "SoundRow", "SOUND", down, 115);
        var button = Switch(scene, row, Buttons.Sound, out var off, out var on);
        var sound = row.AddComponent<Sound>();
        // Index 0 is the OFF face and index 1 the ON face; swapping them would turn the display
        // round.
        sound.SoundsSprites = new[] { off, on };
        sound.Click = Click(row);
        button.Handler = sound;
        return sound;
    }

    /// <summary>A phone beside the word; while vibration is on the switch reads ON and the phone has shake marks either side.</summary>
    internal static Haptic VibrationRow(Scene scene, SceneObject card, GameManager gm, float down)
    {
        var row = Row(scene, card, "VibrationRow", "VIBRATION", down, 115);
        // The OFF face is dropped because it needs no switching: it stays underneath and is seen
        // whenever the ON face is hidden.
        var button = Switch(scene, row, Buttons.Vibration, out _, out var on);
        var phone = UiKit.Image(scene, row, "Phone", Place.At(0f, 0.5f, x: 320), new Size(30, 50), Color.Clear, ImageShape.Rounded, 7);
        phone.Outline = UiKit.Gold;
        phone.OutlineWidth = 5f;
        phone.RaycastTarget = false;
        // One parent for the four marks, so a single object turns them all on or off.
        var buzz = UiKit.Node(scene, phone.Owner, "Buzz", Place.Center(), new Size(80, 50));
        for (int i = 0; i < 4; i++)
        {
            // Gives -28, -38, 28 and 38 for marks 0 to 3: two on each side, the odd ones further
            // out and, at 18 high against 30, shorter.
            float x = (i < 2 ? -1 : 1) * (28 + i % 2 * 10);
            var mark = UiKit.Image(scene, buzz, "BuzzMark_" + i, Place.Center(x: x), new Size(5, 30 - i % 2 * 12), UiKit.Gold, ImageShape.Rounded, 2.5f);
            mark.RaycastTarget = false;
        }
        var haptic = row.AddComponent<Haptic>();
        // Unlike the sound row's off/on pair, both entries here belong to the ON state and are
        // meant to show together.
        haptic.VibrationImages = new[] { on, buzz };
        haptic.TheGameManager = gm;
        button.Handler = haptic;
        return haptic;
    }

    /// <summary>Every flag of the world, one shown at a time between the two arrows.</summary>
    private static FlagChoice FlagRow(Scene scene, SceneObject card, MenuSettings settings)
    {
        var row = Row(scene, card, "FlagRow", "FLAG", 349, 180, labelAtTop: true);
        var choice = row.AddComponent<FlagChoice>();
        choice.TheMenuSettings = settings;
        choice.Click = Click(row);
        // One object per world flag, all stacked on the same spot. None is switched off here;
        // showing just one is left to FlagChoice.
        var flags = new SceneObject[WorldFlags.WorldFlagsSprites.Count];
        for (int i = 0; i < flags.Length; i++)
        {
            var flag = UiKit.Icon(scene, row, "Flag_" + i, Icons.Flag, Place.Center(y: -18), 120, Color.White);
            // Icon takes a single size, so the rectangle is widened afterwards to the 3:2 shape of
            // a flag.
            flag.Rect.SizeDelta = new System.Numerics.Vector2(180, 120);
            // Ties the image to its world flag, and must stay equal to the object's place in the
            // array.
            flag.FlagIndex = i;
            flag.RaycastTarget = false;
            flags[i] = flag.Owner;
        }
        choice.Flags = flags;
        Arrow(scene, row, Buttons.Left, "<", -200, choice);
        Arrow(scene, row, Buttons.Right, ">", 200, choice);
        return choice;
    }

    /// <summary>
    /// The field shows its contents through a separate text on the pill and reports a finished edit
    /// to MenuSettings, which must therefore exist before this row is built.
    /// </summary>
    private static UiTextField NameRow(Scene scene, SceneObject card, MenuSettings settings)
    {
        var row = Row(scene, card, "NameRow", "NAME", 541, 110);
        // Centred 200 from the right edge and 360 wide, which leaves a margin of 20.
        var pill = UiKit.Image(scene, row, NameField, Place.At(1f, 0.5f, x: -200), new Size(360, 72), UiKit.Ink.WithAlpha(0.9f), ImageShape.Rounded, 36);
        pill.Outline = Color.White.WithAlpha(0.6f);
        pill.OutlineWidth = 3f;
        var text = UiKit.Text(scene, pill.Owner, "SettingsNameText", "", Place.Center(y: 2), new Size(330, 60), 34, Color.White);
        // Added to the pill itself, the object that NameField names, so presses and typing meet on
        // one object.
        var field = pill.Owner.AddComponent<UiTextField>();
        field.Display = text;
        field.Placeholder = PlayerName.DEFAULT;
        field.MaxLength = PlayerName.MAX_LENGTH;
        field.EditEnded += settings.OnNameEdited;
        return field;
    }

    /// <summary>The button that buys the end of the ads, a gloss across its top while it still sells.</summary>
    private static void NoAdsButton(Scene scene, SceneObject card, MenuSettings settings)
    {
        var button = UiKit.Button(scene, card, Buttons.NoAds, "NO ADS", Place.Top(down: 672), new Size(560, 112), NoAdsColor, settings, 52);
        // Relies on UiKit.Button putting the image on the button's own object; the icon and gloss
        // are then hung on that object.
        var image = button.GetComponent<UiImage>()!;
        var icon = UiKit.Icon(scene, image.Owner, "NoAdsIcon", Icons.Video, Place.At(0f, 0.5f, x: 70), 64, Color.White);
        icon.RaycastTarget = false;
        var gloss = UiKit.Image(scene, image.Owner, "NoAdsShiny", Place.At(0.5f, 0.84f), new Size(520, 20), Color.White.WithAlpha(0.3f), ImageShape.Rounded, 10);
        gloss.RaycastTarget = false;
        settings.NoAdsImage = image;
        // Kept as a separate object so the gloss can be hidden while the button stays.
        settings.NoAdsShiny = gloss.Owner;
        settings.NoAdsIAPButton = button;
    }

    /// <summary>
    /// Makes the strip and its label and returns the strip's object, to which callers add their
    /// controls and component. With labelAtTop the label is centred at the top, leaving the middle
    /// free, as the flags need.
    /// </summary>
    private static SceneObject Row(Scene scene, SceneObject card, string name, string label, float down, float height, bool labelAtTop = false)
    {
        var row = UiKit.Image(scene, card, name, Place.Top(down: down), new Size(ROW_WIDTH, height), RowPanel, ImageShape.Rounded, 30);
        row.RaycastTarget = false;
        // The offset is to the label's centre: 30 of margin plus half its width of 260.
        var place = labelAtTop ? Place.Top(down: 8) : Place.At(0f, 0.5f, x: 30 + 130);
        UiKit.Text(scene, row.Owner, name + "_Label", label, place, new Size(260, 60), 40, Color.White, labelAtTop ? TextAlign.Center : TextAlign.Left);
        return row.Owner;
    }

    /// <summary>A pill on the row's right: a grey OFF face under a green ON face that shows while on.</summary>
    private static UiButton Switch(Scene scene, SceneObject row, string name, out SceneObject off, out SceneObject on)
    {
        // Centred 130 from the right edge and 200 wide, so it keeps the same margin of 30 as the
        // label on the left.
        var pill = UiKit.Image(scene, row, name, Place.At(1f, 0.5f, x: -130), new Size(200, 84), SwitchOff, ImageShape.Rounded, 42);
        pill.Outline = UiKit.Ink;
        pill.OutlineWidth = 5f;
        // No handler is set here; the caller must assign one after creating its component.
        var button = pill.Owner.AddComponent<UiButton>();
        button.Name = name;
        off = Face(scene, pill.Owner, name + "_Off", "OFF", SwitchOff);
        // Made after the OFF face so that it lies on top and hides it completely, both being the
        // pill's full size.
        on = Face(scene, pill.Owner, name + "_On", "ON", UiKit.Green);
        return button;
    }

    private static SceneObject Face(Scene scene, SceneObject pill, string name, string label, Color color)
    {
        var face = UiKit.Image(scene, pill, name, Place.Center(), new Size(200, 84), color, ImageShape.Rounded, 42);
        // Lets a press through to the pill, which carries the button.
        face.RaycastTarget = false;
        UiKit.Text(scene, face.Owner, name + "_Label", label, Place.Center(y: 3), new Size(180, 70), 44, Color.White);
        return face.Owner;
    }

    /// <summary>
    /// The name is what tells FlagChoice left from right, as both arrows share it as handler. The y
    /// of -18 matches the flags, keeping arrows and flag on one line below the label.
    /// </summary>
    private static void Arrow(Scene scene, SceneObject row, string name, string sign, float x, FlagChoice choice)
    {
        var disc = UiKit.Image(scene, row, name, Place.Center(x: x, y: -18), new Size(96, 96), UiKit.Gold, ImageShape.Circle);
        disc.Outline = UiKit.Ink;
        disc.OutlineWidth = 5f;
        var button = disc.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = choice;
        var text = UiKit.Text(scene, disc.Owner, name + "_Sign", sign, Place.Center(y: 4), new Size(80, 80), 60, UiKit.Ink);
        text.Outline = Color.Clear;
    }

    /// <summary>
    /// Adds a new audio source on every call and only names its clip; playing it is up to the
    /// component that receives it.
    /// </summary>
    internal static AudioSource Click(SceneObject owner)
    {
        var click = owner.AddComponent<AudioSource>();
        click.ClipName = Clips.ClickSoft;
        return click;
    }
}
