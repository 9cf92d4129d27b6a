using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public UiText DollarsText = null!;

    /// <summary>The one hearer of rewarded-video outcomes in this scene; screens that offer a video register with it.</summary>
    public Services.RewardVideoAdapter TheRewardVideoAdapter = null!;
    public UiText StarsText = null!;

    /// <summary>A screen covers the main menu, so its start button does nothing.</summary>
    public bool mainMenuHidden;

    /// <summary>
    /// Placeholder until the main menu exists: the menu is one start button. The real menu builds its screens here.
    /// </summary>
    private void BuildMenu()
    {
        Planes_Shop.UpdateAirplane(Runtime.Store.GetInt(StoreKeys.ActivePlane, 0), false);
        Planes_Shop.EquipPilot(true);
        DollarsText.Text = Amount.Format(Current_Dollars);
        StarsText.Text = Amount.Format(Current_Stars);
        CreditPendingProgress();
        SetRingPositions();
        MainMenu.SetActive(true);
        Runtime.Log.Info($"screen shown: {MainMenu.Name}");
    }

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.StartGame:
                if (mainMenuHidden || startGameButtonPressed) return;
                OnStartGamePressed();
                break;
            case Buttons.Continue:
                if (gameAlive || !TimeUpPanel.ActiveSelf) return;
                TimeUpPanel.SetActive(false);
                OnMissionsSkipped();
                break;
        }
    }

    /// <summary>
    /// The last match's league points and experience are credited as the menu comes up (the league and level bars
    /// that count them in on screen come later), so the next match is set up in the league the player now stands in.
    /// </summary>
    private void CreditPendingProgress()
    {
        Progression.ProgressBooking.CreditLeague(Runtime.Store);
        var level = Progression.ProgressBooking.CreditExperience(Runtime.Store);
        Runtime.Log.Info($"menu: level {level.Level}, league {Progression.LeagueTable.Current(Runtime.Store).Name}");
    }
}
