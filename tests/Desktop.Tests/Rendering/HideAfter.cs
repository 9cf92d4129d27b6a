using SkyRumble.Platform.Core;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>Switches its object off once the game has run for <see cref="Seconds"/>.</summary>
public sealed class HideAfter : Component
{
    public float Seconds { get; set; }

    protected override void Update()
    {
        if (Runtime.Clock.Time >= Seconds) Owner.SetActive(false);
    }
}
