using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Combat;

/// <summary>A bot's firing zone ahead of it: it locks on to the first plane that enters and fires on a timer.</summary>
public sealed partial class ShootArea : Component
{
    public float ROCKET_TIME_FULL = 2.25f;
    public float BULLET_TIME_FULL = 0.4f;

    /// <summary>A firing-rate pilot shortens the time between rockets by twice its value.</summary>
    public void SetRocketIntervall(float decrease) => ROCKET_TIME_FULL -= 2f * decrease;
}
