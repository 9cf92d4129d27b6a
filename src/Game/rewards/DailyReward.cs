using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Rewards;

/// <summary>
/// The daily reward: the week's ladder with the days already passed ticked and today's framed, today's prize, and a
/// claim plain or doubled by a video (always doubled for VIP). Claiming books the prize once as pending coins and
/// experience, so they fly into the counters as the menu comes up.
/// </summary>
public sealed class DailyReward : Screen
{
    public GameManager TheGameManager = null!;
    public LeagueBar TheLeagueBar = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;

    public UiImage[] DayBackgrounds = new UiImage[DailyPrize.LADDER_DAYS];
    public SceneObject[] GreenFrames = new SceneObject[DailyPrize.LADDER_DAYS];
    public SceneObject[] Hooks = new SceneObject[DailyPrize.LADDER_DAYS];
    public SceneObject[] Locks = new SceneObject[DailyPrize.LADDER_DAYS];
    public Color ColorGreen;
    public Color ColorLocked;

    public SceneObject ClaimButton = null!;
    public SceneObject ClaimButtonVIP = null!;
    public UiImage RewardButtonImage = null!;
    public Color[] RewardButtonCollors = new Color[2];
    public SceneObject RewardButtonShiny = null!;
    public UiText PrizeText = null!;
    public UiText LeaguePointsText = null!;
    public AudioSource Sound = null!;

    /// <summary>Today's ladder day, 1 to 7.</summary>
    public int rewardDay { get; private set; }

    /// <summary>Today's coins, and as much experience, at ×1.</summary>
    public int dollarsReward { get; private set; }

    /// <summary>A claim is under way (a video showing): further presses do nothing.</summary>
    public bool buttonPressed;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;
    private bool claimed;

    private static bool Vip => GameManager.VIP_MODE_ENABLED;

    private bool IsShown => IsActiveAndEnabled && !claimed;

    /// <summary>"DailyReward" claims ×1, "DailyRewardX2" asks for a video first; VIP claims ×2 either way.</summary>
    public void ClaimDailyReward(bool collectX2)
    {
        if (buttonPressed || claimed) return;
        buttonPressed = true;
        if (Vip)
        {
            Claim(2);
            return;
        }
        if (!collectX2)
        {
            TheGameManager.DoHaptic(4);
            Claim(1);
            return;
        }
        if (RewardButtonShiny.ActiveSelf) videoOffer.Show();
        else
        {
            ShowAvailability(false);
            buttonPressed = false;
        }
    }

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        videoOffer = new VideoOffer(TheRewardVideoAdapter, videos, () => IsShown,
            starting: () => TheGameManager.DoHaptic(4),
            grant: () => Claim(2), showAvailability: ShowAvailability, failed: () => ShowAvailability(false),
            release: () => buttonPressed = false);
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    protected override void OnEnter()
    {
        base.OnEnter();
        claimed = false;
        buttonPressed = false;
        int streakDay = Runtime.Store.GetInt(StoreKeys.RewardDay, 1);
        rewardDay = DailyPrize.LadderDay(streakDay);
        dollarsReward = DailyPrize.Coins(streakDay);
        for (int k = 0; k < DailyPrize.LADDER_DAYS; k++)
        {
            bool passed = k < rewardDay - 1;
            DayBackgrounds[k].Color = passed ? ColorGreen : ColorLocked;
            Hooks[k].SetActive(passed);
            Locks[k].SetActive(k > rewardDay - 1);
            GreenFrames[k].SetActive(k == rewardDay - 1);
        }
        int factor = Vip ? 2 : 1;
        PrizeText.Text = Amount.Format(dollarsReward * factor);
        LeaguePointsText.Owner.SetActive(DailyPrize.LeaguePoints(rewardDay) > 0);
        ClaimButton.SetActive(!Vip);
        RewardButtonImage.Owner.SetActive(!Vip);
        ClaimButtonVIP.SetActive(Vip);
        if (!Vip) ShowAvailability(videos.IsRewardedVideoAvailable);
    }

    /// <summary>Books the prize once and hands over to the menu.</summary>
    private void Claim(int factor)
    {
        if (claimed) return;
        claimed = true;
        int amount = dollarsReward * factor;
        var store = Runtime.Store;
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.DollarsRevenue, store.GetInt(StoreKeys.DollarsRevenue) + amount);
            store.SetInt(StoreKeys.ExpRevenue, store.GetInt(StoreKeys.ExpRevenue) + amount);
            if (rewardDay == DailyPrize.LADDER_DAYS) TheLeagueBar.OnDay7Reward();
        });
        Runtime.Log.Info("daily reward: day " + rewardDay.ToString(CultureInfo.InvariantCulture) + ", " +
                         amount.ToString(CultureInfo.InvariantCulture) + " coins and experience" + (factor == 2 ? " (x2)" : ""));
        Sound.Play();
        Close();
        TheGameManager.OnDailyRewardClaimed();
    }

    private void ShowAvailability(bool available)
    {
        RewardButtonImage.Color = RewardButtonCollors[available ? 1 : 0];
        RewardButtonShiny.SetActive(available);
    }
}
