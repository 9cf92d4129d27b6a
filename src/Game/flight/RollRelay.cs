using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Flight;

/// <summary>On a plane model: passes the end of a roll animation to the plane's controller.</summary>
public sealed class RollRelay : Component, IAnimationEventReceiver
{
    public const string ROLL_FINISHED = "OnBarrelRollFinished";

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == ROLL_FINISHED) Owner.GetComponentInParent<Control>()?.OnBarrelRollFinished();
    }
}
