using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Settings;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Settings;

/// <summary>A launched game on its main menu with the settings a press away; presses go through the pointer.</summary>
public sealed class SettingsMenu : IDisposable
{
    /// <summary>More frames than the settings take to come up or to hand back to the menu.</summary>
    public const int ShowFrames = 60 * 2;

    /// <param name="folder">A data folder the test keeps, to launch again on the same profile.</param>
    /// <param name="presets">Profile values written before the launch.</param>
    public SettingsMenu(string? folder = null, params (string Key, int Value)[] presets)
    {
        Game = new TestGame(folder: folder);
        foreach (var (key, value) in presets) Game.Store.SetInt(key, value);
        Game.Launch();
        Game.RunUntilMenuCounted();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public MenuSettings Screen => Manager.MenuSettings;
    public FlagChoice Flag => Screen.TheFlagChoice;
    public RecordingHaptics Haptics => (RecordingHaptics)Game.Runtime.Services.Get<IHaptics>();
    public LocalPurchaseService Store => (LocalPurchaseService)Game.Runtime.Services.Get<IPurchaseService>();
    public int StoredFlag => Game.Store.GetInt(StoreKeys.FlagChoice, 0);

    /// <summary>Which flag picture is on screen, or -1 for none or more than one.</summary>
    public int ShownFlag
    {
        get
        {
            int shown = -1;
            for (int i = 0; i < Flag.Flags.Length; i++)
            {
                if (!Flag.Flags[i].ActiveSelf) continue;
                if (shown >= 0) return -1;
                shown = i;
            }
            return shown;
        }
    }

    public void Open()
    {
        Click(Buttons.Settings);
        Game.Host.RunUntil(() => Screen.Owner.ActiveSelf, ShowFrames, "the settings coming up");
    }

    public void RunUntilMenu() =>
        Game.Host.RunUntil(() => Manager.Screens.Top == Manager.MainMenu, ShowFrames, "the menu after the settings");

    public void Click(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    /// <summary>Clicks this very thing where it is on screen: a button whose name the menu under the settings also uses, or a field.</summary>
    public void Click(Platform.Core.SceneObject target)
    {
        Game.Host.Input.Click(Game.Runtime.Ui.ScreenCenter(target));
        Game.Host.RunFrame();
    }

    public void Dispose() => Game.Dispose();
}
