namespace SkyRumble.Platform.Animation;

/// <summary>A component on an animator's object that hears the clip's named events.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
