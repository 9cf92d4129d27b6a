namespace SkyRumble.Platform.Services;

public enum HapticImpact { Light, Medium, Heavy }

/// <summary>Vibration. The desktop records impacts (and may kick the screen a little).</summary>
public interface IHaptics
{
    void Impact(HapticImpact impact);
}
