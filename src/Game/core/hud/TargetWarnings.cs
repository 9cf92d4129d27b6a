using System.Numerics;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

/// <summary>The two warning marks at the screen's sides while an enemy locks on or a rocket homes on the player.</summary>
public sealed class TargetWarnings : Component
{
    public RectTransform TargetWarningImageLeft = null!;
    public RectTransform TargetWarningImageRight = null!;
    public AudioSource? WarningSound;

    public bool Shown => TargetWarningImageLeft.Owner.ActiveSelf;

    /// <summary>Shows both marks at a scale; the sound plays when they come up, not while they stay.</summary>
    public void Show(float scale, bool withSound)
    {
        if (Shown) return;
        if (withSound) WarningSound?.Play();
        TargetWarningImageLeft.Owner.SetActive(true);
        TargetWarningImageRight.Owner.SetActive(true);
        SetScale(scale);
    }

    public void Hide()
    {
        TargetWarningImageLeft.Owner.SetActive(false);
        TargetWarningImageRight.Owner.SetActive(false);
    }

    public void SetScale(float s)
    {
        var v = new Vector2(s, s);
        TargetWarningImageLeft.Scale = v;
        TargetWarningImageRight.Scale = v;
    }
}
