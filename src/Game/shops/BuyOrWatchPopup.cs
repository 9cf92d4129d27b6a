using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The upgrades shop's small pop-up for a level that can be had by video: buy it for coins, or watch a video for it
/// free. It asks for the video itself and grants the level once, whichever half of the video's outcome comes first.
/// </summary>
public sealed class BuyOrWatchPopup : Screen, IButtonHandler
{
    public Shop TheShop = null!;
    public GameManager TheGameManager = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;
    public UiText RibbonText = null!;
    public UiImage RibbonImage = null!;

    /// <summary>The buy label and its shadow copy.</summary>
    public UiText[] BuyButtonText = null!;
    public UiImage BuyButtonImage = null!;
    public UiImage WatchAdButtonImage = null!;
    public SceneObject WatchAdShiny = null!;

    /// <summary>Closing or a video running: "BUY", "WATCHAD" and "ARROW_BACK" do nothing.</summary>
    public bool backPressed;

    public bool buttonsInsidePopupPressable;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;

    /// <summary>On screen: only then does it act on what it hears about videos.</summary>
    private bool IsShown => IsOpen && Owner.ActiveInHierarchy;

    /// <summary>Fills the pop-up for the row's next level and opens it over the shop.</summary>
    public void Offer(Upgrade row, int level)
    {
        var buttonColors = TheShop.ButtonColors;
        RibbonText.Text = row.PopupTitleFor(level);
        RibbonImage.Color = buttonColors[row.Row];
        BuyButtonText[0].Text = row.BuyText(level);
        BuyButtonText[1].Text = BuyButtonText[0].Text;
        BuyButtonImage.Color = row.Affordable(level) ? buttonColors[Shop.BUY_COLOUR] : buttonColors[Shop.GREY];
        TheGameManager.Screens.Open(this);
    }

    public bool BuyLooksAvailable => BuyButtonImage.Color != TheShop.ButtonColors[Shop.GREY];

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.Buy:
                Buy();
                break;
            case Buttons.WatchAd:
                AskForVideo();
                break;
            case Buttons.ArrowBack:
                if (backPressed) return;
                TheGameManager.DoHaptic(4);
                backPressed = true;
                Close();
                break;
        }
    }

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        videoOffer = new VideoOffer(TheRewardVideoAdapter, videos, () => IsShown,
            starting: () =>
            {
                buttonsInsidePopupPressable = false;
                TheGameManager.DoHaptic(4);
                backPressed = true;
            },
            grant: () => TheShop.GrantFreeLevel(), showAvailability: ShowAvailability,
            failed: () =>
            {
                ShowAvailability(false);
                buttonsInsidePopupPressable = true;
            },
            release: () => backPressed = false,
            // A granted level closes the pop-up; otherwise its buttons work again.
            closed: granted =>
            {
                if (!granted) buttonsInsidePopupPressable = true;
            });
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    protected override void OnEnter()
    {
        base.OnEnter();
        buttonsInsidePopupPressable = true;
        backPressed = false;
        ShowAvailability(videos.IsRewardedVideoAvailable);
    }

    /// <summary>The coins go only when the buy button is not greyed; the shop buys the level and the pop-up closes.</summary>
    private void Buy()
    {
        if (backPressed || !buttonsInsidePopupPressable || !BuyLooksAvailable) return;
        buttonsInsidePopupPressable = false;
        backPressed = true;
        Close();
        TheShop.BuyFromPopup();
    }

    private void AskForVideo()
    {
        if (backPressed || !buttonsInsidePopupPressable) return;
        videoOffer.Show();
    }

    private void ShowAvailability(bool available)
    {
        WatchAdButtonImage.Color = available ? TheShop.ButtonColors[Shop.WATCH_VIDEO] : TheShop.ButtonColors[Shop.GREY];
        WatchAdShiny.SetActive(available);
    }
}
