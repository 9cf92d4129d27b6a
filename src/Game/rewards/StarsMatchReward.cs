using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Rewards;

/// <summary>
/// The stars of the match on the reward screen: three slots, the earned ones lit, popping in one after another with
/// a chime each.
/// </summary>
public sealed class StarsMatchReward : Component, IAnimationEventReceiver
{
    /// <summary>The "Show" animation's events as each slot pops in, in slot order.</summary>
    public static readonly string[] PopEvents = { "StarPop1", "StarPop2", "StarPop3" };

    private const float PITCH_RISE = 0.12f;

    // Scene references.
    public UiImage[] StarImages = null!;
    public Color LitColor = Color.White;
    public Color UnlitColor = Color.Black;
    public Animator StarsAnimator = null!;
    public AudioSource StarSound = null!;

    /// <summary>Stars earned in the match, as the end of the match left them pending.</summary>
    public int litStars { get; private set; }

    public void OnMatchReward()
    {
        litStars = System.Math.Clamp(Runtime.Store.GetInt(StoreKeys.StarsRevenue), 0, StarImages.Length);
        for (int i = 0; i < StarImages.Length; i++) StarImages[i].Color = i < litStars ? LitColor : UnlitColor;
        Owner.SetActive(true);
        StarsAnimator.SetTrigger(Triggers.Show);
    }

    public void OnMatchRewardFinished() => StarsAnimator.SetTrigger(Triggers.Hide);

    public void OnAnimationEvent(string eventName)
    {
        int slot = System.Array.IndexOf(PopEvents, eventName);
        if (slot < 0 || slot >= litStars) return;
        StarSound.Pitch = 1f + PITCH_RISE * slot;
        StarSound.Play();
    }
}
