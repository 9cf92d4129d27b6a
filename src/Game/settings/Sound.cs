using SkyRumble.Game.Core;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Settings;

/// <summary>
/// The sound switch. It acts on the master volume, so off silences every sound of the game, and the choice is kept
/// at once.
/// </summary>
public sealed class Sound : Component, IButtonHandler
{
    /// <summary>The switch's two faces: 0 off, 1 on.</summary>
    public SceneObject[] SoundsSprites = null!;
    public AudioSource Click = null!;

    public bool currentEnabled;

    /// <summary>Takes the stored setting, shows it and sets the volume by it; the menu does this as it comes up.</summary>
    public void Initialize() => Apply(Runtime.Store.GetInt(StoreKeys.SoundEnabled, 1) == 1);

    public void OnButtonClicked(string buttonName)
    {
        Apply(!currentEnabled);
        Runtime.Store.SetInt(StoreKeys.SoundEnabled, currentEnabled ? 1 : 0);
        if (currentEnabled) Click.Play();
    }

    private void Apply(bool enabled)
    {
        currentEnabled = enabled;
        SoundsSprites[0].SetActive(!enabled);
        SoundsSprites[1].SetActive(enabled);
        Runtime.Audio.MasterVolume = enabled ? 1f : 0f;
    }
}
