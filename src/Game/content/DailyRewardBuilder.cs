/*
 * Builds the daily reward window, hidden at first, and hands its changing parts to a DailyReward
 * component that the game manager then holds. Build lays out the backdrop, card and ribbon, calls
 * Day once for each day of DailyPrize's ladder, then adds today's prize and the claim buttons. The
 * amounts on the day tiles are written once, at build time; later changes go through the texts,
 * images and objects stored on the screen. The claim buttons report to the game manager, not to
 * the screen.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The daily reward: a card with the week's seven days (four above, three below, the seventh wide with its league
/// points), today's prize in big gold figures, and the claim buttons: plain, doubled by a video, or VIP's doubled one.
/// </summary>
public static class DailyRewardBuilder
{
    /// <summary>
    /// One above the games hub's 24, so this card is drawn over the hub when both show.
    /// </summary>
    public const int SORT_ORDER = 25;

    private static readonly Color Passed = Color.FromHex(0x3FD46B);
    private static readonly Color Ahead = Color.FromHex(0x2B5A94);
    private static readonly Color VideoOff = Color.FromHex(0x7A8796);
    private static readonly Color VideoOn = Color.FromHex(0xFF8A1F);

    private const float TILE_W = 150;
    private const float TILE_H = 190;

    public static DailyReward Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "DailyRewardCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, "DailyReward");
        var screen = root.AddComponent<DailyReward>();
        screen.TheGameManager = gm;
        // The league bar and the video adapter are read from the manager once, so both must be set
        // there before this window is built.
        screen.TheLeagueBar = gm.TheLeagueBar;
        screen.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        screen.ColorGreen = Passed;
        screen.ColorLocked = Ahead;
        screen.Sound = root.AddComponent<Platform.Audio.AudioSource>();
        screen.Sound.ClipName = Clips.ClickSoft;
        gm.TheDailyReward = screen;

        PopupKit.Backdrop(scene, root, "DailyRewardBlackAnimator", 0.75f, fades: true);
        var card = PopupKit.Card(scene, root, "DailyRewardCard", Place.Top(down: 190), new Size(690, 930));
        PopupKit.TitledRibbon(scene, card, "DailyRewardRibbon", "DAILY REWARD", new Size(460, 110), 40, 60);
        UiKit.Text(scene, card.Owner, "DailyRewardHint", "Come back every day for a bigger prize!", Place.Top(down: 78), new Size(640, 50), 30, Color.White);

        // Day fills the screen's DayBackgrounds, GreenFrames, Hooks and Locks by index, so the
        // component has to bring those arrays with at least LADDER_DAYS slots.
        for (int k = 0; k < DailyPrize.LADDER_DAYS; k++) Day(scene, card.Owner, screen, k);

        UiKit.TextPair(scene, card.Owner, "TodayLabel", "TODAY", Place.Top(down: 568), new Size(400, 50), 36, Color.White);
        var prize = UiKit.Node(scene, card.Owner, "Prize", Place.Top(down: 625), new Size(600, 90));
        UiKit.Icon(scene, prize, "PrizeCoin", Icons.Coin, Place.At(0.5f, 0.5f, x: -120), 76, UiKit.Gold);
        screen.PrizeText = UiKit.TextPair(scene, prize, "PrizeText", "", Place.Center(x: 60), new Size(260, 90), 72, UiKit.Gold)[0];
        screen.LeaguePointsText = UiKit.Text(scene, card.Owner, "PrizeLeaguePoints", "+ " + DailyPrize.WEEK_LEAGUE_POINTS.ToString(CultureInfo.InvariantCulture) + " LP",
            Place.Top(down: 712), new Size(400, 50), 38, UiKit.Green);

        // The plain and the doubled button stand side by side, from -300 to -20 and from 20 to
        // 300, while the VIP button spans -230 to 230 across both. None is hidden here, so the
        // choice is left to the screen.
        screen.ClaimButton = UiKit.Button(scene, card.Owner, Buttons.DailyReward, "CLAIM", Place.Bottom(up: 40, x: -160), new Size(280, 120), UiKit.Green, gm, 52).Owner;
        var video = UiKit.Button(scene, card.Owner, Buttons.DailyRewardX2, "x2", Place.Bottom(up: 40, x: 160), new Size(280, 120), VideoOff, gm, 60);
        UiKit.Icon(scene, video.Owner, "DailyRewardX2_Icon", Icons.Video, Place.At(0f, 0.5f, x: 56), 56, Color.White);
        screen.RewardButtonImage = video.GetComponent<UiImage>()!;
        screen.RewardButtonCollors = new[] { VideoOff, VideoOn };
        var shiny = UiKit.Image(scene, video.Owner, "DailyRewardX2_Shiny", Place.Center(), new Size(300, 140), UiKit.Gold.WithAlpha(0.35f), ImageShape.Rounded, 42);
        shiny.RaycastTarget = false;
        // Drawn behind the button and 20 units larger each way, so a 10-unit gold rim shows round
        // it.
        shiny.BehindParent = true;
        screen.RewardButtonShiny = shiny.Owner;
        // It carries the same button name as the plain claim, so the name alone does not tell the
        // manager which of the two was pressed.
        var vip = UiKit.Button(scene, card.Owner, Buttons.DailyReward, "CLAIM x2", Place.Bottom(up: 40), new Size(460, 120), UiKit.Gold, gm, 52);
        UiKit.Icon(scene, vip.Owner, "DailyRewardVip_Crown", Icons.Crown, Place.At(0f, 0.5f, x: 60), 60, UiKit.Ink);
        screen.ClaimButtonVIP = vip.Owner;
        root.SetActive(false);
        return screen;
    }

    /// <summary>Day k + 1: four on the top row, then two and the wide seventh.</summary>
    private static void Day(Scene scene, SceneObject card, DailyReward screen, int k)
    {
        bool top = k < 4;
        bool week = k == DailyPrize.LADDER_DAYS - 1;
        // The top row steps by 160: -240, -80, 80, 240. Below, k = 4 and 5 take the first two
        // columns and k = 6 sits at 160, midway between the last two; its width of 310 is two
        // tiles plus the 10-unit gap. A further day would land on the seventh, so a longer ladder
        // needs a new layout.
        float x = top ? -240 + k * 160 : k == 4 ? -240 : k == 5 ? -80 : 160;
        float w = week ? 310 : TILE_W;
        var tile = UiKit.Image(scene, card, "Day_" + (k + 1).ToString(CultureInfo.InvariantCulture), Place.Top(down: top ? 140 : 350, x: x), new Size(w, TILE_H), Ahead, ImageShape.Rounded, 26);
        tile.Outline = UiKit.Ink;
        tile.OutlineWidth = 4f;
        tile.RaycastTarget = false;
        screen.DayBackgrounds[k] = tile;
        // 16 units larger than the tile and behind it, which leaves an 8-unit gold border.
        var frame = UiKit.Image(scene, tile.Owner, "GreenFrame", Place.Center(), new Size(w + 16, TILE_H + 16), UiKit.Gold, ImageShape.Rounded, 32);
        frame.RaycastTarget = false;
        frame.BehindParent = true;
        screen.GreenFrames[k] = frame.Owner;

        UiKit.Text(scene, tile.Owner, "DayLabel", "DAY " + (k + 1).ToString(CultureInfo.InvariantCulture), Place.Top(down: 24), new Size(w, 40), 30, Color.White);
        UiKit.Icon(scene, tile.Owner, "DayCoin", Icons.Coin, Place.Center(y: 8), 56, UiKit.Gold);
        UiKit.Text(scene, tile.Owner, "DayAmount", Amount.Format(DailyPrize.Coins(k + 1)), Place.Bottom(up: 26), new Size(w, 40), 30, UiKit.Gold);
        if (week) UiKit.Text(scene, tile.Owner, "DayLeaguePoints", "+500 LP", Place.Center(x: 90, y: 8), new Size(140, 40), 30, UiKit.Green);

        var hook = UiKit.Image(scene, tile.Owner, "Hook", Place.At(1f, 1f, x: -10, y: -10), new Size(52, 52), UiKit.Green, ImageShape.Circle);
        hook.Outline = UiKit.Ink;
        hook.OutlineWidth = 4f;
        hook.RaycastTarget = false;
        UiKit.Icon(scene, hook.Owner, "HookStar", Icons.Star, Place.Center(), 32, Color.White);
        screen.Hooks[k] = hook.Owner;
        // It shares the tile's upper right corner with the hook; both are left on here and handed
        // to the screen.
        var lockMark = UiKit.Icon(scene, tile.Owner, "Lock", Icons.Clock, Place.At(1f, 1f, x: -24, y: -24), 34, Color.White.WithAlpha(0.7f));
        screen.Locks[k] = lockMark.Owner;
    }
}
