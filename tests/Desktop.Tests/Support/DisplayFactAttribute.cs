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
    public DisplayFactAttribute(bool needsXdotool = false)
    {
        if (!DisplayProbe.CanOpenDisplay(out string reason)) Missing = $"needs an X display: {reason}";
        else if (needsXdotool && !Tools.OnPath("xdotool")) Missing = "needs xdotool to drive the window (apt-get install xdotool)";
        if (Missing != null && !UnderCi) Skip = Missing;
    }

    /// <summary>What this machine lacks for the test, or null when it can run.</summary>
    public string? Missing { get; }

    /// <summary>CI services set CI=true (some CI=1).</summary>
    public static bool UnderCi => Environment.GetEnvironmentVariable("CI") is { } ci
        && (ci.Equals("true", StringComparison.OrdinalIgnoreCase) || ci == "1");
}
