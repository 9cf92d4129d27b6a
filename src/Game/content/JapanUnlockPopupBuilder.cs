/*
 * Assembles the arena-unlock popup and returns its JapanUnlockPopup component. That component, its
 * sound and its animator sit on the canvas, while the visible card hangs under a content node that
 * starts inactive, so nothing shows until the node is switched on. Build works in one pass: the
 * popup must exist before the button that reports to it, and the hide clip refers to nodes by the
 * names they get here.
 */
using System.Numerics;
using SkyRumble.Game.Content.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The JAPAN arena's welcome: a card with a gold "NEW ARENA" ribbon, the arena's name in large letters over a
/// rising-sun disc and one green "Play" button; as it shrinks away confetti bursts in front of the camera.
/// </summary>
public static class JapanUnlockPopupBuilder
{
    public const int SORT_ORDER = 27;

    private static readonly Color Sun = Color.FromHex(0xE63946);

    public static JapanUnlockPopup Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "JapanCanvas", SORT_ORDER);
        var popup = canvas.AddComponent<JapanUnlockPopup>();
        popup.TheGameManager = gm;
        popup.Sound = canvas.AddComponent<AudioSource>();
        popup.Sound.ClipName = Clips.ClassUp;

        var content = UiKit.Stretched(scene, canvas, "JapanPopup");
        PopupKit.Backdrop(scene, content, "JapanBackdrop");
        var card = PopupKit.Card(scene, content, "JapanCard", Place.At(0.5f, 0.47f), new Size(640, 840));
        PopupKit.TitledRibbon(scene, card, "JapanRibbon", "NEW ARENA", new Size(440, 104), 38, 58);

        // The disc and the name share one anchor, 0.6 up the card, so moving one means moving the
        // other.
        var sun = UiKit.Image(scene, card.Owner, "JapanSun", Place.At(0.5f, 0.6f), new Size(300, 300), Sun, ImageShape.Circle);
        sun.Outline = Color.White;
        sun.OutlineWidth = 10f;
        sun.RaycastTarget = false;
        UiKit.TextPair(scene, card.Owner, "JapanName", "JAPAN", Place.At(0.5f, 0.6f), new Size(560, 140), 120, Color.White);
        UiKit.Text(scene, card.Owner, "JapanCaption", "Temples, gardens and cherry trees", Place.Bottom(up: 170), new Size(580, 50), 32,
            Color.FromHex(0xDCE6F5));
        UiKit.Button(scene, card.Owner, Buttons.JapanPlay, "PLAY", Place.Bottom(up: 40), new Size(420, 120), UiKit.Green, popup, 64);
        content.SetActive(false);
        popup.Content = content;

        var animator = canvas.AddComponent<Animator>();
        // The track names must match the node names above. The card swells to 1.06 at 0.1 s, then
        // shrinks to 0.6 while the whole content fades out by 0.45 s; confetti fires at 0.12 s,
        // just after the swell peaks, and the finish event comes at 0.6 s, once nothing is
        // visible.
        animator.AddTrigger(Triggers.Hide, new AnimationClip("JapanHide", 0.6f)
            .Track("JapanCard", AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.06f, 1.06f), (0.45f, 0.6f, 0.6f))
            .Track("JapanPopup", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.2f, 1f, 0f), (0.45f, 0f, 0f))
            .Event(0.12f, JapanUnlockPopup.CONFETTI_TIME)
            .Event(0.6f, JapanUnlockPopup.HIDE_FINISHED));
        popup.PopupAnimator = animator;

        // Parented to the game manager's object rather than the content, so fading or deactivating
        // the popup's content does not take the burst with it.
        var confetti = EffectKit.Burst(scene, gm.Owner, "JapanConfetti", EffectKind.Confetti, Color.White, 4f, 1.2f);
        confetti.Transform.LocalPosition = new Vector3(0f, 0.5f, 7f);
        confetti.Owner.SetActive(false);
        popup.Confetti = confetti;
        gm.MenuOnlyObjects.Add(canvas);
        return popup;
    }
}
