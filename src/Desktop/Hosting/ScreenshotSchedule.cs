using SkyRumble.Desktop.Options;

namespace SkyRumble.Desktop.Hosting;

/// <summary>The screenshots still to take, in time order; each is handed out once, on the first frame at or after its time.</summary>
public sealed class ScreenshotSchedule(IEnumerable<ScreenshotRequest> requests)
{
    private readonly List<ScreenshotRequest> pending = requests.OrderBy(r => r.Seconds).ToList();

    public IReadOnlyList<ScreenshotRequest> Pending => pending;

    /// <summary>Moves every request due by <paramref name="secondsSinceLaunch"/> into <paramref name="due"/>.</summary>
    public void TakeDue(double secondsSinceLaunch, List<ScreenshotRequest> due)
    {
        int n = 0;
        while (n < pending.Count && pending[n].Seconds <= secondsSinceLaunch) due.Add(pending[n++]);
        pending.RemoveRange(0, n);
    }
}
