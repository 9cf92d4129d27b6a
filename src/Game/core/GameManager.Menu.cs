using SkyRumble.Game.Content;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public UiText DollarsText = null!;

    /// <summary>The one hearer of rewarded-video outcomes in this scene; screens that offer a video register with it.</summary>
    public Services.RewardVideoAdapter TheRewardVideoAdapter = null!;
    public UiText StarsText = null!;

    public LeagueBar TheLeagueBar = null!;

    /// <summary>The upgrades shop, which also keeps the coin counter.</summary>
    public Shops.Shop UpgradesShop = null!;

    /// <summary>The free-spins mark, shown while there are spins.</summary>
    public SceneObject SpinsBadge = null!;
    public UiText SpinsText = null!;

    // The menu's sub-screens.
    public Missions.Missions TheMissions = null!;
    public Settings.MenuSettings MenuSettings = null!;
    public Retention.GamesWindow TheGamesWindow = null!;
    public Retention.Leaderboard TheLeaderboard = null!;

    /// <summary>This arena's authored skies, and the scene's look that shows the one chosen.</summary>
    public Sky[] Skyboxes = null!;
    public SceneLook TheSceneLook = null!;

    public AudioSource SoftClick = null!;
    public AudioSource CollectSound = null!;
    public AudioSource IAPSound = null!;

    /// <summary>A screen covers the menu or stands in for it (the missions of a launch), so its buttons do nothing.</summary>
    public bool mainMenuHidden => MainMenu.IsCovered || (!MainMenu.IsOpen && Screens.Top != null);

    // The menu's own references, as the screens that show and hide them know them.
    public UiTextField NameField => MainMenu.NameField;
    public SceneObject[] Attentions => MainMenu.Attentions;
    public SceneObject[] Shinys => MainMenu.Shinys;
    public UiButton VIP_Button => MainMenu.VIP_Button;
    public SceneObject VIP_Button_Hook => MainMenu.VIP_Button_Hook;
    public SceneObject ButtonRanking => MainMenu.ButtonRanking;
    public SceneObject ButtonMissions => MainMenu.ButtonMissions;
    public SceneObject ButtonGames => MainMenu.ButtonGames;
    public SceneObject No_Ads_Button => MainMenu.No_Ads_Button;

    /// <summary>The screen is taller than 9 : 16: the shop's previews take the places <see cref="MenuLayout"/> gives for it.</summary>
    public bool IsTallScreen { get; private set; }

    /// <summary>
    /// Builds the menu over the arena: the stored level, a layout for the screen's shape, the planes shuffled over the
    /// starting places, the name, the equipped plane, the sky, the collect effects, then the first screen (the daily
    /// reward, the missions or the menu), the marks, the rings, the leaderboard's sign-in, and the buttons a new player
    /// does not see yet.
    /// </summary>
    private void InitializeMenu()
    {
        ShowStoredLevel();
        AdjustLayoutToScreen();
        ShuffleStartingPlaces();
        ShowCarRings();
        playerName = Runtime.Store.GetString(StoreKeys.PlayerName, PlayerName.DEFAULT);
        if (playerName != PlayerName.DEFAULT) NameField.Text = playerName;
        Planes_Shop.UpdateAirplane(Runtime.Store.GetInt(StoreKeys.ActivePlane, 0), false);
        Planes_Shop.EquipPilot(true);
        PickSky();
        StarsText.Text = Amount.Format(Current_Stars);
        TheCoinsCollectParent.Init();
        TheStarsCollectParent.Init();
        OpenFirstScreen();
        if (NO_ADS_ENABLED || VIP_MODE_ENABLED) No_Ads_Button.SetActive(false);
        UpdateAvailableSpins(true);
        SetRingPositions();
        MenuSettings.TheSound.Initialize();
        MenuSettings.TheHaptic.Initialize();
        SignInToLeaderboardAgain();
        if (!VIP_MODE_ENABLED) HideButtonsForNewPlayers();
    }

    /// <summary>A player who signed in to the leaderboard once is signed in again quietly; one who never did is not asked.</summary>
    private void SignInToLeaderboardAgain()
    {
        if (Runtime.Store.GetInt(StoreKeys.LeaderboardActive, 0) == 1 && !Retention.Leaderboard.IsAuthenticated) TheLeaderboard.Authenticate(false);
    }

    /// <summary>
    /// A wide screen scales the match overlay by height (the menu's canvases fit any shape by themselves); a tall one
    /// is noted for the shop's previews.
    /// </summary>
    private void AdjustLayoutToScreen()
    {
        var screen = Runtime.Screen;
        if (MenuLayout.IsWide(screen)) Hud.OverlayCanvas.MatchWidthOrHeight = 1f;
        IsTallScreen = MenuLayout.IsTall(screen);
    }

    /// <summary>
    /// The planes trade starting places at random; each keeps its index, so the player is still plane 0, wherever it
    /// now starts.
    /// </summary>
    private void ShuffleStartingPlaces()
    {
        var random = Runtime.Random;
        for (int i = 0; i < Airplanes.Length; i++)
        {
            int j = random.Range(i, Airplanes.Length);
            if (j == i) continue;
            var a = Airplanes[i].Transform;
            var b = Airplanes[j].Transform;
            (a.LocalPosition, b.LocalPosition) = (b.LocalPosition, a.LocalPosition);
            (a.LocalRotation, b.LocalRotation) = (b.LocalRotation, a.LocalRotation);
        }
    }

    /// <summary>In the city, each car carries its ring this time with a chance of one in four.</summary>
    private void ShowCarRings()
    {
        if (CurrentMapType != MapType.CITY) return;
        var random = Runtime.Random;
        foreach (var ring in CarRings) ring.SetActive(random.Value() > CAR_RING_SHOW_ABOVE);
    }

    /// <summary>A new player's first match is under the arena's best sky; later visits draw one.</summary>
    private void PickSky()
    {
        int sky = matchCounter == 0 ? ArenaLayout.FirstMatchSky : Runtime.Random.Range(0, Skyboxes.Length);
        Skyboxes[sky].ApplyTo(TheSceneLook);
    }

    /// <summary>The daily reward when it is due, otherwise the menu.</summary>
    private void OpenFirstScreen()
    {
        if (matchCounter >= 4) CheckDailyLoginBonus();
        else if (matchCounter == 3 && Runtime.Store.GetInt(StoreKeys.FirstReward, 1) == 1) ShowFirstDailyReward();
        else OpenMenu();
    }

    /// <summary>Missions and ranking wait until two matches are played, the games until one is.</summary>
    private void HideButtonsForNewPlayers()
    {
        if (matchCounter > 1) return;
        ButtonMissions.SetActive(false);
        ButtonRanking.SetActive(false);
        if (matchCounter == 0) ButtonGames.SetActive(false);
    }

    /// <summary>
    /// The first menu after the app was launched opens on the missions (a new install has none to show); otherwise the
    /// main menu comes up and the league bar counts in the last match. Then the marks follow what is waiting.
    /// </summary>
    private void OpenMenu()
    {
        bool missionsFirst = StartScene.AppStart && matchCounter != 0;
        if (missionsFirst) OpenMissionsAtGameStart();
        else ShowMainMenu();
        RefreshMissionsMark();
        OnEverythingBuyed(true, true);
        // Behind the missions the coins wait until the menu comes up.
        if (!missionsFirst) CheckCoinsCollect();
    }

    /// <summary>The main menu comes up, if it is not up, and the league bar counts in (then the level bar).</summary>
    private void ShowMainMenu()
    {
        if (!MainMenu.IsOpen) Screens.Open(MainMenu);
        TheLeagueBar.UpdateBar();
    }

    /// <summary>The missions stand in for the menu as the app starts: a prize collected there waits for the menu.</summary>
    private void OpenMissionsAtGameStart()
    {
        TheMissions.displayedAtGameStart = true;
        Screens.Open(TheMissions);
    }

    /// <summary>
    /// The missions button's mark and its shine: a mission waits to be collected. The deadline check runs at once, so
    /// a mission that ran out while the app was closed is replaced now.
    /// </summary>
    private void RefreshMissionsMark()
    {
        bool prizeWaiting = TheMissions.Initialize();
        MainMenu.SetMark(MainMenuScreen.MISSIONS_MARK, prizeWaiting);
        TheMissions.ForceUpdate();
    }

    /// <summary>
    /// The balance or what it buys changed: the coin counter and the upgrades shop follow, and the shop button's mark
    /// shows while anything in the shops can be had. At the menu's start the counter shows what it had before a pending
    /// gain counts in; after a purchase, the stored balance.
    /// </summary>
    /// <param name="maybeLPsChanged">League points may have changed, which can unlock planes.</param>
    public void OnEverythingBuyed(bool startUpdate, bool maybeLPsChanged = false)
    {
        UpgradesShop.UpdateDollars(!startUpdate);
        UpgradesShop.UpdateUpgradesTab();
        MainMenu.SetMark(MainMenuScreen.SHOP_MARK, AnythingInTheShops(maybeLPsChanged));
    }


    /// <summary>The name field's editing ended: the name is kept as the rule says, and the field shows what was kept.</summary>
    public void OnPlayerNameChanged()
    {
        playerName = PlayerName.From(NameField.Text);
        Runtime.Store.SetString(StoreKeys.PlayerName, playerName);
        NameField.Text = playerName == PlayerName.DEFAULT ? "" : playerName;
    }
}
