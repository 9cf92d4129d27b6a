using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The JAPAN arena's welcome, over its menu on the first visit: one press of "Play" sends it off with confetti, and
/// when it has gone the menu starts again. It waits for the menu's bars to count in; the match
/// throws it away if it is still there.
/// </summary>
public sealed class JapanUnlockPopup : Screen, IButtonHandler, IAnimationEventReceiver
{
    public const string CONFETTI_TIME = "OnConfettiTime";
    public const string HIDE_FINISHED = "OnHideAnimationFinished";

    public GameManager TheGameManager = null!;
    public Animator PopupAnimator = null!;
    public AudioSource Sound = null!;

    /// <summary>What shows: the component stays awake on its canvas to look for the first visit.</summary>
    public SceneObject Content = null!;

    /// <summary>The burst in front of the camera as the pop-up leaves.</summary>
    public ParticleEffect Confetti = null!;

    private bool playPressed;
    private bool checkedFirstVisit;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName == Buttons.JapanPlay) OnPlayButtonPressed();
    }

    public void OnPlayButtonPressed()
    {
        if (playPressed) return;
        playPressed = true;
        TheGameManager.DoHaptic(4);
        PopupAnimator.SetTrigger(Triggers.Hide);
    }

    public void OnConfettiTime()
    {
        Confetti.Owner.SetActive(true);
        Confetti.Play();
        Sound.Play();
        TheGameManager.DoHaptic(6);
    }

    public void OnHideAnimationFinished()
    {
        Close();
        TheGameManager.MenuStart();
        Scene.Destroy(Confetti.Owner);
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == CONFETTI_TIME) OnConfettiTime();
        else if (eventName == HIDE_FINISHED) OnHideAnimationFinished();
    }

    protected override void OnEnter() => Content.SetActive(true);

    protected override void OnLeave() => Content.SetActive(false);

    /// <summary>
    /// Once the menu is up and its bars have counted the last match in, so the welcome neither hides the counting nor
    /// cuts it short; a match started before that leaves the welcome for the next visit.
    /// </summary>
    protected override void Update()
    {
        if (checkedFirstVisit) return;
        var store = Runtime.Store;
        var gm = TheGameManager;
        if (gm.CurrentMapType != MapType.JAPAN || store.GetInt(StoreKeys.JapanUnlockShown, 0) == 1)
        {
            checkedFirstVisit = true;
            return;
        }
        if (!gm.MainMenu.IsOpen || gm.mainMenuHidden || gm.TheLeagueBar.Counting || gm.LevelProgressRunning) return;
        checkedFirstVisit = true;
        store.SetInt(StoreKeys.JapanUnlockShown, 1);
        gm.Screens.Open(this);
    }
}
