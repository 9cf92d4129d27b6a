namespace SkyRumble.Game.Services;

/// <summary>What a screen's <see cref="VideoOffer"/> hears about rewarded videos, with the flag that lets it grant once.</summary>
public interface MyVideoRewardListener
{
    /// <param name="rewarded">The reward for this video has already been reported.</param>
    void OnVideoClosed(bool rewarded);

    /// <param name="adClosed">This video has already been reported closed.</param>
    void OnVideoAdRewarded(bool adClosed);

    void OnAvailabilityChanged(bool available);

    void OnVideoAdFailed();
}
