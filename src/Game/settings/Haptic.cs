using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Settings;

/// <summary>
/// The vibration switch. <see cref="hapticEnabled"/> gates every vibration of the game; it stays off until the menu
/// has read the setting, so nothing vibrates before the player's choice is known.
/// </summary>
public sealed class Haptic : Component, IButtonHandler
{
    public static bool hapticEnabled;

    /// <summary>Shown while vibration is on.</summary>
    public SceneObject[] VibrationImages = null!;
    public GameManager TheGameManager = null!;

    public static void ResetStatics() => hapticEnabled = false;

    /// <summary>Takes the stored setting and shows it; the menu does this as it comes up.</summary>
    public void Initialize() => Show(Runtime.Store.GetInt(StoreKeys.HapticEnabled, 1) == 1);

    public void OnButtonClicked(string buttonName)
    {
        Show(!hapticEnabled);
        Runtime.Store.SetInt(StoreKeys.HapticEnabled, hapticEnabled ? 1 : 0);
        if (hapticEnabled) TheGameManager.DoHaptic(5);
    }

    private void Show(bool enabled)
    {
        hapticEnabled = enabled;
        foreach (var image in VibrationImages) image.SetActive(enabled);
    }
}
