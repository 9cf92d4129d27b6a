using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Hub;

public class LeaderboardTests
{
    private const string Board = "sky_rumble_total_stars";

    /// <summary>
    /// Signed out, the ranking button signs in first; the sign-in is kept for later launches and the board comes up.
    /// Signed in already, it comes up straight away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_board_signs_in_first_when_signed_out_then_opens(bool signedIn)
    {
        using var menu = new HubMenu();
        Leaderboard.IsAuthenticated = signedIn;
        var board = menu.Manager.TheLeaderboard;
        int from = menu.Game.Log.Lines.Count;
        menu.Open(Buttons.Leaderboard, board);

        var lines = menu.Game.Log.Lines.Skip(from).Select(l => l.Message).ToList();
        int signIn = lines.IndexOf("leaderboard sign-in succeeded");
        Assert.Equal(signedIn, signIn < 0);
        Assert.True(signIn < lines.IndexOf("screen shown: Leaderboard"));
        Assert.True(Leaderboard.IsAuthenticated);
        Assert.Equal(signedIn ? 0 : 1, menu.Game.Store.GetInt(StoreKeys.LeaderboardActive));
        Assert.True(menu.Manager.mainMenuHidden);
    }

    /// <summary>
    /// A sign-in the service turns away is only logged: the board does not come up, the menu stays usable, and whether
    /// the player is asked again at start-up stays as it was.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_failed_sign_in_changes_nothing(int? leaderboardActive)
    {
        var games = new RefusingGamesService();
        using var menu = new HubMenu(games: games, leaderboardActive: leaderboardActive);
        int before = games.SignInAttempts;
        menu.Game.Host.Input.ClickButton(Buttons.Leaderboard);
        menu.Game.Host.RunFrames(HubMenu.ShowFrames);

        Assert.Equal(before + 1, games.SignInAttempts);
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "leaderboard sign-in failed");
        Assert.False(Leaderboard.IsAuthenticated);
        Assert.Equal("MainMenu", menu.Top);
        Assert.False(menu.Manager.mainMenuHidden);
        // -1 is no value the game writes: an unset key reads as it.
        Assert.Equal(leaderboardActive ?? -1, menu.Game.Store.GetInt(StoreKeys.LeaderboardActive, -1));
    }

    /// <summary>The menu signs a player who signed in once in again quietly at its start; one who never did is not asked.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_menu_signs_in_again_only_a_player_who_signed_in_before(int leaderboardActive, int attempts)
    {
        var games = new RefusingGamesService();
        using var menu = new HubMenu(games: games, leaderboardActive: leaderboardActive);
        Assert.Equal(attempts, games.SignInAttempts);
        Assert.Equal(leaderboardActive, menu.Game.Store.GetInt(StoreKeys.LeaderboardActive));
    }

    /// <summary>A report says what goes where and how it went; a service that throws is no reason to stop.</summary>
    [Theory]
    [InlineData("local", "reportet score successfully")]
    [InlineData("refusing", "failed to report score")]
    [InlineData("throwing", "failed to report score: the service is down")]
    public void Reporting_a_score_logs_what_is_sent_and_how_it_went(string service, string outcome)
    {
        IGamesService? games = service switch
        {
            "refusing" => new RefusingGamesService(),
            "throwing" => new ThrowingGamesService(),
            _ => null,
        };
        using var menu = new HubMenu(games: games);
        menu.Manager.TheLeaderboard.ReportScore(41);

        var lines = menu.Game.Log.Lines.Select(l => l.Message).ToList();
        int sent = lines.IndexOf("reporting score 41 on leaderboard " + Board);
        Assert.True(sent >= 0);
        Assert.Equal(outcome, lines[sent + 1]);
    }

    /// <summary>
    /// The board lists the arena's bots and the player by their stars, the most first; the player's row carries the
    /// player's name and flag in gold, and is pinned under the top rows with its place, wherever that is. A player
    /// with no score on the board yet is pinned without a place.
    /// </summary>
    [Theory]
    [InlineData(100, 6)]
    [InlineData(5, 13)]
    [InlineData(1000, 1)]
    [InlineData(null, 0)]
    public void The_board_lists_the_player_and_the_bots_by_stars(int? reported, int place)
    {
        using var menu = new HubMenu();
        menu.Game.Store.SetInt(StoreKeys.FlagChoice, 7);
        menu.Manager.playerName = "Ace";
        var board = menu.Manager.TheLeaderboard;
        if (reported is { } score) board.ReportScore(score);
        menu.Open(Buttons.Leaderboard, board);

        var shown = board.Rows.Where(r => r.Owner.ActiveSelf).ToList();
        Assert.Equal(LeaderboardBuilderRows, shown.Count);
        var stars = shown.Select(r => int.Parse(r.StarsText.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(stars.OrderDescending(), stars);
        var places = shown.Select(r => r.RankText.Text).ToList();
        Assert.Equal(Enumerable.Range(1, shown.Count).Select(i => i.ToString(CultureInfo.InvariantCulture)), places);

        var own = shown.Where(r => r.Panel.Color == r.PanelColors[1]).ToList();
        if (place is >= 1 and <= LeaderboardBuilderRows)
        {
            var row = Assert.Single(own);
            Assert.Equal(("Ace", 7, Amount.Format(reported!.Value)), (row.NameText.Text, row.Flag.FlagIndex, row.StarsText.Text));
            Assert.Equal(place, shown.IndexOf(row) + 1);
        }
        else Assert.Empty(own);
        Assert.Equal(place == 0 ? "-" : place.ToString(CultureInfo.InvariantCulture), board.PlayerRow.RankText.Text);
        Assert.Equal(("Ace", 7), (board.PlayerRow.NameText.Text, board.PlayerRow.Flag.FlagIndex));
        Assert.True(shown.Where(r => !own.Contains(r)).All(r => BotNames.Names.Contains(r.NameText.Text)));
    }

    /// <summary>
    /// The board keeps the best score this data folder reported across launches; a board file that cannot be read is
    /// said so in the log and starts empty, and the next report writes it anew.
    /// </summary>
    [Theory]
    [InlineData(null, 60)]
    [InlineData("{ not a board", 0)]
    public void The_player_s_best_score_is_kept_in_the_data_folder(string? fileBefore, int best)
    {
        string folder = Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (fileBefore != null) File.WriteAllText(Path.Combine(folder, "leaderboard.json"), fileBefore);
            else
                using (var first = new HubMenu(folder: folder))
                {
                    first.Manager.TheLeaderboard.ReportScore(60);
                    first.Manager.TheLeaderboard.ReportScore(40);
                }

            using var later = new HubMenu(folder: folder);
            Assert.Equal(best == 0 ? null : best, OwnScore(later.Game));
            Assert.Equal(fileBefore != null, later.Game.Log.Lines.Any(l => l.Message.Contains("cannot be read", StringComparison.Ordinal)));
            later.Manager.TheLeaderboard.ReportScore(70);
            Assert.Equal(70, OwnScore(later.Game));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private const int LeaderboardBuilderRows = Content.LeaderboardBuilder.ROWS;

    private static long? OwnScore(TestGame game)
    {
        long? own = null;
        game.Runtime.Services.Get<IGamesService>().LoadScores(Board, rows => own = rows.SingleOrDefault(r => r.IsLocalPlayer)?.Score);
        return own;
    }

    private sealed class ThrowingGamesService : IGamesService
    {
        public bool IsActive => true;
        public bool IsSignedIn => true;
        public void Activate() { }
        public void SignIn(Action<bool> done) => done(true);
        public void ReportScore(string leaderboardId, long score, Action<bool> done) => throw new InvalidOperationException("the service is down");
        public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>> done) => done([]);
    }
}
