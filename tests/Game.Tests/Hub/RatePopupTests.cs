using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Rewards;

namespace SkyRumble.Game.Tests.Hub;

public class RatePopupTests
{
    /// <summary>
    /// Touching star n fills the stars up to it and turns the button into "Confirm"; the button always closes the
    /// pop-up, and opens the game's store page only for four or five stars. Touching none leaves it "Not now".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_good_rating_opens_the_store_page_and_every_rating_closes(int stars, bool opensStore)
    {
        using var r = new RewardScreen(1_000_000, matchesPlayed: 3);
        var popup = r.Screen.RatePopup;
        Assert.True(popup.IsOpen);
        // A change of mind counts the last star touched.
        if (stars > 0) r.Click(Buttons.RateStars[^1]);
        if (stars > 0) r.Click(Buttons.RateStars[stars - 1]);

        Assert.Equal(stars, popup.stars);
        for (int i = 0; i < popup.Stars.Length; i++) Assert.Equal(popup.StarSprites[i < stars ? 1 : 0], popup.Stars[i].Color);
        string label = stars > 0 ? "Confirm" : "Not now";
        Assert.Equal((label, label), (popup.ButtonTexts[0].Text, popup.ButtonTexts[1].Text));

        r.Click(Buttons.RateClose);
        Assert.False(popup.IsOpen);
        Assert.Same(r.Screen, r.Manager.Screens.Top);
        var opened = r.Game.Browser.Opened;
        Assert.Equal(opensStore ? [r.Game.Runtime.Services.Get<ServiceSettings>().StorePageAddress] : Array.Empty<string>(), opened);
    }
}
