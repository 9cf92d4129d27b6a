namespace SkyRumble.Game.Core;

/// <summary>The names a screen's buttons report to its handler. Every name a handler compares against is named here once.</summary>
public static class Buttons
{
    public const string StartGame = "StartGame";

    // The main menu's ways into its sub-screens, and its name field.
    public const string Shop = "Shop";
    public const string Missions = "Missions";
    public const string Settings = "Settings";
    public const string GamesWindow = "GamesWindow";
    public const string Vip = "VIP";
    public const string Leaderboard = "Leaderboard";
    public const string NoAds = "NoAds";
    public const string Playername = "Playername";

    public const string ClaimPrize = "CLAIM_PRIZE";

    // The missions screen: each slot's button collects its prize; skip swaps a running mission, recharge renews a collected one.
    public const string Daily1 = "DAILY1";
    public const string Daily2 = "DAILY2";
    public const string Weekly = "WEEKLY";
    public const string Monthly = "MONTHLY";

    /// <summary>"SKIP_MISSIONS_" and the slot's number, 1 to 4.</summary>
    public static string SkipMissions(int slotNumber) => "SKIP_MISSIONS_" + slotNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"RECHARGE_MISSIONS_" and the slot's number, 1 to 4.</summary>
    public static string RechargeMissions(int slotNumber) => "RECHARGE_MISSIONS_" + slotNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The local ad's close button, shown once its countdown has run out.</summary>
    public const string CloseAd = "CLOSE_AD";

    /// <summary>A local rewarded video's way out before its end, without the reward.</summary>
    public const string SkipAd = "SKIP_AD";

    // The match reward screen.
    public const string Collect = "COLLECT";
    public const string CollectVideo = "COLLECT_VIDEO";
    public const string DailyReward = "DailyReward";
    public const string DailyRewardX2 = "DailyRewardX2";
    public const string Share = "SHARE";
    public const string Facebook = "FACEBOOK";
    public const string Instagram = "INSTAGRAM";
    public const string Twitter = "TWITTER";

    /// <summary>The rating pop-up's one button: it closes the pop-up, and sends a good rating to the store page.</summary>
    public const string RateClose = "RATE_CLOSE";

    /// <summary>The rating pop-up's stars, one to five.</summary>
    public static readonly string[] RateStars = { "1", "2", "3", "4", "5" };

    // The games hub's ways to the wheel of fortune and the chests.
    public const string Wheel = "WHEEL";
    public const string Chest = "CHEST";

    // The upgrades shop's rows.
    public const string FlyingSpeed = "Flying_Speed";
    public const string RespawnSpeed = "Respawn_Speed";
    public const string FiringRate = "Firing_Rate";
    public const string CashReward = "Cash_Reward";

    /// <summary>The menu's way into the upgrades shop, and the shop's way back out.</summary>
    public const string Upgrades = "UPGRADES";
    public const string ShopBack = "SHOP_BACK";

    // The upgrades shop's buy-or-watch pop-up.
    public const string Buy = "BUY";
    public const string WatchAd = "WATCHAD";
    public const string ArrowBack = "ARROW_BACK";

    /// <summary>The wheel of fortune's spin, free or for a video.</summary>
    public const string Spin = "SPIN";

    // The settings screen: its two switches, the flag's arrows and the privacy policy.
    public const string Sound = "SOUND";
    public const string Vibration = "VIBRATION";
    public const string Left = "LEFT";
    public const string Right = "RIGHT";
    public const string PrivacyPolicy = "PRIVACYPOLICY";

    // The consent dialog, the promotion screen and the promotion square.
    public const string ConsentAccept = "CONSENT_ACCEPT";
    public const string ConsentRefuse = "CONSENT_REFUSE";
    public const string ConsentPolicy = "CONSENT_POLICY";
    public const string PromotionClose = "PROMOTION_CLOSE";
    public const string SquareClose = "SQUARE_CLOSE";

    // The shop screen's tabs and the buttons of an item tab.
    public const string Planes = "Planes";
    public const string Rockets = "Rockets";
    public const string Pilots = "Pilots";
    public const string BuyRandom = "BUY_RANDOM";
    public const string TryFree = "TRY_FREE";
    public const string WatchAdShop = "WATCH_AD";

    /// <summary>Tile n of the planes tab is "Plane_" followed by n + 1; likewise the rockets and the page dots.</summary>
    public const string PlanePrefix = "Plane_";
    public const string RocketPrefix = "Rocket_";
    public const string PilotPrefix = "Pilot_";
    public const string PagePrefix = "Page_";
    // The offer after a match.
    public const string Play = "PLAY";

    // The VIP window, and the local store's question before a purchase.
    public const string TermsOfUse = "TERMS_OF_USE";
    public const string ConfirmPurchase = "CONFIRM_PURCHASE";
    public const string CancelPurchase = "CANCEL_PURCHASE";

    /// <summary>Chest n of the chests screen is "Chest_" followed by n + 1; a video refills the keys.</summary>
    public const string ChestPrefix = "Chest_";
    public const string FreeKey = "FREE_KEY";

    // The match's pause: the button on the clock's row, and the card it brings up.
    public const string Pause = "PAUSE";
    public const string Resume = "RESUME";
    public const string QuitGame = "QUIT_GAME";

    /// <summary>The JAPAN arena's welcome.</summary>
    public const string JapanPlay = "Play";
}
