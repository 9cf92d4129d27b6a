using SkyRumble.Game.Core;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Settings;

/// <summary>
/// The player's country flag, stepped through with two arrows that wrap round. The choice is kept only when the
/// settings are left, so stepping through the flags writes nothing.
/// </summary>
public sealed class FlagChoice : Component, IButtonHandler
{
    /// <summary>One picture per flag; only the chosen one shows.</summary>
    public SceneObject[] Flags = null!;
    public MenuSettings TheMenuSettings = null!;
    public AudioSource Click = null!;

    public int currentFlagChoiceIndex;

    /// <summary>Shows the stored flag; a stored index beyond the flags (an older build had more) shows the last one.</summary>
    public void Load()
    {
        int stored = Runtime.Store.GetInt(StoreKeys.FlagChoice, 0);
        currentFlagChoiceIndex = Flags.Length == 0 ? 0 : Math.Clamp(stored, 0, Flags.Length - 1);
        ShowChosen();
    }

    public void OnButtonClicked(string buttonName) => OnButtonClick(buttonName);

    public void OnButtonClick(string direction)
    {
        if (TheMenuSettings.backArrowPressed || Flags.Length == 0) return;
        int step = direction == Buttons.Left ? -1 : direction == Buttons.Right ? 1 : 0;
        if (step == 0) return;
        currentFlagChoiceIndex = (currentFlagChoiceIndex + step + Flags.Length) % Flags.Length;
        ShowChosen();
        Click.Play();
        TheMenuSettings.TheGameManager.DoHaptic(4);
    }

    /// <summary>Keeps the choice; a profile that never chose and left the first flag is left as it was.</summary>
    public void Save()
    {
        if (Runtime.Store.GetInt(StoreKeys.FlagChoice, 0) != currentFlagChoiceIndex) Runtime.Store.SetInt(StoreKeys.FlagChoice, currentFlagChoiceIndex);
    }

    private void ShowChosen()
    {
        for (int i = 0; i < Flags.Length; i++) Flags[i].SetActive(i == currentFlagChoiceIndex);
    }
}
