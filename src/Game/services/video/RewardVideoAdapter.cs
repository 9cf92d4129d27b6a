using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// Hears the ad service's rewarded-video outcomes and passes them to every registered screen, each with the flag that
/// tells whether the other half of the outcome has already arrived, so a screen grants once whichever comes first.
/// </summary>
public sealed class RewardVideoAdapter : Component
{
    public readonly List<MyVideoRewardListener> rewardListeners = new();
    public bool videoClosed;
    public bool shouldRewarded;
    public bool initialized;

    private IRewardedVideos? videos;

    // Listeners may register or leave while an outcome is being passed round: each fan-out walks its own copy.
    private MyVideoRewardListener[] snapshot = new MyVideoRewardListener[8];

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        videos.RewardedVideoClosed += OnClosed;
        videos.RewardedVideoRewarded += OnRewarded;
        videos.RewardedVideoAvailabilityChanged += OnAvailabilityChanged;
        videos.RewardedVideoShowFailed += OnShowFailed;
        initialized = true;
    }

    protected override void OnDestroy()
    {
        if (!initialized || videos == null) return;
        videos.RewardedVideoClosed -= OnClosed;
        videos.RewardedVideoRewarded -= OnRewarded;
        videos.RewardedVideoAvailabilityChanged -= OnAvailabilityChanged;
        videos.RewardedVideoShowFailed -= OnShowFailed;
        rewardListeners.Clear();
    }

    /// <summary>Every screen calls this right before it shows a video, so an earlier video's flags cannot leak in.</summary>
    public void ResetState() => videoClosed = shouldRewarded = false;

    private void OnClosed()
    {
        videoClosed = true;
        int n = Snapshot();
        for (int i = 0; i < n; i++) snapshot[i].OnVideoClosed(shouldRewarded);
        shouldRewarded = false;
        Array.Clear(snapshot, 0, n);
    }

    private void OnRewarded()
    {
        bool closedFirst = videoClosed;
        shouldRewarded = true;
        int n = Snapshot();
        for (int i = 0; i < n; i++) snapshot[i].OnVideoAdRewarded(closedFirst);
        videoClosed = false;
        // A reward after the close completes the video: nothing is left for a later close to hand out again.
        if (closedFirst) shouldRewarded = false;
        Array.Clear(snapshot, 0, n);
    }

    private void OnAvailabilityChanged(bool available)
    {
        int n = Snapshot();
        for (int i = 0; i < n; i++) snapshot[i].OnAvailabilityChanged(available);
        Array.Clear(snapshot, 0, n);
    }

    private void OnShowFailed()
    {
        int n = Snapshot();
        for (int i = 0; i < n; i++) snapshot[i].OnVideoAdFailed();
        Array.Clear(snapshot, 0, n);
    }

    private int Snapshot()
    {
        int n = rewardListeners.Count;
        if (snapshot.Length < n) snapshot = new MyVideoRewardListener[n * 2];
        rewardListeners.CopyTo(snapshot);
        return n;
    }
}
