/*
 * Builds two reward screens, the one after a match and the smaller one for a finished mission, and
 * wires their buttons, texts, animators and sounds to the components that run them. Build stores
 * its MissionReward in the GameManager, while BuildMissionPopup returns its popup to the caller.
 * Both get their amounts from BuildPrize, which fills one array of texts in a fixed slot order, so
 * a layout change there moves both cards. The clips come from MatchRewardClips, and both roots are
 * left inactive once everything is wired.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Rewards;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The match reward screen: a card with the coins big in gold over a glow, the stars on its ribbon, experience and
/// league points in badges, the video button that doubles and then triples the coins, "COLLECT", and the share and
/// social buttons below; with the rating pop-up above it.
/// </summary>
public static class MatchRewardBuilder
{
    public static readonly Color VideoUnavailable = Color.FromHex(0x8C96A8);
    public static readonly Color VideoX2 = Color.FromHex(0xFF9F1C);
    public static readonly Color VideoX3 = Color.FromHex(0xE5399B);
    private static readonly Color BadgeColor = UiKit.Ink.WithAlpha(0.75f);
    private static readonly Color UnlitStar = Color.FromHex(0x2C4A78);
    private static readonly Color ShareBlue = Color.FromHex(0x2F86E8);
    /// <summary>
    /// Shared middle of the coin and its glow, and the base for the amount. The amount's box is 400
    /// wide around CoinX + 295 = 130, so its left edge is -70, 20 to the right of the coin's edge
    /// at -90.
    /// </summary>
    private const float CoinX = -165;

    /// <summary>Rising pitches of the count-up's coin sounds, played in turn.</summary>
    private static readonly float[] CoinPitches = { 1f, 1.06f, 1.12f, 1.19f };

    /// <summary>
    /// The GameManager must already hold its TheRewardVideoAdapter, since the reference is read
    /// once here and a later change in the manager would not reach the screen.
    /// </summary>
    public static void Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.Canvas(scene, "RewardCanvas", 30);
        // The whole card shows on every screen shape, a tall phone and a tablet alike.
        canvas.GetComponent<Canvas>()!.FitInside = true;
        var root = UiKit.Stretched(scene, canvas, "MatchReward");
        var screen = root.AddComponent<MissionReward>();
        // Has to be set before BuildSocial runs, which passes this reference on to the LikeFollow
        // component.
        screen.TheGameManager = gm;
        screen.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        gm.MatchReward = screen;

        PopupKit.Backdrop(scene, root, "Backdrop", fades: true);
        var card = PopupKit.Card(scene, root, "Card", Place.Center(y: 60), new Size(640, 860), alpha: 0.96f);
        var ribbon = PopupKit.Ribbon(scene, card, "Ribbon", new Size(470, 110), 40);
        var title = UiKit.Text(scene, ribbon.Owner, "RibbonTitle", "REWARDS", 0.5f, 0.5f, 440, 100, 0, 2, 66, UiKit.Ink);
        title.Outline = Color.Clear;
        screen.TheStarsMatchReward = BuildStars(scene, card.Owner);

        UiKit.Text(scene, card.Owner, "EarnedCaption", "YOU EARNED", 0.5f, 0.5f, 560, 50, 0, 310, 36, Color.FromHex(0xDCE6F5));
        screen.rewardTexts = BuildPrize(scene, card.Owner);
        screen.GUIKey = BuildKey(scene, card.Owner);

        BuildButtons(scene, card.Owner, screen);
        BuildSocial(scene, root, screen);
        screen.ShareToast = BuildToast(scene, root);

        // Just a placed node of 150 by 150; no image or text is put on it here.
        gm.TarnWicksSquarePromo = UiKit.Node(scene, root, "TarnWicksSquarePromo", 0.13f, 0.92f, 150, 150);
        screen.ScreenAnimator = root.AddComponent<Animator>();
        MatchRewardClips.AddScreenTriggers(screen.ScreenAnimator);
        // Each pitch has its own source, so one coin sound can still ring while the next starts
        // and no pitch has to be changed during play. The steps are about a semitone: 1.06, 1.12
        // and 1.19 are close to one, two and three semitones above the first.
        screen.coinSounds = new AudioSource[CoinPitches.Length];
        for (int i = 0; i < CoinPitches.Length; i++)
        {
            screen.coinSounds[i] = Sound(root, Clips.Coin);
            screen.coinSounds[i].Pitch = CoinPitches[i];
        }
        screen.ClickSound = Sound(root, Clips.ClickSoft);
        root.SetActive(false);

        // Given the canvas and not the root, so the rating pop-up does not depend on the reward
        // root being active, and built last so that it lies above the card.
        screen.RatePopup = RatePopupBuilder.Build(scene, canvas, gm);
    }

    private static StarsMatchReward BuildStars(Scene scene, SceneObject card)
    {
        // Low enough that the big middle star, at the top of its pop, stays inside a 9:16 window (whose top is the
        // canvas's), high enough that its lower points clear the ribbon's title.
        var row = UiKit.Node(scene, card, "StarsMatchReward", 0.5f, 1f, 420, 150, 0, 104);
        var stars = row.AddComponent<StarsMatchReward>();
        // Left, middle, right. The middle star is larger, 124 against 92, and sits 16 higher; code
        // that lights stars by index relies on this order.
        stars.StarImages = new[]
        {
            UiKit.Icon(scene, row, "Star_0", Icons.Star, 0.5f, 0.5f, 92, -125, -24, Color.White),
            UiKit.Icon(scene, row, "Star_1", Icons.Star, 0.5f, 0.5f, 124, 0, -8, Color.White),
            UiKit.Icon(scene, row, "Star_2", Icons.Star, 0.5f, 0.5f, 92, 125, -24, Color.White),
        };
        stars.LitColor = Color.White;
        stars.UnlitColor = UnlitStar;
        stars.StarsAnimator = row.AddComponent<Animator>();
        // The number of stars is taken from the array, so the triggers stay in step with it if a
        // star is added or removed.
        MatchRewardClips.AddStarTriggers(stars.StarsAnimator, stars.StarImages.Length);
        stars.StarSound = Sound(row, Clips.Ring);
        row.SetActive(false);
        return stars;
    }

    /// <summary>
    /// The mission prize pop-up: a smaller card with the same prize texts as the match reward and one "COLLECT", over
    /// the missions screen.
    /// </summary>
    public static MissionPrizePopup BuildMissionPopup(Scene scene, GameManager gm)
    {
        // One above the match reward canvas at 30, so this pop-up wins if both are up.
        var canvas = UiKit.FittedCanvas(scene, "MissionPopupCanvas", 31);
        var root = UiKit.Stretched(scene, canvas, "MissionPopup");
        var popup = root.AddComponent<MissionPrizePopup>();
        popup.TheGameManager = gm;
        PopupKit.Backdrop(scene, root, "MissionPopupBackdrop", fades: true);
        var card = PopupKit.Card(scene, root, "MissionPopupCard", Place.Center(y: 120), new Size(640, 640), alpha: 0.96f);
        PopupKit.TitledRibbon(scene, card, "MissionPopupRibbon", "MISSION DONE!", new Size(470, 110), 40, 56);
        // The match reward's prize, laid out round its own middle, sits a little higher on this shorter card.
        var prize = UiKit.Node(scene, card.Owner, "MissionPrize", Place.Center(y: -70), new Size(640, 640));
        // Offsets in the prize count from the node's middle, which is 70 below the card's. The
        // caption's 310 therefore lands at 240 on the card, under its top edge at 320, and the
        // coin's 190 lands at 120.
        UiKit.Text(scene, prize, "EarnedCaption", "YOU EARNED", 0.5f, 0.5f, 560, 50, 0, 310, 36, Color.FromHex(0xDCE6F5));
        popup.rewardTexts = BuildPrize(scene, prize);
        // Uses the same press name as the match reward's collect buttons, but the handler is this
        // popup, so the press never reaches MissionReward.
        UiKit.Button(scene, card.Owner, Buttons.Collect, "COLLECT", Place.Bottom(up: 45), new Size(440, 130), UiKit.Green, popup, 62);
        popup.ScreenAnimator = root.AddComponent<Animator>();
        // The second argument must equal the object name given to the card above; rename both
        // together or the clips lose their target.
        MatchRewardClips.AddCardTriggers(popup.ScreenAnimator, "MissionPopupCard");
        root.SetActive(false);
        return popup;
    }

    /// <summary>The prize texts of a reward card: the coins big in gold, experience and league points on badges.</summary>
    private static UiText[] BuildPrize(Scene scene, SceneObject card)
    {
        // Slots go in pairs, each a TextPair's first and second text: 0 and 1 coins, 2 and 3
        // experience, 4 and 5 league points. RewardTexts.COUNT must be at least 6, or the writes
        // in the two helpers run past the end.
        var texts = new UiText[RewardTexts.COUNT];
        BuildCoins(scene, card, texts);
        BuildBadges(scene, card, texts);
        return texts;
    }

    private static void BuildCoins(Scene scene, SceneObject card, UiText[] texts)
    {
        // The coin and its amount a little right of the middle, so the glow's pulse stays inside the card and a
        // four-figure amount sits about centred, while five figures tripled still end inside the card.
        var glow = UiKit.Image(scene, card, "CoinGlow", 0.5f, 0.5f, 250, 250, CoinX, 190, UiKit.Gold.WithAlpha(0.22f), ImageShape.Circle);
        glow.RaycastTarget = false;
        var core = UiKit.Image(scene, glow.Owner, "CoinGlowCore", 0.5f, 0.5f, 190, 190, 0, 0, UiKit.Gold.WithAlpha(0.3f), ImageShape.Circle);
        core.RaycastTarget = false;
        // The core is a child of the glow and pulses with it, while the coin icon hangs on the
        // card and keeps still. At 1.1 times its size the glow reaches 137.5 left of CoinX, to
        // -302.5, inside the card's edge at -320.
        glow.Owner.AddComponent<Animator>().DefaultClip = MatchRewardClips.Pulse(0.92f, 1.1f, 1.4f);
        UiKit.Icon(scene, card, "CoinIcon", Icons.Coin, 0.5f, 0.5f, 150, CoinX, 190, Color.White);
        var coins = UiKit.TextPair(scene, card, "CoinsText", "0", 0.5f, 0.5f, 400, 130, CoinX + 295, 186, 112, UiKit.Gold, TextAlign.Left);
        coins[0].Outline = UiKit.Ink;
        texts[0] = coins[0];
        texts[1] = coins[1];
    }

    /// <summary>
    /// Experience and league points, each a value on a badge. The badge and its icon hang under the value, so hiding
    /// the value hides the whole badge.
    /// </summary>
    private static void BuildBadges(Scene scene, SceneObject card, UiText[] texts)
    {
        var exp = Badge(scene, card, "ExpText", -145);
        var xp = UiKit.Text(scene, exp[0].Owner, "ExpLabel", "XP", 0f, 0.5f, 70, 60, -50, 0, 36, UiKit.Gold);
        xp.Outline = Color.Clear;
        var lp = Badge(scene, card, "LPText", 150);
        UiKit.Icon(scene, lp[0].Owner, "LPIcon", Icons.Trophy, 0f, 0.5f, 58, -50, 0, Color.White);
        texts[2] = exp[0];
        texts[3] = exp[1];
        texts[4] = lp[0];
        texts[5] = lp[1];
    }

    /// <summary>
    /// Returns the value's two texts with a pill behind them. The value is centred at x + 35 and
    /// the pill 45 to the left of that, so the pill's middle is x - 10: for -145 it covers -280 to
    /// -30, and for 150 it covers 15 to 265, leaving a gap of 45.
    /// </summary>
    private static UiText[] Badge(Scene scene, SceneObject card, string name, float x)
    {
        var pair = UiKit.TextPair(scene, card, name, "0", 0.5f, 0.5f, 160, 70, x + 35, 40, 46, Color.White, TextAlign.Left);
        var pill = UiKit.Image(scene, pair[0].Owner, name + "Badge", 0.5f, 0.5f, 250, 84, -45, 0, BadgeColor, ImageShape.Rounded, 42);
        pill.RaycastTarget = false;
        // A child normally draws over its parent, so without this the pill would cover the number
        // it belongs to.
        pill.BehindParent = true;
        // The pill is created after the pair, so it is moved to the front of the child list to lie
        // beneath whatever else hangs on the value.
        pill.Owner.Transform.SetAsFirstSibling();
        return pair;
    }

    private static Animator BuildKey(Scene scene, SceneObject card)
    {
        var key = UiKit.Icon(scene, card, "GUIKey", Icons.Key, 0.5f, 0.5f, 120, 240, 300, Color.White);
        key.Rect.Rotation = -25f;
        var animator = key.Owner.AddComponent<Animator>();
        // The clips are given the key's resting place as read from the icon, so moving the icon
        // above moves the animation with it.
        MatchRewardClips.AddKeyTriggers(animator, key.Rect.AnchoredPosition);
        key.Owner.SetActive(false);
        return animator;
    }

    private static void BuildButtons(Scene scene, SceneObject card, MissionReward screen)
    {
        // Holds the buttons for players without VIP, so the whole group can be switched off at
        // once; the VIP button hangs on the card itself and is not affected.
        var normal = UiKit.Stretched(scene, card, "NormalButtons");
        // Same centre as the video button and built before it, so it lies behind and shows as a
        // ring: 566 by 176 around 520 by 140 leaves 23 at the sides and 18 above and below.
        var frame = UiKit.Image(scene, normal, "ButtonX3Frame", 0.5f, 0.5f, 566, 176, 0, -150, Color.Clear, ImageShape.Rounded, 52);
        frame.Outline = UiKit.Gold;
        frame.OutlineWidth = 8f;
        frame.RaycastTarget = false;
        frame.Owner.AddComponent<Animator>().DefaultClip = MatchRewardClips.Pulse(0.97f, 1.04f, 0.8f);
        frame.Owner.SetActive(false);
        screen.ButtonX3Frame = frame.Owner;
        BuildVideoButton(scene, normal, screen);

        screen.CollectButton1 = CollectButton(scene, normal, "CollectButton1", 380, 112, -330, UiKit.Green, 56, screen);
        // Same size and place as the video button, so the two must not be active together. It
        // starts off; CollectButton1, the smaller one at -330, is the one visible beside the video
        // button.
        screen.CollectButton2 = CollectButton(scene, normal, "CollectButton2", 520, 140, -150, UiKit.Green, 66, screen);
        screen.CollectButton2.SetActive(false);

        // Stands at -240, halfway between the normal group's rows at -150 and -330, and would
        // overlap the video button if both were shown.
        var vip = CollectButton(scene, card, "VIPCollectButton", 520, 140, -240, UiKit.Gold, 66, screen);
        UiKit.Icon(scene, vip, "VIPCrown", Icons.Crown, 0.5f, 1f, 90, 0, 6, Color.White);
        vip.SetActive(false);
        screen.VIPCollectButton = vip;
    }

    private static SceneObject CollectButton(Scene scene, SceneObject parent, string name, float w, float h, float y, Color color,
        float fontSize, MissionReward screen)
    {
        var b = UiKit.Button(scene, parent, Buttons.Collect, "COLLECT", 0.5f, 0.5f, w, h, 0, y, color, screen, fontSize);
        // Renames the object alone, so the buttons can be told apart in the scene; the press name
        // stays Buttons.Collect, and the screen handles all of them as one action.
        b.Owner.Name = name;
        return b.Owner;
    }

    /// <summary>The video button: a play mark, the multiplier on offer, a shine while a video can be watched.</summary>
    private static void BuildVideoButton(Scene scene, SceneObject parent, MissionReward screen)
    {
        var image = UiKit.Image(scene, parent, "CollectX2Button", 0.5f, 0.5f, 520, 140, 0, -150, VideoX2, ImageShape.Rounded, 42);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = Buttons.CollectVideo;
        button.Handler = screen;
        screen.CollectX2ButtonImage = image;
        // Indexed by state: 0 no video, 1 double, 2 triple. The label array below has no entry for
        // the first state, so ×2 is colour 1 but label 0.
        screen.CollectX2FinalColors = new[] { VideoUnavailable, VideoX2, VideoX3 };

        // One parent for the gloss and the twinkling star, so the whole shine goes on and off with
        // a single switch.
        var shiny = UiKit.Stretched(scene, image.Owner, "CollectX2Shiny");
        var gloss = UiKit.Image(scene, shiny, "Gloss", 0.5f, 0.75f, 490, 52, 0, 0, Color.White.WithAlpha(0.2f), ImageShape.Rounded, 26);
        gloss.RaycastTarget = false;
        var sparkle = UiKit.Icon(scene, shiny, "Sparkle", Icons.Star, 1f, 1f, 46, -26, -22, Color.FromHex(0xFFF6C8));
        sparkle.Owner.AddComponent<Animator>().DefaultClip = MatchRewardClips.Twinkle();
        screen.CollectX2Shiny = shiny;

        var disc = UiKit.Image(scene, image.Owner, "VideoDisc", 0f, 0.5f, 96, 96, 70, 0, Color.White, ImageShape.Circle);
        disc.RaycastTarget = false;
        UiKit.Icon(scene, disc.Owner, "VideoIcon", Icons.Video, 0.5f, 0.5f, 64, 0, 0, UiKit.Ink);
        screen.CollectX2Texts = new[]
        {
            UiKit.Text(scene, image.Owner, "CollectX2Label", "COINS ×2", 0.5f, 0.5f, 380, 70, 50, 16, 60, Color.White),
            UiKit.Text(scene, image.Owner, "CollectX3Label", "COINS ×3", 0.5f, 0.5f, 380, 70, 50, 16, 60, Color.White),
        };
        // Both labels occupy the same spot, so exactly one may be active; the screen starts on ×2.
        screen.CollectX2Texts[1].Owner.SetActive(false);
        UiKit.Text(scene, image.Owner, "WatchCaption", "WATCH A VIDEO", 0.5f, 0.5f, 380, 40, 50, -38, 30, Color.White);
    }

    private static void BuildSocial(Scene scene, SceneObject root, MissionReward screen)
    {
        var row = UiKit.Node(scene, root, "SocialButtons", Place.AboveBanner(gap: 10), new Size(700, 100));
        screen.TheLikeFollow = row.AddComponent<LikeFollow>();
        screen.TheLikeFollow.TheGameManager = screen.TheGameManager;
        var share = UiKit.Button(scene, row, Buttons.Share, "SHARE", Place.Center(x: -190), new Size(260, 92), ShareBlue, screen, 40);
        // Moves the label right to make room for the icon at the button's left. It is found by the
        // name UiKit.Button gives it, the button's name plus "_Label"; if that naming changes, the
        // lookup yields null and building stops with an exception.
        share.Owner.FindChild(Buttons.Share + "_Label")!.GetComponent<RectTransform>()!.AnchoredPosition = new(28, 4);
        UiKit.Icon(scene, share.Owner, "ShareIcon", Icons.Share, 0f, 0.5f, 54, 46, 0, Color.White);
        // The round buttons are 115 apart and 92 wide, which leaves 23 between them; the first
        // starts at -26, clear of the share button's end at -60.
        RoundButton(scene, row, Buttons.Facebook, Icons.SocialPage, 20, screen);
        RoundButton(scene, row, Buttons.Instagram, Icons.Camera, 135, screen);
        RoundButton(scene, row, Buttons.Twitter, Icons.Bird, 250, screen);
    }

    private static void RoundButton(Scene scene, SceneObject row, string name, string icon, float x, MissionReward screen)
    {
        // Alpha is forced to 1 because these buttons lie outside the card, directly over the
        // backdrop.
        var image = UiKit.Image(scene, row, name, 0.5f, 0.5f, 92, 92, x, 0, UiKit.Panel.WithAlpha(1f), ImageShape.Circle);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = screen;
        UiKit.Icon(scene, image.Owner, name + "_Icon", icon, 0.5f, 0.5f, 56, 0, 0, Color.White);
    }

    private static Animator BuildToast(Scene scene, SceneObject root)
    {
        var pill = UiKit.Image(scene, root, "ShareToast", 0.5f, 0.14f, 600, 74, 0, 0, UiKit.Ink.WithAlpha(0.94f), ImageShape.Rounded, 37);
        pill.RaycastTarget = false;
        pill.Outline = UiKit.Gold;
        pill.OutlineWidth = 3f;
        UiKit.Text(scene, pill.Owner, "ShareToastText", "Copied! Paste it anywhere to share", 0.5f, 0.5f, 580, 64, 0, 2, 32, Color.White);
        // The clip is built around the pill's own resting position, so it follows a change of
        // layout. The pill is inactive afterwards and has to be activated before Show can be seen.
        var animator = pill.Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, MatchRewardClips.Toast(pill.Rect.AnchoredPosition));
        pill.Owner.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Every call adds another source to the owner. The root ends up with five, so the returned
    /// reference is the way to reach a particular one.
    /// </summary>
    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
