using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Screens;

/// <summary>
/// The main menu, the bottom of the stack: the counters, the level and league bars, the player's name, the ways into
/// the shops, missions, games, ranking, settings and VIP, and the start button. Its buttons start the game's own flow,
/// so the game manager handles them; the screen keeps the references the menu's layout and marks are set through.
/// </summary>
public sealed class MainMenuScreen : Screen
{
    public const int SHOP_MARK = 0;
    public const int MISSIONS_MARK = 1;
    public const int GAMES_MARK = 2;

    public Canvas MenuCanvas = null!;
    public UiTextField NameField = null!;

    /// <summary>The attention marks on the shop, missions and games buttons, in that order.</summary>
    public SceneObject[] Attentions = null!;

    /// <summary>The gloss on the same three buttons, shown with their marks.</summary>
    public SceneObject[] Shinys = null!;

    public UiButton VIP_Button = null!;

    /// <summary>The flag beside the VIP button that the VIP purchase puts up.</summary>
    public SceneObject VIP_Button_Hook = null!;
    public SceneObject ButtonRanking = null!;
    public SceneObject ButtonMissions = null!;
    public SceneObject ButtonGames = null!;
    public SceneObject No_Ads_Button = null!;

    /// <summary>Shows or hides a button's attention mark and its gloss together.</summary>
    public void SetMark(int mark, bool shown)
    {
        Attentions[mark].SetActive(shown);
        Shinys[mark].SetActive(shown);
    }

    public bool MarkShown(int mark) => Attentions[mark].ActiveSelf;
}
