using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Platform.Animation;

namespace SkyRumble.Game.Content;

/// <summary>The match reward screen's animations: its entrance, the ×3 offer, the swap to the second collect button and its exits.</summary>
public static class MatchRewardClips
{
    private const float STAR_FIRST = 0.2f;
    private const float STAR_GAP = 0.22f;

    /// <summary>How far a star swells as it pops in; the reward card's star row is placed for it.</summary>
    private const float STAR_POP = 1.2f;

    public static AnimationClip FadeIn() =>
        new AnimationClip("FadeIn", 0.3f).Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.3f, 1f, 0f));

    /// <summary>A pop-up's entrance: it scales in from 0.8 with a slight overshoot.</summary>
    public static AnimationClip PopIn() =>
        new AnimationClip("PopIn", 0.34f)
            .Track("", AnimProperty.UiScale, (0f, 0.8f, 0.8f), (0.22f, 1.06f, 1.06f), (0.34f, 1f, 1f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.14f, 1f, 0f));

    public static AnimationClip Pulse(float low, float high, float period) =>
        new AnimationClip("Pulse", period, loop: true)
            .Track("", AnimProperty.UiScale, (0f, low, low), (period / 2f, high, high), (period, low, low));

    public static AnimationClip Twinkle() =>
        new AnimationClip("Twinkle", 1.2f, loop: true)
            .Track("", AnimProperty.UiScale, (0f, 0.5f, 0.5f), (0.3f, 1.15f, 1.15f), (0.6f, 0.5f, 0.5f), (1.2f, 0.5f, 0.5f))
            .Track("", AnimProperty.UiRotation, (0f, 0f, 0f), (1.2f, 72f, 0f));

    public static void AddScreenTriggers(Animator screen)
    {
        screen.AddTrigger(Triggers.CollectX3, new AnimationClip("CollectX3", 0.45f)
            .Track("CollectX2Button", AnimProperty.UiScale, (0f, 1f, 1f), (0.15f, 1.14f, 1.14f), (0.3f, 0.96f, 0.96f), (0.45f, 1f, 1f))
            .Track("CollectX3Label", AnimProperty.UiScale, (0.15f, 0f, 0f), (0.32f, 1.2f, 1.2f), (0.45f, 1f, 1f))
            .Event(0.15f, MissionReward.DISABLE_AMOUNT_X2));
        screen.AddTrigger(Triggers.ShowCollect2, new AnimationClip("ShowCollect2", 0.42f)
            .Track("CollectX2Button", AnimProperty.UiScale, (0f, 1f, 1f), (0.18f, 0f, 0f))
            .Track("CollectX2Button", AnimProperty.Active, (0f, 1f, 0f), (0.18f, 1f, 0f), (0.2f, 0f, 0f))
            .Track("CollectButton1", AnimProperty.UiScale, (0f, 1f, 1f), (0.18f, 0f, 0f))
            .Track("CollectButton1", AnimProperty.Active, (0f, 1f, 0f), (0.18f, 1f, 0f), (0.2f, 0f, 0f))
            .Track("CollectButton2", AnimProperty.Active, (0f, 0f, 0f), (0.18f, 0f, 0f), (0.2f, 1f, 0f))
            .Track("CollectButton2", AnimProperty.UiScale, (0.18f, 0f, 0f), (0.32f, 1.12f, 1.12f), (0.42f, 1f, 1f)));
        screen.AddTrigger(Triggers.Hide, Exit("Hide", "CollectButton1", "VIPCollectButton"));
        screen.AddTrigger(Triggers.Hide2, Exit("Hide2", "CollectButton2"));
    }

    /// <summary>The pressed collect button gives, then the card shrinks away as the screen fades.</summary>
    private static AnimationClip Exit(string name, params string[] pressed)
    {
        var clip = new AnimationClip(name, 0.35f)
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.1f, 1f, 0f), (0.35f, 0f, 0f))
            .Track("Card", AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.04f, 1.04f), (0.35f, 0.7f, 0.7f));
        foreach (var button in pressed)
            clip.Track(button, AnimProperty.UiScale, (0f, 1f, 1f), (0.08f, 0.9f, 0.9f), (0.16f, 1f, 1f));
        return clip;
    }

    /// <summary>
    /// A screen that comes and goes many times: "Hide" shrinks its card away as it fades, "Show" brings both back as
    /// it opens again (the card's own entrance then pops it in).
    /// </summary>
    public static void AddCardTriggers(Animator screen, string card)
    {
        screen.AddTrigger(Triggers.Hide, new AnimationClip("CardHide", 0.35f)
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.1f, 1f, 0f), (0.35f, 0f, 0f))
            .Track(card, AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.04f, 1.04f), (0.35f, 0.7f, 0.7f)));
        screen.AddTrigger(Triggers.Show, new AnimationClip("CardShow", 0.01f)
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.01f, 1f, 0f)));
    }

    /// <summary>The stars pop in one after another, each with its event for the chime; they shrink away on "Hide".</summary>
    public static void AddStarTriggers(Animator stars, int count)
    {
        float end = STAR_FIRST + STAR_GAP * count + 0.1f;
        var show = new AnimationClip("StarsShow", end);
        for (int i = 0; i < count; i++)
        {
            float t = STAR_FIRST + STAR_GAP * i;
            show.Track("Star_" + i, AnimProperty.UiScale, (0f, 0f, 0f), (t, 0f, 0f), (t + 0.14f, STAR_POP, STAR_POP), (t + 0.24f, 1f, 1f))
                .Event(t + 0.05f, StarsMatchReward.PopEvents[i]);
        }
        stars.AddTrigger(Triggers.Show, show);
        stars.AddTrigger(Triggers.Hide, new AnimationClip("StarsHide", 0.25f).Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.25f, 0f, 0f)));
    }

    /// <summary>The key drops onto the card and bounces; it pops away with the screen.</summary>
    public static void AddKeyTriggers(Animator key, Vector2 at)
    {
        key.AddTrigger(Triggers.FallDown, new AnimationClip("FallDown", 0.5f)
            .Track("", AnimProperty.UiPosition, (0f, at.X, at.Y + 260f), (0.3f, at.X, at.Y - 12f), (0.4f, at.X, at.Y + 10f), (0.5f, at.X, at.Y))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.12f, 1f, 0f)));
        key.AddTrigger(Triggers.PopOut, new AnimationClip("PopOut", 0.3f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.2f, 1.2f), (0.3f, 0f, 0f)));
    }

    public static AnimationClip Toast(Vector2 at) =>
        new AnimationClip("Toast", 2.2f)
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.15f, 1f, 0f), (1.9f, 1f, 0f), (2.2f, 0f, 0f))
            .Track("", AnimProperty.UiPosition, (0f, at.X, at.Y - 24f), (0.15f, at.X, at.Y));
}
