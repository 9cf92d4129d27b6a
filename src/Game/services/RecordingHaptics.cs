using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>A desktop has no vibration motor: impacts are counted (the host may kick the screen a little).</summary>
public sealed class RecordingHaptics : IHaptics
{
    public int Light { get; private set; }
    public int Medium { get; private set; }
    public int Heavy { get; private set; }
    public HapticImpact? Last { get; private set; }

    public void Impact(HapticImpact impact)
    {
        Last = impact;
        switch (impact)
        {
            case HapticImpact.Light: Light++; break;
            case HapticImpact.Medium: Medium++; break;
            default: Heavy++; break;
        }
    }
}
