using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Services;

/// <summary>
/// The local ad network's full-screen ad: it counts down on the game clock, then offers its close button. A rewarded
/// video can also be skipped before its end, which earns nothing. It tells the network once how it ended: watched to
/// the end, or closed before it (skipped, or its scene replaced while it was up).
/// </summary>
public sealed class LocalAdScreen : Component, IButtonHandler
{
    public UiText CountdownText = null!;
    public UiImage CountdownBar = null!;
    public SceneObject CloseButton = null!;

    /// <summary>What to do while the count runs; it gives way to the close button.</summary>
    public SceneObject Hint = null!;

    /// <summary>Rewarded videos only: the way out before the end, and the line that says the reward is earned.</summary>
    public SceneObject? SkipButton;
    public SceneObject? RewardEarned;

    private Action<bool>? onClosed;
    private float duration;
    private int shownSeconds = -1;

    public LocalAdKind Kind { get; private set; }

    public float SecondsLeft { get; private set; }

    public bool CountdownOver => SecondsLeft <= 0f;

    /// <param name="onClosed">Called once, with true when the ad was watched to its end.</param>
    public void Begin(LocalAdKind kind, float seconds, Action<bool> onClosed)
    {
        Kind = kind;
        duration = SecondsLeft = seconds;
        this.onClosed = onClosed;
        CloseButton.SetActive(false);
        RewardEarned?.SetActive(false);
        ShowCountdown();
    }

    protected override void Update()
    {
        if (CountdownOver) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - Runtime.Clock.DeltaTime);
        ShowCountdown();
        if (!CountdownOver) return;
        CloseButton.SetActive(true);
        Hint.SetActive(false);
        SkipButton?.SetActive(false);
        RewardEarned?.SetActive(true);
    }

    private void ShowCountdown()
    {
        CountdownBar.FillAmount = 1f - SecondsLeft / duration;
        int seconds = (int)MathF.Ceiling(SecondsLeft);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        CountdownText.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName == Buttons.CloseAd && CountdownOver) Close(watched: true);
        else if (buttonName == Buttons.SkipAd) Close(watched: false);
    }

    private void Close(bool watched)
    {
        Owner.SetActive(false);
        Scene.Destroy(Owner);
        Report(watched);
    }

    /// <summary>The scene went while the ad was up: it ends unwatched, so whoever waits on it hears of it.</summary>
    protected override void OnDestroy() => Report(watched: false);

    private void Report(bool watched)
    {
        if (onClosed is not { } report) return;
        onClosed = null;
        report(watched);
    }
}
