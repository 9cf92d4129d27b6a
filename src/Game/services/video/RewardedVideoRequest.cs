namespace SkyRumble.Game.Services;

/// <summary>
/// One screen's side of a rewarded video: it grants only for a video it asked for itself, and only once, whichever
/// of "rewarded" and "closed" arrives first. The request stays open until its outcome is settled, since when the
/// video is closed first the reward comes after the close.
/// </summary>
public sealed class RewardedVideoRequest
{
    /// <summary>This screen asked for the video now showing and has not been granted for it.</summary>
    public bool Pending { get; private set; }

    /// <summary>The screen asks for a video; the adapter's flags start afresh with it.</summary>
    public void Ask(RewardVideoAdapter adapter)
    {
        adapter.ResetState();
        Pending = true;
    }

    /// <summary>The video was closed; true when this screen should grant now (the reward had come first).</summary>
    public bool Closed(bool rewarded) => Settle(rewarded);

    /// <summary>The reward arrived; true when this screen should grant now (the video had been closed first).</summary>
    public bool Rewarded(bool adClosed) => Settle(adClosed);

    /// <summary>The video could not be shown: nothing to grant.</summary>
    public void Failed() => Pending = false;

    private bool Settle(bool otherHalfArrived)
    {
        if (!Pending || !otherHalfArrived) return false;
        Pending = false;
        return true;
    }
}
