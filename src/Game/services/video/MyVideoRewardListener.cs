namespace SkyRumble.Game.Services;

/// <summary>What every screen that offers a rewarded video hears about it, with the flag that lets it grant once.</summary>
public interface MyVideoRewardListener
{
    /// <param name="rewarded">The reward for this video has already been reported.</param>
    void OnVideoClosed(bool rewarded);

    /// <param name="adClosed">This video has already been reported closed.</param>
    void OnVideoAdRewarded(bool adClosed);

    void OnAvailabilityChanged(bool available);

    void OnVideoAdFailed();
}
