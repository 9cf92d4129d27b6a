using System.Runtime.InteropServices;

namespace SkyRumble.Platform.Tests.Storage;

/// <summary>A fact about file permissions: root ignores them, so the test is skipped when running as root.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (geteuid() == 0)
        {
            Skip = "Running as root, which ignores file permissions.";
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern uint geteuid();
}
