using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The shop screen with its three tabs, planes, rockets and pilots: one tab's page shows at a time, with its frame on
/// its tab button and its previews on the stage in front of the camera. The flags the tabs share live here: a lottery
/// runs, the screen is closing.
/// </summary>
public sealed class ItemShopScreen : Screen
{
    public const int PLANES = 0;
    public const int ROCKETS = 1;
    public const int PILOTS = 2;
    public const int TAB_COUNT = 3;

    public GameManager TheGameManager = null!;

    /// <summary>The pages of the planes, rockets and pilots tabs (Planes_Content, Rockets_Content, Pilots_Content).</summary>
    public SceneObject[] Contents = new SceneObject[TAB_COUNT];

    /// <summary>The selected-tab frames (Shop_Planes_Frame, Shop_Rocket_Frame, Shop_Pilots_Frame).</summary>
    public SceneObject[] Frames = new SceneObject[TAB_COUNT];

    /// <summary>The tabs that follow the item-shop pattern; a slot left empty shows its page alone.</summary>
    public ItemShop?[] Tabs = new ItemShop?[TAB_COUNT];

    /// <summary>The 3D stage in front of the camera, and per tab the previews it shows there.</summary>
    public SceneObject PreviewStage = null!;
    public SceneObject?[] StageViews = new SceneObject?[TAB_COUNT];

    /// <summary>The menu under the screen, hidden while the screen shows.</summary>
    public RectTransform MainMenuRect = null!;
    public AudioSource SoftClick = null!;

    public bool randomUnlockActive;
    public bool backArrowPressed;
    public int currentShopIndex;

    /// <summary>The planes tab is handing out a wheel or chest prize: the other tabs wait.</summary>
    public bool InPrizeMode => Tabs[PLANES]?.PrizeMode == true;

    /// <summary>Opens the screen on a tab, every tab marked as switched to, as the menu's "Shop" does.</summary>
    public void OpenOn(int tab)
    {
        foreach (var t in Tabs)
            if (t != null) t.currentSwitchedToShop = true;
        currentShopIndex = tab;
        TheGameManager.Screens.Open(this);
    }

    /// <summary>
    /// A tab button: nothing when the tab is already open, while a lottery runs or the screen closes, and nothing but
    /// the planes while a prize is handed out. Returns whether the tab changed.
    /// </summary>
    public bool SwitchTab(int tab)
    {
        if (!IsOpen || tab == currentShopIndex || randomUnlockActive || backArrowPressed) return false;
        if (tab != PLANES && InPrizeMode) return false;
        if (Tabs[tab] is { } target) target.currentSwitchedToShop = true;
        SoftClick.Play();
        TheGameManager.DoHaptic(4);
        ShowTab(tab);
        return true;
    }

    /// <summary>The back arrow's hide has played: the menu is back.</summary>
    public void OnLeft()
    {
        TheGameManager.coinsCollectInsideMainMenu = true;
        TheGameManager.TheCoinsCollectParent.SetScreen(true, false);
        Close();
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        backArrowPressed = false;
        MainMenuRect.Alpha = 0f;
        PreviewStage.SetActive(true);
        ShowTab(currentShopIndex);
    }

    protected override void OnLeave()
    {
        for (int i = 0; i < TAB_COUNT; i++)
            if (Tabs[i] is { } t) t.Enabled = false;
        PreviewStage.SetActive(false);
        MainMenuRect.Alpha = 1f;
        base.OnLeave();
    }

    private void ShowTab(int tab)
    {
        currentShopIndex = tab;
        TheGameManager.coinsCollectInsideMainMenu = false;
        TheGameManager.TheCoinsCollectParent.SetScreen(false, tab == PILOTS);
        for (int i = 0; i < TAB_COUNT; i++)
        {
            Contents[i].SetActive(i == tab);
            // A tab that faded out as the screen closed comes back whole.
            if (i == tab) Contents[i].GetComponent<RectTransform>()!.Alpha = 1f;
            Frames[i].SetActive(i == tab);
            StageViews[i]?.SetActive(i == tab);
            if (Tabs[i] is { } t && i != tab) t.Enabled = false;
        }
        if (Tabs[tab] is { } shown)
        {
            shown.Enabled = true;
            BackButton = shown.BackArrow;
            shown.OnTabShown();
        }
        Runtime.Log.Info($"shop tab shown: {Contents[tab].Name}");
    }
}
