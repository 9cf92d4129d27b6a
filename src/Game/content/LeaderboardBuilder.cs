/*
 * Builds the ranking card and fills in the references a Leaderboard component needs: its rows, the
 * player's row, the back button, the click sound and the board id. Row makes each line with the
 * same parts, and Build stacks them by fixed offsets from the card's top. Names, ranks and star
 * counts start as empty text, to be filled in later through the LeaderboardRow references. The
 * component lives on the root that Build deactivates at the end, so other code has to activate
 * that root to show the board.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The ranking card: the board's top rows with place, flag, name and stars, the player's own row pinned under them in
/// gold, and a line saying whose board it is.
/// </summary>
public static class LeaderboardBuilder
{
    private const int SORT_ORDER = 24;
    /// <summary>
    /// The card's layout is fixed around this count: an eleventh row would start at 744 and run
    /// into the "YOUR RANK" caption at 746.
    /// </summary>
    public const int ROWS = 10;
    private const float ROW_HEIGHT = 58;
    private const float ROW_PITCH = 62;
    private const float ROW_WIDTH = 620;

    private static readonly Color BotPanel = UiKit.Ink.WithAlpha(0.6f);
    private static readonly Color PlayerPanel = Color.FromHex(0x8A6A12);
    /// <summary>
    /// First, second and third place colours, then one for the remaining places; index 3 is also
    /// the disc's starting colour in Row. All rows share this one array, so changing an element
    /// affects every row.
    /// </summary>
    private static readonly Color[] RankColors =
        { UiKit.Gold, Color.FromHex(0xC9D3E0), Color.FromHex(0xD98A4E), Color.FromHex(0x2C4A78) };
    private static readonly Color Caption = Color.FromHex(0xDCE6F5);

    public static Leaderboard Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "LeaderboardCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, Buttons.Leaderboard);
        var board = root.AddComponent<Leaderboard>();
        board.TheGameManager = gm;
        // The service settings must be registered with the runtime before Build runs, since the id
        // is read here once.
        board.leaderboard_id = scene.Runtime.Services.Get<ServiceSettings>().LeaderboardId;
        board.ClickSound = root.AddComponent<AudioSource>();
        board.ClickSound.ClipName = Clips.ClickSoft;
        gm.TheLeaderboard = board;

        PopupKit.Backdrop(scene, root, "LeaderboardBackdrop", fades: true);
        var card = PopupKit.Card(scene, root, "LeaderboardCard", Place.Top(down: 170), new Size(680, 970));
        PopupKit.TitledRibbon(scene, card, "LeaderboardRibbon", "RANKING", new Size(380, 100), 36, 56);
        board.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), board);

        var heading = UiKit.Text(scene, card.Owner, "Heading", "TOTAL STARS", Place.Top(down: 66), new Size(400, 50), 36, UiKit.Gold);
        UiKit.Icon(scene, heading.Owner, "HeadingStar", Icons.Star, Place.At(0f, 0.5f, x: 40), 44, UiKit.Gold);
        board.Rows = new LeaderboardRow[ROWS];
        // Offsets run from 124 to 124 + 9 * 62 = 682, so the last row ends at 740, just above the
        // caption. The 62 pitch leaves a gap of 4 between rows 58 high.
        for (int i = 0; i < ROWS; i++) board.Rows[i] = Row(scene, card.Owner, "Row_" + (i + 1), 124 + i * ROW_PITCH, ROW_HEIGHT);
        UiKit.Text(scene, card.Owner, "YourRank", "YOUR RANK", Place.Top(down: 746), new Size(400, 40), 30, Caption);
        // Taller than the others: it spans 788 to 860, and the note at the card's bottom begins at
        // 970 - 16 - 76 = 878.
        board.PlayerRow = Row(scene, card.Owner, "PlayerRow", 788, 72);
        board.PlayerRow.Panel.Outline = UiKit.Gold;
        board.PlayerRow.Panel.OutlineWidth = 4f;
        UiKit.Text(scene, card.Owner, "BoardLine", "Local board: this computer's pilots\nand the arena's bots", Place.Bottom(up: 16), new Size(620, 76), 28, Caption);
        root.SetActive(false);
        return board;
    }

    private static LeaderboardRow Row(Scene scene, SceneObject card, string name, float down, float height)
    {
        var panel = UiKit.Image(scene, card, name, Place.Top(down: down), new Size(ROW_WIDTH, height), BotPanel, ImageShape.Rounded, height * 0.3f);
        panel.RaycastTarget = false;
        var row = panel.Owner.AddComponent<LeaderboardRow>();
        row.Panel = panel;
        // Bot colour first, player colour second. The panel itself starts in the bot colour, even
        // for the player's row, so the gold shows only once the second entry is applied.
        row.PanelColors = new[] { BotPanel, PlayerPanel };
        row.RankColors = RankColors;
        // Leaves a margin of 5 above and below: 48 wide in a listed row, 62 in the player's row.
        float disc = height - 10;
        row.RankDisc = UiKit.Image(scene, panel.Owner, "RankDisc", Place.At(0f, 0.5f, x: 40), new Size(disc, disc), RankColors[3], ImageShape.Circle);
        row.RankDisc.Outline = UiKit.Ink;
        row.RankDisc.OutlineWidth = 3f;
        row.RankDisc.RaycastTarget = false;
        row.RankText = UiKit.Text(scene, row.RankDisc.Owner, "Rank", "", Place.Center(y: 2), new Size(disc + 20, disc), 30, Color.White);
        row.Flag = UiKit.Icon(scene, panel.Owner, "Flag", Icons.Flag, Place.At(0f, 0.5f, x: 112), 40, Color.White);
        // Widens the square icon to a 3:2 flag, which then spans 82 to 142 and ends short of the
        // name starting at 330 - 340 / 2 = 160.
        row.Flag.Rect.SizeDelta = new System.Numerics.Vector2(60, 40);
        row.NameText = UiKit.Text(scene, panel.Owner, "Name", "", Place.At(0f, 0.5f, x: 330), new Size(340, height), 32, Color.White, TextAlign.Left);
        row.StarsText = UiKit.Text(scene, panel.Owner, "Stars", "", Place.At(1f, 0.5f, x: -165), new Size(220, height), 32, Color.White, TextAlign.Right);
        UiKit.Icon(scene, panel.Owner, "StarIcon", Icons.Star, Place.At(1f, 0.5f, x: -30), 38, UiKit.Gold);
        return row;
    }
}
