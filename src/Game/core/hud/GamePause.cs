using SkyRumble.Game.Settings;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

/// <summary>
/// The match's pause: Esc, the pause button on the HUD or the app leaving the foreground hold the game's clock, so the
/// match clock, the planes, rockets, bots and the match's timed routines all stand still, and a card offers to resume,
/// the sound and vibration switches, and quitting. While the app is away its sound is off; coming back gives the
/// player's own sound setting back and leaves the card up until they resume.
/// </summary>
public sealed class GamePause : Component, IButtonHandler
{
    public const string PausedLine = "game paused";
    public const string ResumedLine = "game resumed";

    public GameManager TheGameManager = null!;

    /// <summary>The card and the dim behind it.</summary>
    public SceneObject Overlay = null!;
    public Sound TheSound = null!;
    public Haptic TheHaptic = null!;
    public AudioSource ClickSound = null!;

    public bool IsPaused { get; private set; }

    /// <summary>The app is in the background (its window lost the focus or was minimised).</summary>
    public bool Away { get; private set; }

    /// <summary>Pauses a live match, or resumes a paused one: Esc and a gamepad's start button both come here.</summary>
    public void TogglePause()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    /// <summary>Holds the match and shows the card; outside a running match there is nothing to hold.</summary>
    public void Pause()
    {
        if (IsPaused || !TheGameManager.gameAlive) return;
        IsPaused = true;
        Runtime.Clock.TimeScale = 0f;
        Overlay.SetActive(true);
        // The switches show the stored settings; the sound one also sets the volume by it.
        TheSound.Initialize();
        TheHaptic.Initialize();
        Runtime.Log.Info($"{PausedLine} at {TheGameManager.Clock.Text}");
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Runtime.Clock.TimeScale = 1f;
        Overlay.SetActive(false);
        Runtime.Log.Info($"{ResumedLine} at {TheGameManager.Clock.Text}");
    }

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.Pause:
                if (IsPaused) return;
                ClickSound.Play();
                TheGameManager.DoHaptic(4);
                Pause();
                break;
            case Buttons.Resume:
                ClickSound.Play();
                TheGameManager.DoHaptic(4);
                Resume();
                break;
            case Buttons.QuitGame:
                // The store writes every change as it happens, so there is nothing left to save.
                ClickSound.Play();
                Runtime.Log.Info("quit from the pause card");
                Runtime.Quit();
                break;
        }
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape)) TogglePause();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Away = paused;
        if (paused)
        {
            Pause();
            Runtime.Audio.MasterVolume = 0f;
        }
        else TheSound.Initialize();
    }

    protected override void OnDestroy()
    {
        // The clock outlives the scene: a scene that goes while paused must not leave the next one held.
        if (IsPaused) Runtime.Clock.TimeScale = 1f;
    }
}
