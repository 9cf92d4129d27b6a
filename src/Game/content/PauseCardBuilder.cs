using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The match's pause: a small round button under the rank on the HUD, and the card it brings up over a dimmed arena
/// with RESUME, the sound and vibration rows of the settings, and QUIT GAME.
/// </summary>
public static class PauseCardBuilder
{
    private const int SORT_ORDER = 40;
    private const float BUTTON_SIZE = 84;

    // Deep enough for white text to read on it (5 : 1), still a clear "stop" beside the green.
    private static readonly Color QuitRed = Color.FromHex(0xC8433A);

    public static GamePause Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "PauseCanvas", SORT_ORDER);
        var pause = canvas.AddComponent<GamePause>();
        pause.TheGameManager = gm;
        pause.ClickSound = SettingsScreenBuilder.Click(canvas);
        gm.ThePause = pause;

        var overlay = UiKit.Stretched(scene, canvas, "PauseOverlay");
        RealTime(PopupKit.Backdrop(scene, overlay, "PauseBackdrop", fades: true).Owner);
        // Low enough that its top corner clears the pause button on the HUD under the rank.
        var card = PopupKit.Card(scene, overlay, "PauseCard", Place.Center(y: -10), new Size(680, 700));
        RealTime(card.Owner);
        PopupKit.TitledRibbon(scene, card, "PauseRibbon", "PAUSED", new Size(340, 100), 36, 56);

        pause.TheSound = SettingsScreenBuilder.SoundRow(scene, card.Owner, 95);
        pause.TheHaptic = SettingsScreenBuilder.VibrationRow(scene, card.Owner, gm, 222);
        var resume = UiKit.Button(scene, card.Owner, Buttons.Resume, "RESUME", Place.Top(down: 375), new Size(520, 130), UiKit.Green, pause, 60);
        var play = UiKit.Icon(scene, resume.Owner, "ResumeIcon", Icons.Play, Place.At(0f, 0.5f, x: 72), 60, Color.White);
        play.RaycastTarget = false;
        UiKit.Button(scene, card.Owner, Buttons.QuitGame, "QUIT GAME", Place.Top(down: 540), new Size(420, 100), QuitRed, pause, 46);
        overlay.SetActive(false);
        pause.Overlay = overlay;

        gm.Hud.PauseButton = HudButton(scene, gm.Hud.Owner, pause);
        return pause;
    }

    /// <summary>A panel disc with a gold edge and two white bars, on the right edge under the rank, hidden until the match runs.</summary>
    private static SceneObject HudButton(Scene scene, SceneObject hud, GamePause pause)
    {
        var disc = UiKit.Image(scene, hud, Buttons.Pause, Place.At(1f, 1f, x: -70, y: -280), new Size(BUTTON_SIZE, BUTTON_SIZE), UiKit.Panel, ImageShape.Circle);
        disc.Outline = UiKit.Gold;
        disc.OutlineWidth = 4f;
        var button = disc.Owner.AddComponent<UiButton>();
        button.Name = Buttons.Pause;
        button.Handler = pause;
        for (int i = 0; i < 2; i++)
        {
            var bar = UiKit.Image(scene, disc.Owner, "PauseBar_" + i, Place.Center(x: i == 0 ? -11 : 11), new Size(14, 38), Color.White, ImageShape.Rounded, 4);
            bar.RaycastTarget = false;
        }
        disc.Owner.SetActive(false);
        return disc.Owner;
    }

    /// <summary>The card comes in while the game is held, so its animation runs on real time.</summary>
    private static void RealTime(SceneObject owner) => owner.GetComponent<Animator>()!.UnscaledTime = true;
}
