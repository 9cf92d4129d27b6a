using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>
/// The stars' flight: activating it sends up to three stars, one after another, into the star counter, each counting
/// one star in and the last one setting the balance. It stays in the scene between runs.
/// </summary>
public sealed class StarsCollectParent : Component
{
    public const int STAR_COUNT = 3;
    public const float STAR_INTERVAL = 0.32f;
    public const float HIDE_DELAY = 0.75f;

    private static readonly WaitSeconds StarWait = Wait.Seconds(STAR_INTERVAL);
    private static readonly WaitSeconds HideWait = Wait.Seconds(HIDE_DELAY);

    public GameManager TheGameManager = null!;
    public RectTransform FinalPositionTransform = null!;
    public Animator StarAnimator = null!;
    public UiText StarText = null!;
    public Canvas Canvas = null!;

    public StarCollect[] stars { get; private set; } = [];

    /// <summary>How many stars the next activation sends, at most one per star it holds.</summary>
    public int starsCount { get; private set; } = STAR_COUNT;

    public bool currentMainMenuSetted { get; private set; } = true;

    /// <summary>The last star has set the counter to the balance, or the run was cut short and it was set.</summary>
    public bool finalUpdateDone { get; private set; }

    /// <summary>Collects the stars, in child order.</summary>
    public void Init()
    {
        var found = new List<StarCollect>(STAR_COUNT);
        for (int i = 0; i < Owner.Transform.ChildCount; i++)
            if (Owner.Transform.GetChild(i).Owner.GetComponent<StarCollect>() is { } star) found.Add(star);
        if (found.Count != STAR_COUNT) throw new InvalidOperationException($"The stars' flight holds {found.Count} stars, not {STAR_COUNT}.");
        stars = found.ToArray();
        for (int i = 0; i < stars.Length; i++) stars[i].Init(this, i);
    }

    /// <summary>Only the main menu's star counter exists, so the screen is only recorded.</summary>
    public void SetScreen(bool mainMenu) => currentMainMenuSetted = mainMenu;

    /// <summary>Sends <paramref name="count"/> stars, no more than it holds; a larger gain is set by the last one.</summary>
    public void Send(int count)
    {
        starsCount = System.Math.Clamp(count, 1, stars.Length);
        Owner.SetActive(true);
    }

    internal void OnStarArrived(StarCollect star)
    {
        GameManager.Current_Stars += 1;
        if (star.childIndex + 1 == starsCount)
        {
            FinishCount();
            StartRoutine(HideLater());
        }
        else if (!finalUpdateDone)
        {
            StarText.Text = Amount.Format(GameManager.Current_Stars);
        }
        TheGameManager.DoHaptic(4 + star.childIndex);
    }

    protected override void OnEnable()
    {
        finalUpdateDone = false;
        StartRoutine(SendStars());
    }

    // Deactivating the flight takes every star with it; cut short, the counter must not stay behind the balance.
    protected override void OnDisable()
    {
        foreach (var star in stars) star.Owner.SetActive(false);
        if (!finalUpdateDone) FinishCount();
    }

    private void FinishCount()
    {
        Wallet.StarsCounted();
        StarText.Text = Amount.Format(GameManager.Final_Stars);
        finalUpdateDone = true;
    }

    private IEnumerator SendStars()
    {
        for (int i = 0; i < starsCount; i++)
        {
            stars[i].Owner.SetActive(true);
            yield return StarWait;
        }
    }

    private IEnumerator HideLater()
    {
        yield return HideWait;
        Owner.SetActive(false);
    }
}
