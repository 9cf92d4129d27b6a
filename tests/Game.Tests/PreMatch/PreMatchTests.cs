/*
 * Checks what happens between pressing start and the first live moment of a match. The first tests
 * call PreMatchLaw directly with seeded random sources. The rest play through TestGame: values go
 * into the store, the arena is entered, and perks, texts and the store are read back. Stored
 * levels and unlocks have to be written before EnterArena for these scenarios.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.PreMatch;

public class PreMatchTests
{
    /// <summary>
    /// From one to four matches the panel is the count minus one, so 3 matches show panel 2; zero
    /// matches share panel 0. The last two rows show no panel later on when it is not the first
    /// match since launch.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, true, 0)]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(4, true, 3)]
    [InlineData(6, false, PreMatchLaw.NoPanel)]
    [InlineData(30, false, PreMatchLaw.NoPanel)]
    public void The_tutorial_panel_follows_the_match_count(int matches, bool firstSinceLaunch, int panel) =>
        Assert.Equal(panel, PreMatchLaw.TutorialPanel(matches, firstSinceLaunch, new SeededRandom(1)));

    /// <summary>
    /// Five matches played means the sixth is about to start. Comparing the sorted set with exactly
    /// 0 to 3 also proves that no draw returns NoPanel or a fifth panel.
    /// </summary>
    [Fact]
    public void From_the_sixth_match_the_first_since_launch_draws_any_of_the_four()
    {
        var r = new SeededRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(PreMatchLaw.TutorialPanel(5, true, r));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    /// <summary>
    /// Equal bounds pin the time to exactly 4 seconds for 0, 2 and 4 matches. For 1 and 9 matches
    /// the 50 draws only have to stay between 3 and 4.5.
    /// </summary>
    [Theory]
    [InlineData(0, 4f, 4f)]
    [InlineData(2, 4f, 4f)]
    [InlineData(4, 4f, 4f)]
    [InlineData(1, 3f, 4.5f)]
    [InlineData(9, 3f, 4.5f)]
    public void Matchmaking_takes_four_seconds_early_on_and_three_to_four_and_a_half_later(int matches, float min, float max)
    {
        var r = new SeededRandom(5);
        for (int i = 0; i < 50; i++) Assert.InRange(PreMatchLaw.SearchTime(matches, r), min, max);
    }

    [Fact]
    public void The_first_start_searches_for_four_seconds_shows_panel_0_and_counts_down_with_the_crosshair_following_the_finger()
    {
        using var game = new TestGame();
        game.Launch();
        var gm = game.GameManager;
        game.Host.Input.ClickButton("StartGame");
        Assert.False(gm.MainMenu.Owner.ActiveSelf);
        Assert.True(gm.Tutorial.ActiveSelf);
        Assert.Equal(4f, gm.SearchTime);
        Assert.Equal(0, gm.ShownTutorialPanel);
        // The multiplier is a percentage: 100 leaves the dodge reward at its base of 500.
        Assert.Equal(100.0, gm.Perks.coinsMultiplicator);
        Assert.Equal("Dodged!\n+500$", gm.DodgedText[0].Text);
        Assert.Equal(gm.DodgedText[0].Text, gm.DodgedText[1].Text);
        Assert.True(gm.SearchText[0].Owner.ActiveSelf);

        var dots = new List<string>();
        game.Host.RunUntil(() =>
        {
            // Records a text only when it changes while visible. The count is tested first because
            // dots[^1] would throw on an empty list.
            if (gm.PointsText[0].Owner.ActiveSelf && (dots.Count == 0 || dots[^1] != gm.PointsText[0].Text)) dots.Add(gm.PointsText[0].Text);
            return gm.SearchText[0].Text == "Match found!";
        }, 60 * 6, "Match found!");
        // Three full rounds of one to three dots plus one more make ten changes within the search.
        Assert.Equal(new[] { ".", "..", "...", ".", "..", "...", ".", "..", "...", "." }, dots);
        Assert.False(gm.PointsText[0].Owner.ActiveSelf);

        game.Host.RunUntil(() => gm.tutorialActive, 60 * 3, "the countdown");
        Assert.False(gm.TutorialBackgroundAnimator.Owner.ActiveSelf);
        Assert.Equal("3", gm.TutorialTimerText[0].Text);
        Assert.True(gm.TutorialFingerAnimator.Owner.ActiveSelf);
        // Until a finger is down, the finger hint shows and the crosshair stays hidden.
        Assert.False(gm.Hud.Crosshair.ActiveSelf);

        var centre = new System.Numerics.Vector2(270, 480);
        game.Host.Input.Press(centre);
        game.Host.RunFrames(2);
        Assert.True(gm.insideTutorialTouched);
        Assert.False(gm.TutorialFingerAnimator.Owner.ActiveSelf);
        Assert.True(gm.Hud.Crosshair.ActiveSelf);
        var planeBefore = gm.Airplanes[0].Transform.Position;
        // Drags the finger 80 units to the left in ten frames. The crosshair has to follow, yet
        // the plane must not move and the swipe must not count as a barrel roll.
        for (int i = 0; i < 10; i++)
        {
            game.Host.Input.MoveTo(centre + new System.Numerics.Vector2(-8f * (i + 1), 0f));
            game.Host.RunFrame();
        }
        var cross = gm.Hud.Crosshair.GetComponent<SkyRumble.Platform.UI.RectTransform>()!.AnchoredPosition;
        Assert.True(cross.X < -5f, $"crosshair at {cross}");
        Assert.Equal(planeBefore, gm.Airplanes[0].Transform.Position);
        Assert.Equal(0, gm.Controls[0].BarrelRolls);

        // Lifting the finger brings the hint back, so the practice can be repeated until the
        // countdown ends.
        game.Host.Input.Release();
        game.Host.RunFrames(2);
        Assert.False(gm.insideTutorialTouched);
        Assert.True(gm.TutorialFingerAnimator.Owner.ActiveSelf);
        Assert.False(gm.Hud.Crosshair.ActiveSelf);

        // The match starts with no finger down, and the crosshair is then shown regardless of
        // touch.
        game.Host.RunUntil(() => gm.gameAlive, 60 * 4, "the start");
        Assert.False(gm.Tutorial.ActiveSelf);
        Assert.False(gm.tutorialActive);
        Assert.True(gm.Hud.Crosshair.ActiveSelf);
    }

    [Fact]
    public void Cash_level_3_with_the_coin_pilot_at_level_10_gives_122_percent_and_a_610_dodge()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetInt("CashRewardLvl", 3);
        game.Store.SetInt("Active_Pilot", 0);
        game.Store.SetInt("Pilot_0_Level", 10);
        game.EnterArena(1);
        game.StartMatch();
        Assert.Equal(122.0, game.GameManager.Perks.coinsMultiplicator);
        // 122 percent of the base 500 is 610.
        Assert.Equal("Dodged!\n+610$", game.GameManager.DodgedText[0].Text);
    }

    /// <summary>
    /// Rows hold the pilot, its level, a reader and the expected value. Expected values are boxed,
    /// so their types must match what the reader returns, such as 113f for a float. Rounding to
    /// three decimals removes float noise, and tuples check a switch together with its amount.
    /// </summary>
    public static TheoryData<int, int, Func<GameManager, object>, object> Perks => new()
    {
        { 1, 4, g => g.Perks.xpsMultiplicator, 113f },
        { 2, 10, g => g.Perks.lpsMultiplicator, 120f },
        { 3, 3, g => (g.Perks.doubleRocketShot, MathF.Round(g.Perks.doubleRocketChance, 3)), (true, 0.5f) },
        { 4, 7, g => g.Perks.extraShields, 7 },
        { 5, 6, g => MathF.Round(g.Perks.firingRateIncrease, 3), 0.1f },
        { 6, 10, g => g.Perks.ringTimeMultiplicator, 1.3f },
        { 7, 2, g => MathF.Round(g.Perks.powerShotChance, 3), 0.23f },
        { 8, 6, g => (g.Perks.extraBoostOnBarrelRoll, MathF.Round(g.Perks.extraBoostOnBarrelRollTime, 3)), (true, 3f) },
    };

    [Theory]
    [MemberData(nameof(Perks))]
    public void Each_pilot_sets_its_perk_by_level(int pilot, int level, Func<GameManager, object> read, object expected)
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetInt("Pilot_" + pilot + "_Level", level);
        game.EnterArena(1);
        // SetPilot applies the perk directly, so the case needs only the stored level and no
        // active pilot.
        game.GameManager.SetPilot(pilot);
        Assert.Equal(expected, read(game.GameManager));
    }

    [Fact]
    public void A_lent_pilot_and_rocket_serve_one_match_and_then_go_back()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetInt("Active_Pilot", 2);
        // -1 stands for no pilot, so that is what the game must return to; the rocket returns to
        // 1.
        game.Store.SetInt("Last_Active_Pilot", -1);
        game.Store.SetInt("Pilot_2_Unlocked", 1);
        game.Store.SetInt("Pilot_2_Unlocked_Free", 1);
        game.Store.SetInt("Active_Rocket", 3);
        game.Store.SetInt("Last_Active_Rocket", 1);
        game.Store.SetInt("Rocket_3_Unlocked", 1);
        game.Store.SetInt("Rocket_3_Unlocked_Free", 1);
        game.EnterArena(1);
        game.StartMatch();
        // The match keeps the lent pilot's perk and the lent rocket's model, even though the store
        // has already been put back.
        Assert.Equal(110f, game.GameManager.Perks.lpsMultiplicator);
        Assert.Equal(3, game.GameManager.Rockets_Shop.RocketModel);
        // The fallback of -1 means a removed Active_Pilot key passes as well as a stored -1.
        Assert.Equal((-1, 0, 0), (game.Store.GetInt("Active_Pilot", -1), game.Store.GetInt("Pilot_2_Unlocked"), game.Store.GetInt("Pilot_2_Unlocked_Free")));
        Assert.Equal((1, 0, 0), (game.Store.GetInt("Active_Rocket"), game.Store.GetInt("Rocket_3_Unlocked"), game.Store.GetInt("Rocket_3_Unlocked_Free")));
    }
}
