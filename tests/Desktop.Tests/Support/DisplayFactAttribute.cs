using SkyRumble.Desktop.Display;
using Xunit.Sdk;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>
/// A test that needs a real X display (and, if asked, xdotool to drive it). Without one it is skipped with the reason,
/// for instance outside xvfb-run; under CI (CI=true) it fails with the reason instead, because a window test that
/// quietly skips there leaves the build green without the game ever having been seen in a window.
/// </summary>
[XunitTestCaseDiscoverer("SkyRumble.Desktop.Tests.Support.DisplayFactDiscoverer", "SkyRumble.Desktop.Tests")]
public sealed class DisplayFactAttribute : FactAttribute
{
    private const int ProbeAttempts = 5;
    private const int ProbePauseMilliseconds = 300;

    /// <summary>
    /// Whether the display opens, asked once for every window test, so they all run or none does. A display that is
    /// named but refuses a connection is asked again a few times: a virtual display shared with other runs on the
    /// machine was once seen to turn one test away for a moment while the others got in.
    /// </summary>
    private static readonly Lazy<string?> NoDisplay = new(() =>
    {
        string reason = "";
        for (int attempt = 0; attempt < ProbeAttempts; attempt++)
        {
            if (DisplayProbe.CanOpenDisplay(out reason)) return null;
            if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) break;
            Thread.Sleep(ProbePauseMilliseconds);
        }
        return $"needs an X display: {reason}";
    });

    public DisplayFactAttribute(bool needsXdotool = false)
    {
        Missing = NoDisplay.Value;
        if (Missing == null && needsXdotool && !Tools.OnPath("xdotool")) Missing = "needs xdotool to drive the window (apt-get install xdotool)";
        if (Missing != null && !UnderCi) Skip = Missing;
    }

    /// <summary>What this machine lacks for the test, or null when it can run.</summary>
    public string? Missing { get; }

    /// <summary>CI services set CI=true (some CI=1).</summary>
    public static bool UnderCi => Environment.GetEnvironmentVariable("CI") is { } ci
        && (ci.Equals("true", StringComparison.OrdinalIgnoreCase) || ci == "1");
}
