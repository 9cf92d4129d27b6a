using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// One screen's rewarded video, from the press to its outcome: the screen registers this in its place with the
/// adapter and hands it what differs from screen to screen. An outcome counts only while the screen listens; a
/// watched video grants once, whichever half of its outcome arrives first; and the screen's press guard is
/// released after every outcome, so a video can never leave the screen stuck.
/// </summary>
public sealed class VideoOffer : MyVideoRewardListener
{
    private readonly RewardVideoAdapter adapter;
    private readonly IRewardedVideos videos;
    private readonly RewardedVideoRequest request = new();
    private readonly Func<bool> listening;
    private readonly Action starting;
    private readonly Action grant;
    private readonly Action<bool> showAvailability;
    private readonly Action failed;
    private readonly Action release;
    private readonly Action<bool>? closed;

    /// <param name="listening">The screen acts on what it hears now (on show, not leaving, ...).</param>
    /// <param name="starting">A video is about to show: the haptic and the press guard.</param>
    /// <param name="grant">The video was watched: the screen's prize.</param>
    /// <param name="showAvailability">The video button's look for whether a video can be shown.</param>
    /// <param name="failed">The video could not be shown: what the screen undoes, its look included.</param>
    /// <param name="release">The press guard comes off: after every outcome, and when no video was there.</param>
    /// <param name="closed">The video was closed, granted or not (the flag), for a screen with more to do then.</param>
    public VideoOffer(RewardVideoAdapter adapter, IRewardedVideos videos, Func<bool> listening, Action starting,
        Action grant, Action<bool> showAvailability, Action failed, Action release, Action<bool>? closed = null)
    {
        this.adapter = adapter;
        this.videos = videos;
        this.listening = listening;
        this.starting = starting;
        this.grant = grant;
        this.showAvailability = showAvailability;
        this.failed = failed;
        this.release = release;
        this.closed = closed;
        adapter.rewardListeners.Add(this);
    }

    /// <summary>The screen is going away: it hears nothing more.</summary>
    public void Leave() => adapter.rewardListeners.Remove(this);

    /// <summary>
    /// Shows a video for the screen; false when there is none, after the button has turned grey and the guard come
    /// off. The guard goes on before the video: an ad service may report its outcome before the call returns.
    /// </summary>
    public bool Show()
    {
        adapter.ResetState();
        if (!videos.IsRewardedVideoAvailable)
        {
            showAvailability(false);
            release();
            return false;
        }
        starting();
        request.Ask(adapter);
        videos.ShowRewardedVideo();
        return true;
    }

    public void OnVideoClosed(bool rewarded)
    {
        if (!listening()) return;
        bool granted = request.Closed(rewarded);
        if (granted) grant();
        closed?.Invoke(granted);
        release();
    }

    public void OnVideoAdRewarded(bool adClosed)
    {
        if (!listening()) return;
        if (request.Rewarded(adClosed)) grant();
        release();
    }

    public void OnAvailabilityChanged(bool available)
    {
        if (listening()) showAvailability(available);
    }

    public void OnVideoAdFailed()
    {
        if (!listening()) return;
        request.Failed();
        failed();
        release();
    }
}
