using SkyRumble.Desktop.Display;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>
/// A test that needs a real X display (and, if asked, xdotool to drive it); skipped with the reason when there is none,
/// for instance outside xvfb-run.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsXdotool = false)
    {
        if (!DisplayProbe.CanOpenDisplay(out string reason)) Skip = $"needs an X display: {reason}";
        else if (needsXdotool && !Tools.OnPath("xdotool")) Skip = "needs xdotool to drive the window (apt-get install xdotool)";
    }
}
