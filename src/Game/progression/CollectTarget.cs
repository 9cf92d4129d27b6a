using SkyRumble.Platform.Animation;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>A counter the coins or stars fly into: where they land and the counter's pulse as they arrive.</summary>
public sealed class CollectTarget(RectTransform position, Animator counter)
{
    public RectTransform Position { get; } = position;
    public Animator Counter { get; } = counter;
}
