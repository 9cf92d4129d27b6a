using System.Numerics;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

/// <summary>
/// The match's feedback on screen: point pop-ups in three slots used in turn, miss pop-ups, the dodge pop-up, the
/// white flash, the rank's "plop" and the crown on the crosshair while the player leads.
/// </summary>
public sealed class ScorePopups : Component
{
    /// <summary>Point pop-ups in pairs: a text at an even index and its shadow copy at the next.</summary>
    public UiText[] ScorePointTexts = Array.Empty<UiText>();
    public Animator[] ScorePointAnimators = Array.Empty<Animator>();
    public Animator[] MissAnimators = Array.Empty<Animator>();
    public Animator DodgedAnimator = null!;
    public Animator WhiteSplashController = null!;
    public Animator RankController = null!;
    public SceneObject CrosshairCrone = null!;
    public ParticleEffect? perfectParticles;

    public int scorePointIndex;
    public int missIndex;

    /// <summary>Writes a pop-up into the next slot at a scale and plays it.</summary>
    public void ShowPoints(string text, float scale)
    {
        var main = ScorePointTexts[scorePointIndex];
        main.Text = text;
        ScorePointTexts[scorePointIndex + 1].Text = text;
        if (main.Owner.GetComponent<RectTransform>() is { } rt) rt.Scale = new Vector2(scale, scale);
        ScorePointAnimators[scorePointIndex / 2].SetTrigger(Triggers.Show);
        scorePointIndex += 2;
        if (scorePointIndex >= ScorePointTexts.Length) scorePointIndex = 0;
    }

    /// <summary>Every pop-up still on screen goes at once: the point pop-ups, the misses and the dodge.</summary>
    public void HideAll()
    {
        foreach (var a in ScorePointAnimators) a.Owner.SetActive(false);
        foreach (var a in MissAnimators) a.Owner.SetActive(false);
        DodgedAnimator.Owner.SetActive(false);
    }

    public void ShowMiss()
    {
        MissAnimators[missIndex].SetTrigger(Triggers.Show);
        missIndex = (missIndex + 1) % MissAnimators.Length;
    }

    public void ShowDodged() => DodgedAnimator.SetTrigger(Triggers.Show);

    /// <summary>"Show" is the full flash, "ShowLow" the faint one.</summary>
    public void Flash(string trigger) => WhiteSplashController.SetTrigger(trigger);

    public void Celebrate() => perfectParticles?.Play();

    public void Plop() => RankController.SetTrigger(Triggers.Plop);

    public void ShowCrown(bool show)
    {
        if (CrosshairCrone.ActiveSelf != show) CrosshairCrone.SetActive(show);
    }
}
