using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// The rating pop-up over the match reward screen: five stars to touch, and one button that closes it. A rating of
/// four or five stars also opens the game's page in the app store; a lower one, or none, just closes.
/// </summary>
public sealed class RatePopup : Screen, IButtonHandler
{
    /// <summary>From this many stars the rating goes to the store.</summary>
    public const int STORE_STARS = 4;

    public GameManager TheGameManager = null!;

    /// <summary>The five stars, left to right.</summary>
    public UiImage[] Stars = null!;

    /// <summary>The look of an empty star, then of a filled one.</summary>
    public Color[] StarSprites = null!;

    /// <summary>The button's label, a text pair.</summary>
    public UiText[] ButtonTexts = null!;

    /// <summary>The stars touched; 0 until one is.</summary>
    public int stars;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName == Buttons.RateClose) OnButtonClicked();
        else OnStarTouched(buttonName);
    }

    /// <summary>Star n fills the stars up to it and empties the rest; the button now confirms.</summary>
    public void OnStarTouched(string number)
    {
        int n = Array.IndexOf(Buttons.RateStars, number) + 1;
        if (n == 0) return;
        TheGameManager.DoHaptic(4);
        stars = n;
        for (int i = 0; i < Stars.Length; i++) Stars[i].Color = StarSprites[i < n ? 1 : 0];
        ButtonTexts[0].Text = "Confirm";
        ButtonTexts[1].Text = ButtonTexts[0].Text;
    }

    public void OnButtonClicked()
    {
        TheGameManager.DoHaptic(4);
        if (stars >= STORE_STARS) Runtime.Services.Get<IBrowser>().Open(Runtime.Services.Get<ServiceSettings>().StorePageAddress);
        Close();
    }
}
