using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A plane's combat state beside its <see cref="Control"/>: hits taken, shield spheres, the ring shield, damage
/// effects, destruction and respawn, its name, live score and rank, and the crown over the bot meant to lead.
/// </summary>
public sealed partial class Airplane : Component
{
    public ParticleEffect? sphereShield;
    public ParticleEffect? sphereShieldGlowRing;
    public Color SphereShieldColor = Color.FromHex(0x7FD8FF).WithAlpha(0.45f);

    public int additionalDefenseDefault;
    public int additionalDefense;

    /// <summary>Grants shield spheres: each absorbs one ordinary hit; a power shot breaks them all.</summary>
    public void InitializeSphereShield(int sphereCount)
    {
        additionalDefenseDefault = additionalDefense = sphereCount;
        if (sphereCount <= 0 || sphereShield == null) return;
        sphereShield.Color = SphereShieldColor;
        if (sphereShieldGlowRing != null) sphereShieldGlowRing.Color = SphereShieldColor;
        sphereShield.Play();
    }
}
