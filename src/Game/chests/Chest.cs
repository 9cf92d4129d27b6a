using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Chests;

/// <summary>
/// One chest of the chests screen: the prize it was dealt (hidden until it opens), its lid that opens once a visit,
/// the shake when it is pressed without a key, and a wobble now and then while it stays shut.
/// </summary>
public sealed class Chest : Component, IAnimationEventReceiver
{
    public enum RewardType { COINS = 0, LPS = 1, XPS = 2, PLANE = 3, SPIN = 4 }

    public const float MIN_TIME = 1.0f;
    public const float MAX_TIME = 12.0f;

    /// <summary>The clips' events, by the names the chest's animator fires.</summary>
    public const string ON_ANIM_FINISHED = "OnAnimFinished";
    public const string ON_REWARD_SHOULD_APPEAR = "OnRewardShouldAppeas";
    public const string ON_CHEST_OPENED = "OnChestOpened";

    public ChestsWindow TheChestsWindow = null!;
    public Animator mAnimator = null!;

    /// <summary>The prize pictures: coins, LP, experience, plane, spin; the first three carry their amount text.</summary>
    public SceneObject RewardContent = null!;
    public UiText?[] RewardTexts = new UiText?[5];

    public RewardType mRewardType { get; private set; }
    public int startValue { get; private set; }
    public int multiplicator { get; private set; }
    public int currentRewardValue { get; private set; }

    /// <summary>Opened in this visit.</summary>
    public bool opened { get; private set; }

    /// <summary>A wobble is scheduled.</summary>
    public bool invoked { get; private set; }

    /// <summary>Keep the chest as it is through its next activation: the visit goes on after a plane prize.</summary>
    public bool blockOnEnabled;

    public UiText? rewardText { get; private set; }

    // The prize is reported once per opening, whatever the clip does.
    private bool reported;

    public void SetReward(RewardType type, int start, int step, int chestNumber)
    {
        mRewardType = type;
        startValue = start;
        multiplicator = step;
        var pictures = RewardContent.Transform;
        for (int i = 0; i < pictures.ChildCount; i++) pictures.GetChild(i).Owner.SetActive(false);
        RewardContent.GetComponent<RectTransform>()!.Scale = System.Numerics.Vector2.Zero;
        int shown = System.Math.Min((int)type, (int)RewardType.SPIN);
        pictures.GetChild(shown).Owner.SetActive(true);
        rewardText = RewardTexts[shown];
        currentRewardValue = ChestPrize.Value(start, step, chestNumber);
        if (rewardText != null) rewardText.Text = Amount.Format(currentRewardValue);
    }

    /// <summary>A closed chest now shows what it holds for the new count; an opened one keeps what it gave.</summary>
    public void RefreshReward(int chestNumber)
    {
        if (opened) return;
        currentRewardValue = ChestPrize.Value(startValue, multiplicator, chestNumber);
        if (rewardText != null) rewardText.Text = Amount.Format(currentRewardValue);
    }

    public void Open()
    {
        opened = true;
        reported = false;
        mAnimator.SetTrigger(Triggers.Open);
    }

    public void OnDenied() => mAnimator.SetTrigger(Triggers.Denied);

    public void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case ON_ANIM_FINISHED: OnAnimFinished(); break;
            case ON_REWARD_SHOULD_APPEAR: OnRewardShouldAppeas(); break;
            case ON_CHEST_OPENED: OnChestOpened(); break;
        }
    }

    /// <summary>At the end of a wobble, or when the chest comes up: the next wobble is some seconds away.</summary>
    public void OnAnimFinished()
    {
        if (invoked || opened || !Owner.ActiveInHierarchy) return;
        invoked = true;
        StartRoutine(WobbleLater(Runtime.Random.Range(MIN_TIME, MAX_TIME)));
    }

    public void OnRewardShouldAppeas() => RewardContent.SetActive(true);

    public void OnChestOpened()
    {
        if (reported || !opened) return;
        reported = true;
        TheChestsWindow.OnChestOpened(mRewardType, currentRewardValue);
    }

    /// <summary>A new visit shuts the chest again, unless it is coming back from a plane prize as it was.</summary>
    protected override void OnEnable()
    {
        if (blockOnEnabled)
        {
            blockOnEnabled = false;
            return;
        }
        mAnimator.SetTrigger(Triggers.Close);
        RewardContent.SetActive(false);
        rewardText = null;
        opened = false;
        OnAnimFinished();
    }

    // A routine dies with its chest when the screen goes: the next visit schedules afresh.
    protected override void OnDisable() => invoked = false;

    private IEnumerator WobbleLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        invoked = false;
        if (!opened && Owner.ActiveInHierarchy) mAnimator.SetTrigger(Triggers.Wobble);
    }
}
