using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;

namespace SkyRumble.Game.Content;

/// <summary>The wheel of fortune's animations: the screen fading in and out, the wheel dropping in and rising away, a counter popping.</summary>
public static class WheelClips
{
    public static void AddScreenTriggers(Animator screen)
    {
        screen.AddTrigger(Triggers.Show, new AnimationClip("WheelScreenShow", 0.2f).Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.2f, 1f, 0f)));
        screen.AddTrigger(Triggers.Hide, new AnimationClip("WheelScreenHide", 0.35f).Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.35f, 0f, 0f)));
    }

    /// <param name="y">The wheel's place on its card.</param>
    public static void AddWheelTriggers(Animator wheel, float y)
    {
        wheel.AddTrigger(Triggers.Show, new AnimationClip("WheelShow", 0.4f)
            .Track("", AnimProperty.UiPosition, (0f, 0f, y + 70f), (0.28f, 0f, y - 10f), (0.4f, 0f, y))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.15f, 1f, 0f)));
        wheel.AddTrigger(Triggers.MoveUp, new AnimationClip("WheelMoveUp", 0.3f)
            .Track("", AnimProperty.UiPosition, (0f, 0f, y), (0.3f, 0f, y + 90f))
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.3f, 0f, 0f)));
    }

    public static AnimationClip Plop() =>
        new AnimationClip("Plop", 0.3f).Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.12f, 1.3f, 1.3f), (0.3f, 1f, 1f));
}
