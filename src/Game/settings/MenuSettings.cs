using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Settings;

/// <summary>
/// The settings screen: sound and vibration, the player's name and flag, the privacy policy and the purchase that
/// removes the ads. It comes up a moment after its button, as the menu makes way, and hands back to the menu a
/// moment after its back arrow, keeping the flag chosen.
/// </summary>
public sealed class MenuSettings : Screen, IButtonHandler
{
    public const float SHOW_DELAY = 0.5f;
    public const float BACK_DELAY = 0.53f;

    public GameManager TheGameManager = null!;
    public Sound TheSound = null!;
    public Haptic TheHaptic = null!;
    public FlagChoice TheFlagChoice = null!;
    public UiTextField NameField = null!;
    public AudioSource ClickSound = null!;

    public UiImage NoAdsImage = null!;
    public SceneObject NoAdsShiny = null!;
    public UiButton NoAdsIAPButton = null!;
    public Color GrayButtonColor;

    /// <summary>The back arrow was pressed: the screen is on its way out and takes no more presses.</summary>
    public bool backArrowPressed;

    public void OnButtonClicked(string buttonName)
    {
        if (backArrowPressed) return;
        switch (buttonName)
        {
            case Buttons.ArrowBack:
                backArrowPressed = true;
                ClickSound.Play();
                Owner.SetActive(false);
                TheFlagChoice.Save();
                TheGameManager.DoHaptic(4);
                Stack!.StartRoutine(BackToMenu());
                break;
            case Buttons.PrivacyPolicy:
                ClickSound.Play();
                TheGameManager.DoHaptic(4);
                OpenPrivacy();
                break;
            case Buttons.NoAds:
                TheGameManager.DoHaptic(4);
                Runtime.Services.Get<IPurchaseService>().Purchase(ProductIds.NoAds);
                break;
        }
    }

    /// <summary>Where the player's data answer is asked, the privacy link brings the question back; elsewhere it opens the page.</summary>
    private void OpenPrivacy()
    {
        var promo = Runtime.Services.Get<CrossPromoManager>();
        if (promo.CheckGdprCountry()) promo.ShowGdpr(null);
        else Runtime.Services.Get<IBrowser>().Open(Runtime.Services.Get<ServiceSettings>().PrivacyPolicyAddress);
    }

    /// <summary>The ads are gone for good (bought, or VIP mode): the button shows it is done and sells nothing more.</summary>
    public void DisableNoAds()
    {
        NoAdsImage.Color = GrayButtonColor;
        NoAdsShiny.SetActive(false);
        NoAdsIAPButton.Interactable = false;
    }

    /// <summary>The name typed here goes through the menu's own rules, so both fields show what was kept.</summary>
    public void OnNameEdited()
    {
        TheGameManager.NameField.Text = NameField.Text;
        TheGameManager.OnPlayerNameChanged();
        NameField.Text = TheGameManager.NameField.Text;
    }

    protected override void OnEnter()
    {
        backArrowPressed = false;
        TheFlagChoice.Load();
        NameField.Text = TheGameManager.NameField.Text;
        if (GameManager.NO_ADS_ENABLED || GameManager.VIP_MODE_ENABLED) DisableNoAds();
        Stack!.StartRoutine(ShowAfterDelay());
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(SHOW_DELAY);
        if (IsOpen && !backArrowPressed) Owner.SetActive(true);
    }

    private IEnumerator BackToMenu()
    {
        yield return Wait.Seconds(BACK_DELAY);
        Close();
    }
}
