using SkyRumble.Desktop.Options;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// The screenshots still to take. Each is handed out once, on the first frame at or after its moment: some seconds
/// after launch, or after the first log line that holds its phrase.
/// </summary>
public sealed class ScreenshotSchedule(IEnumerable<ScreenshotRequest> requests)
{
    private readonly List<ScreenshotRequest> pending = requests.OrderBy(r => r.Seconds).ToList();

    public IReadOnlyList<ScreenshotRequest> Pending => pending;

    /// <summary>Whether some request is due by <paramref name="now"/>: the frame about to be drawn will be saved.</summary>
    public bool AnyDue(double now, LogPhases phases)
    {
        foreach (var request in pending)
            if (DueAt(request, phases) <= now) return true;
        return false;
    }

    /// <summary>Moves every request due by <paramref name="now"/> (seconds since launch) into <paramref name="due"/>.</summary>
    public void TakeDue(double now, LogPhases phases, List<ScreenshotRequest> due)
    {
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var request = pending[i];
            if (DueAt(request, phases) <= now) due.Add(request);
            else pending[kept++] = request;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private static double DueAt(ScreenshotRequest request, LogPhases phases)
    {
        if (request.Phrase == null) return request.Seconds;
        return phases.SeenAt(request.Phrase) is double seen ? seen + request.Seconds : double.PositiveInfinity;
    }
}
