using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Rewards;

/// <summary>
/// The small pop-up after a mission prize was collected in the menu: the coins, experience and league points it
/// gave, and "COLLECT", after which the coins fly into the counter as the menu comes back.
/// </summary>
public sealed class MissionPrizePopup : Screen, IButtonHandler
{
    private const float CLOSE_DELAY = 0.5f;

    public GameManager TheGameManager = null!;

    /// <summary>Coins, copy, experience, copy, league points, copy.</summary>
    public UiText[] rewardTexts = null!;

    /// <summary>The pop-up's own animation: "Hide" as it goes.</summary>
    public Animator ScreenAnimator = null!;

    public bool buttonPressed;

    /// <summary>The prize on show, as its texts read.</summary>
    public string CoinsText => rewardTexts[RewardTexts.COINS].Text;
    public string ExpText => rewardTexts[RewardTexts.EXP].Text;
    public string LPText => rewardTexts[RewardTexts.LP].Text;

    /// <summary>Fills the texts before the pop-up is shown; a mission prize never carries a key.</summary>
    public void UpdateTexts(int dollars, int exp, int lps, bool key) => RewardTexts.Fill(rewardTexts, dollars, exp, lps);

    protected override void OnEnter()
    {
        buttonPressed = false;
        base.OnEnter();
        ScreenAnimator.SetTrigger(Triggers.Show);
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName != Buttons.Collect || buttonPressed) return;
        buttonPressed = true;
        TheGameManager.DoHaptic(5);
        ScreenAnimator.SetTrigger(Triggers.Hide);
        Stack!.StartRoutine(CloseAfterDelay());
        TheGameManager.coinsCollectInsideMainMenu = true;
        TheGameManager.OnWheelOrChestScreenLeaved(false);
    }

    private IEnumerator CloseAfterDelay()
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        Close();
    }
}
