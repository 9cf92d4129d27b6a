using SkyRumble.Game.Chests;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;

namespace SkyRumble.Game.Content;

/// <summary>
/// A chest's animations: the lid flies open on a glow and the prize pops up out of it; a hop with a rattling lid now
/// and then while it waits; a shake and "NO KEY" when pressed without a key; shut again for a new visit.
/// </summary>
public static class ChestClips
{
    public const float LID_Y = 38f;
    public const float PRIZE_Y = 42f;

    // Opened, the lid stands up behind the chest and shows its narrow side.
    private const float OPEN_LID_RISE = 24f;
    private const float OPEN_LID_HEIGHT = 0.6f;

    private const float PRIZE_APPEARS = 0.28f;
    private const float PRIZE_REPORTED = 0.66f;

    public static void AddTriggers(Animator chest)
    {
        chest.AddTrigger(Triggers.Open, Open());
        chest.AddTrigger(Triggers.Close, Shut());
        chest.AddTrigger(Triggers.Wobble, Wobble());
        chest.AddTrigger(Triggers.Denied, Denied());
    }

    private static AnimationClip Open() =>
        new AnimationClip("ChestOpen", 0.8f)
            .Track("Art", AnimProperty.UiPosition, (0f, 0f, 0f), (0.08f, 0f, -8f), (0.18f, 0f, 5f), (0.26f, 0f, 0f))
            .Track("Lid", AnimProperty.UiPosition, (0f, 0f, LID_Y), (0.08f, 0f, LID_Y + 6f), (0.2f, 0f, LID_Y + 44f), (0.32f, 0f, LID_Y + OPEN_LID_RISE))
            .Track("Lid", AnimProperty.UiScale, (0f, 1f, 1f), (0.08f, 1f, 1f), (0.2f, 1f, 0.8f), (0.32f, 1.02f, OPEN_LID_HEIGHT))
            .Track("Lid", AnimProperty.UiRotation, (0f, 0f, 0f), (0.08f, 0f, 0f), (0.2f, -7f, 0f), (0.32f, 0f, 0f))
            .Track("Inside", AnimProperty.Active, (0f, 0f, 0f), (0.1f, 1f, 0f))
            .Track("Glow", AnimProperty.Active, (0f, 0f, 0f), (0.22f, 0f, 0f), (0.24f, 1f, 0f))
            .Track("Glow", AnimProperty.UiScale, (0.22f, 0f, 0f), (0.46f, 1.25f, 1.25f), (0.62f, 1f, 1f))
            .Track("RewardContent", AnimProperty.UiScale, (0f, 0f, 0f), (PRIZE_APPEARS, 0f, 0f), (0.5f, 1.25f, 1.25f), (0.62f, 1f, 1f))
            .Track("RewardContent", AnimProperty.UiPosition, (0f, 0f, -20f), (PRIZE_APPEARS, 0f, -20f), (0.5f, 0f, PRIZE_Y + 8f), (0.62f, 0f, PRIZE_Y))
            .Event(PRIZE_APPEARS, Chest.ON_REWARD_SHOULD_APPEAR)
            .Event(PRIZE_REPORTED, Chest.ON_CHEST_OPENED);

    private static AnimationClip Shut() =>
        new AnimationClip("ChestShut", 0.02f)
            .Track("Art", AnimProperty.UiPosition, (0f, 0f, 0f))
            .Track("Lid", AnimProperty.UiPosition, (0f, 0f, LID_Y))
            .Track("Lid", AnimProperty.UiScale, (0f, 1f, 1f))
            .Track("Lid", AnimProperty.UiRotation, (0f, 0f, 0f))
            .Track("Inside", AnimProperty.Active, (0f, 0f, 0f))
            .Track("Glow", AnimProperty.Active, (0f, 0f, 0f))
            .Track("NoKey", AnimProperty.Active, (0f, 0f, 0f))
            .Track("RewardContent", AnimProperty.UiScale, (0f, 0f, 0f))
            .Track("RewardContent", AnimProperty.UiPosition, (0f, 0f, PRIZE_Y));

    /// <summary>Something inside wants out: a hop and a rattle of the lid; its end schedules the next one.</summary>
    private static AnimationClip Wobble() =>
        new AnimationClip("ChestWobble", 0.7f)
            .Track("Art", AnimProperty.UiPosition, (0f, 0f, 0f), (0.12f, 0f, 14f), (0.24f, 0f, 0f), (0.34f, 0f, 6f), (0.44f, 0f, 0f))
            .Track("Lid", AnimProperty.UiPosition, (0f, 0f, LID_Y), (0.12f, 0f, LID_Y + 8f), (0.24f, 0f, LID_Y))
            .Track("Lid", AnimProperty.UiRotation, (0f, 0f, 0f), (0.1f, -7f, 0f), (0.2f, 6f, 0f), (0.3f, -4f, 0f), (0.4f, 3f, 0f), (0.5f, 0f, 0f))
            .Event(0.7f, Chest.ON_ANIM_FINISHED);

    private static AnimationClip Denied() =>
        new AnimationClip("ChestDenied", 1.1f)
            .Track("Art", AnimProperty.UiPosition, (0f, 0f, 0f), (0.06f, -12f, 0f), (0.12f, 12f, 0f), (0.18f, -9f, 0f), (0.24f, 9f, 0f),
                (0.3f, -4f, 0f), (0.36f, 0f, 0f))
            .Track("NoKey", AnimProperty.Active, (0f, 1f, 0f), (1.05f, 1f, 0f), (1.1f, 0f, 0f))
            .Track("NoKey", AnimProperty.UiScale, (0f, 0.6f, 0.6f), (0.12f, 1.1f, 1.1f), (0.2f, 1f, 1f))
            .Track("NoKey", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.8f, 1f, 0f), (1.1f, 0f, 0f));

    /// <summary>The screen fades in; the chests are dealt once it has.</summary>
    public static void AddScreenTriggers(Animator screen)
    {
        screen.AddTrigger(Triggers.Show, new AnimationClip("ChestsShow", 0.4f)
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.2f, 1f, 0f))
            .Event(0.4f, ChestsWindow.ON_SHOWN));
        screen.AddTrigger(Triggers.Hide, new AnimationClip("ChestsHide", ChestsWindow.HIDE_TIME)
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.35f, 0f, 0f))
            .Track("ChestsCard", AnimProperty.UiScale, (0f, 1f, 1f), (0.35f, 0.8f, 0.8f)));
    }

    /// <summary>The light behind an opened chest turns slowly.</summary>
    public static AnimationClip Rays() =>
        new AnimationClip("ChestRays", 6f, loop: true).Track("", AnimProperty.UiRotation, (0f, 0f, 0f), (6f, 360f, 0f));
}
