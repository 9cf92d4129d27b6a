/*
 * Builds the missions screen as an object tree and hands its changeable parts to one Missions
 * component. Build makes the canvas, root and card, then calls Row for the slots in
 * MissionSlots.All, and Row stores what it makes in the component's arrays under the slot's index.
 * Presses on the rows, the video buttons and the back arrow go to that same component as their
 * handler. The parts for later states are built up front and switched off, so a change of state is
 * a matter of toggling objects. The tree is returned hidden.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Missions;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The missions screen: a card with its title in a gold ribbon and the back arrow on its corner, and four slot
/// rows under their headings (two daily, one weekly, one monthly). A row shows its mission with a progress bar, the
/// time left and the prize; a reached target turns it green with "COLLECT PRIZE!"; a collected one shows its tick
/// and the video button for a fresh mission.
/// </summary>
public static class MissionsBuilder
{
    private const int SORT_ORDER = 24;
    private const float ROW_W = 640;
    private const float ROW_H = 170;

    private static readonly Color RowNormal = Color.FromHex(0x2B5A94);
    private static readonly Color RowPrize = Color.FromHex(0x2FB85A);
    private static readonly Color Recharge = Color.FromHex(0xFF8A1F);
    private static readonly Color Track = Color.FromHex(0x13294B);
    private static readonly Color Soft = Color.FromHex(0xDCE6F5);

    /// <summary>
    /// Three headings serve four rows: the first stands over both daily rows. The loop in Build
    /// runs by this array's length, so HeadingDown needs an entry for every heading.
    /// </summary>
    private static readonly string[] Headings = { "DAILY MISSIONS", "WEEKLY MISSION", "MONTHLY MISSION" };

    /// <summary>Where each row's top edge sits below the card's top, and where each heading goes.</summary>
    private static readonly float[] RowDown = { 120, 305, 530, 755 };
    /// <summary>
    /// These are the headings' middles. Build takes off 22, half the text's height of 44, so 500
    /// becomes a box from 478 to 522, which fits between row 1's end at 475 (305 + 170) and row 2's
    /// start at 530.
    /// </summary>
    private static readonly float[] HeadingDown = { 90, 500, 725 };

    /// <summary>
    /// The league bar and the video adapter are read from the game manager once, here, so they must
    /// be set on it before this call.
    /// </summary>
    public static Missions.Missions Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "MissionsCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, "Missions");
        var screen = root.AddComponent<Missions.Missions>();
        screen.TheGameManager = gm;
        screen.TheLeagueBar = gm.TheLeagueBar;
        screen.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        // The order is normal, prize, recharge; code that reads the array by index depends on it.
        screen.ButtonColors = new[] { RowNormal, RowPrize, Recharge };
        gm.TheMissions = screen;

        PopupKit.Backdrop(scene, root, "MissionsBackdrop", 0.7f, fades: true);
        // The card's name is repeated as a string in the AddCardTriggers call below, where the
        // shrinking track finds its target by it. Rename both together. Its height of 950 leaves
        // 25 under the last row, which ends at 925.
        var card = PopupKit.Card(scene, root, "MissionsCard", Place.Top(down: 150), new Size(700, 950));
        PopupKit.TitledRibbon(scene, card, "MissionsRibbon", "MISSIONS", new Size(400, 110), 40, 60);
        for (int h = 0; h < Headings.Length; h++)
            UiKit.Text(scene, card.Owner, "Heading_" + h, Headings[h], Place.Top(down: HeadingDown[h] - 22), new Size(600, 44), 32, UiKit.Gold);
        // Row places by slot.Index and not by this counter, so the indexes must be distinct and
        // within RowDown's 0 to 3. A repeated index would stack two rows and overwrite the first
        // one's references.
        for (int i = 0; i < MissionSlots.COUNT; i++) Row(scene, card.Owner, screen, MissionSlots.All[i]);

        screen.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), screen);
        screen.ScreenAnimator = root.AddComponent<Animator>();
        MatchRewardClips.AddCardTriggers(screen.ScreenAnimator, "MissionsCard");
        screen.HardClick = Sound(root, Clips.ClickHard);
        screen.SoftClick = Sound(root, Clips.ClickSoft);
        screen.RechargeSound = Sound(root, Clips.LevelUp);
        screen.TheMissionPopup = MatchRewardBuilder.BuildMissionPopup(scene, gm);
        // Hides the root with all that hangs from it; the canvas itself stays active.
        root.SetActive(false);
        return screen;
    }

    private static void Row(Scene scene, SceneObject card, Missions.Missions screen, MissionSlot slot)
    {
        int i = slot.Index;
        // The row's whole background is the collect button, so a press anywhere on it that no
        // child takes counts as collect.
        var image = UiKit.Image(scene, card, slot.CollectButton, Place.Top(down: RowDown[i]), new Size(ROW_W, ROW_H), RowNormal, ImageShape.Rounded, 34);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = slot.CollectButton;
        button.Handler = screen;
        screen.ButtonImages[i] = image;
        var row = image.Owner;

        // Eleven units larger than the row on every side, so a rim shows behind it. At the pulse's
        // low of 0.98 the width is still about 649 against the row's 640, so the rim doesn't
        // vanish.
        var shine = UiKit.Image(scene, row, "Shiny", Place.Center(), new Size(ROW_W + 22, ROW_H + 22), UiKit.Gold.WithAlpha(0.6f), ImageShape.Rounded, 44);
        shine.RaycastTarget = false;
        shine.BehindParent = true;
        shine.Owner.AddComponent<Animator>().DefaultClip = MatchRewardClips.Pulse(0.98f, 1.03f, 0.9f);
        screen.Shinys[i] = shine.Owner;

        // The left column is centred at 235 and 420 wide, so it runs from 25 to 445 and stops
        // short of the video button, which starts at 465.
        screen.MissionTexts[i] = UiKit.Text(scene, row, "MissionText", "", Place.At(0f, 1f, x: 235, y: -42), new Size(420, 52), 36, Color.White, TextAlign.Left);
        var barNode = UiKit.Node(scene, row, "SimpleBar", Place.At(0f, 0.5f, x: 235, y: -4), new Size(420, 30));
        var bar = barNode.AddComponent<FillBar>();
        bar.Background = Track;
        bar.Fill = UiKit.Green;
        bar.FillSpeed = 1.2f;
        screen.SimpleBars[i] = bar;

        var prize = UiKit.Node(scene, row, "Prize", Place.At(0f, 0f, x: 235, y: 34), new Size(420, 44));
        UiKit.Icon(scene, prize, "PrizeCoin", Icons.Coin, Place.At(0f, 0.5f, x: 20), 36, UiKit.Gold);
        // The prize is written once from the slot's values; the text isn't kept on the screen
        // component for later updates.
        UiKit.Text(scene, prize, "PrizeText", Amount.Format(slot.Coins) + "   +" + Amount.Format(slot.Exp) + " XP   +" + slot.LP + " LP",
            Place.At(0f, 0.5f, x: 238), new Size(380, 44), 28, UiKit.Gold, TextAlign.Left);

        // Lies over the mission text and takes the same box as the hook below, so these must not
        // show together. Both this and the hook start switched off.
        var collect = UiKit.TextPair(scene, row, "CollectPrizeText", "COLLECT PRIZE!", Place.At(0f, 1f, x: 235, y: -58), new Size(420, 70), 50, Color.White, TextAlign.Left);
        collect[0].Owner.SetActive(false);
        screen.CollectPrizeTexts[i] = collect[0].Owner;

        var hook = UiKit.Node(scene, row, "Hook", Place.At(0f, 1f, x: 235, y: -58), new Size(420, 70));
        // The badge is switched on here so that the hook alone decides whether the tick is seen.
        Badges.Round(scene, hook, "Tick", "✓", Place.At(0f, 0.5f, x: 34), 62, UiKit.Green, Color.White).SetActive(true);
        UiKit.Text(scene, hook, "Done", "COMPLETED", Place.At(0f, 0.5f, x: 250), new Size(340, 60), 42, UiKit.Green, TextAlign.Left);
        hook.SetActive(false);
        screen.Hooks[i] = hook;

        var timer = UiKit.Node(scene, row, "Timer", Place.At(1f, 1f, x: -120, y: -38), new Size(220, 44));
        UiKit.Icon(scene, timer, "TimerClock", Icons.Clock, Place.At(0f, 0.5f, x: 4), 32, Soft);
        screen.TimerTexts[i] = UiKit.Text(scene, timer, "TimerText", "", Place.At(0f, 0.5f, x: 124), new Size(200, 44), 26, Soft, TextAlign.Left);

        screen.SkipButtons[i] = VideoButton(scene, row, slot.SkipButton, "SKIP", Color.FromHex(0x8A5CF0), screen).Owner;
        // Sits exactly where the skip button does, since VideoButton gives both the same place. It
        // starts off, and one must be hidden when the other shows.
        var recharge = VideoButton(scene, row, slot.RechargeButton, "NEW", RowNormal, screen);
        screen.RechargeButtons[i] = recharge.GetComponent<UiImage>()!;
        var gloss = UiKit.Image(scene, recharge.Owner, "RechargeShiny", Place.At(0.5f, 0.75f), new Size(136, 26), Color.White.WithAlpha(0.28f), ImageShape.Rounded, 13);
        gloss.RaycastTarget = false;
        screen.RechargeShinys[i] = gloss.Owner;
        recharge.Owner.SetActive(false);
    }

    /// <summary>A small button on the row's right with a video mark: a video buys what it says.</summary>
    private static UiButton VideoButton(Scene scene, SceneObject row, string name, string label, Color color, IButtonHandler handler)
    {
        var button = UiKit.Button(scene, row, name, label, Place.At(1f, 0f, x: -95, y: 56), new Size(160, 78), color, handler, 36);
        // The label is found by the name UiKit.Button gives it, the button's name plus "_Label"; a
        // mismatch would throw here. It is set to the right to clear the video icon, which covers
        // 16 to 56 from the left edge.
        button.Owner.FindChild(name + "_Label")!.GetComponent<RectTransform>()!.AnchoredPosition = new(22, 4);
        UiKit.Icon(scene, button.Owner, name + "_Video", Icons.Video, Place.At(0f, 0.5f, x: 36), 40, Color.White);
        return button;
    }

    /// <summary>
    /// Adds a new source on every call, so the three sounds on the root keep a clip of their own.
    /// </summary>
    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
