namespace SkyRumble.Platform.Services;

/// <summary>
/// The ad service's rewarded videos: whether one can be shown, showing it, and the four outcomes it reports on the
/// main thread, in no fixed order (a video may be reported rewarded before or after it is reported closed).
/// </summary>
public interface IRewardedVideos
{
    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    event Action RewardedVideoClosed;
    event Action RewardedVideoRewarded;
    event Action<bool> RewardedVideoAvailabilityChanged;
    event Action RewardedVideoShowFailed;
}
