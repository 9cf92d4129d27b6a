using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>Switches its object off once the game has run for <see cref="Seconds"/>, and logs that it did ("NAME hidden").</summary>
public sealed class HideAfter : Component
{
    public const string Hidden = " hidden";

    public float Seconds { get; set; }

    protected override void Update()
    {
        if (Runtime.Clock.Time < Seconds) return;
        Owner.SetActive(false);
        Runtime.Log.Info(Owner.Name + Hidden);
    }
}
