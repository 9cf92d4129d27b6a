using SkyRumble.Game.Progression;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public CoinsCollectParent TheCoinsCollectParent = null!;
    public StarsCollectParent TheStarsCollectParent = null!;

    /// <summary>The coins fly into the main menu's counter; the shop pages point them at theirs.</summary>
    public bool coinsCollectInsideMainMenu = true;

    /// <summary>The shop is on its pilots tab, which has a coin counter of its own.</summary>
    private bool PilotsPageShown => TheItemShop.IsOpen && TheItemShop.currentShopIndex == Shops.ItemShopScreen.PILOTS;

    /// <summary>Counts a merged coin gain into the counters with the coin burst, then the stars.</summary>
    public void CheckCoinsCollect()
    {
        TheCoinsCollectParent.SetScreen(coinsCollectInsideMainMenu, PilotsPageShown);
        if (Dollars_Reward <= 0)
        {
            OnCoinsCollectFinished();
            return;
        }
        Runtime.Log.Info($"coins collect: {Dollars_Reward}");
        TheCoinsCollectParent.Owner.SetActive(true);
        DoHaptic(5);
    }

    /// <summary>The coins are in: the stars fly, or, behind a screen that covers the menu, are simply shown.</summary>
    public void OnCoinsCollectFinished()
    {
        if (mainMenuHidden)
        {
            Wallet.StarsCounted();
            StarsText.Text = Amount.Format(Current_Stars);
            return;
        }
        TheStarsCollectParent.SetScreen(true);
        if (Stars_Reward > 0) TheStarsCollectParent.Send(Stars_Reward);
    }
}
