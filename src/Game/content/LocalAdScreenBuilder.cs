using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The local ad network's full-screen ad, put into the scene when one is shown: it says plainly that it stands in for
/// a real ad and which kind, counts down, and then offers CLOSE (a rewarded video also offers SKIP before its end).
/// </summary>
public static class LocalAdScreenBuilder
{
    /// <summary>Above every screen and the banner strip, as a real full-screen ad is.</summary>
    public const int SORT_ORDER = 1000;

    private static readonly Color Backdrop = UiKit.Ink.WithAlpha(0.96f);
    private static readonly Color FrameTop = Color.FromHex(0x4FB3FF);
    private static readonly Color FrameBottom = Color.FromHex(0x1B3D6E);
    private static readonly Color Track = Color.FromHex(0x0B1A33);

    public static LocalAdScreen Build(Scene scene, LocalAdKind kind, float seconds, Action<bool> onClosed)
    {
        bool rewarded = kind == LocalAdKind.RewardedVideo;
        // Matched to the height: the ad keeps its layout in a wide window as in a tall one.
        var canvas = UiKit.Canvas(scene, "LocalAd", SORT_ORDER, match: 1f);
        var screen = canvas.AddComponent<LocalAdScreen>();

        // The backdrop takes every press, so nothing under the ad can be pressed while it is up.
        var backdrop = UiKit.Image(scene, canvas, "LocalAdBackdrop", 0.5f, 0.5f, 0, 0, 0, 0, Backdrop, ImageShape.Rect);
        backdrop.Rect.Stretch();

        var clock = UiKit.Image(scene, canvas, "LocalAdCountdown", 1f, 1f, 110, 110, -80, -80, UiKit.Ink, ImageShape.Circle);
        clock.Outline = UiKit.Gold;
        clock.OutlineWidth = 6f;
        clock.RaycastTarget = false;
        screen.CountdownText = UiKit.Text(scene, clock.Owner, "LocalAdSeconds", "", 0.5f, 0.5f, 110, 90, 0, 2, 60, Color.White);

        var kindPill = UiKit.Image(scene, canvas, "LocalAdKind", 0.5f, 1f, 440, 76, 0, -190, UiKit.Panel, ImageShape.Rounded, 38);
        kindPill.Outline = UiKit.Gold;
        kindPill.OutlineWidth = 4f;
        kindPill.RaycastTarget = false;
        UiKit.Text(scene, kindPill.Owner, "LocalAdKindText", rewarded ? "REWARDED VIDEO" : "INTERSTITIAL", 0.5f, 0.5f, 420, 70, 0, 2, 38, UiKit.Gold);

        var frame = UiKit.Image(scene, canvas, "LocalAdFrame", 0.5f, 0.5f, 600, 640, 0, 20, FrameTop, ImageShape.Rounded, 40);
        frame.Accent = FrameBottom;
        frame.Outline = UiKit.Ink;
        frame.OutlineWidth = 5f;
        frame.RaycastTarget = false;
        UiKit.TextPair(scene, frame.Owner, "LocalAdTitle", "LOCAL AD", 0.5f, 0.83f, 560, 120, 0, 0, 96, UiKit.Gold);
        var play = UiKit.Image(scene, frame.Owner, "LocalAdPlay", 0.5f, 0.5f, 200, 200, 0, 0, Color.White.WithAlpha(0.92f), ImageShape.Circle);
        play.Outline = UiKit.Ink;
        play.OutlineWidth = 5f;
        play.RaycastTarget = false;
        UiKit.Icon(scene, play.Owner, "LocalAdPlayMark", Icons.Play, 0.5f, 0.5f, 120, 6, 0, UiKit.Ink);
        UiKit.Text(scene, frame.Owner, "LocalAdStandIn", rewarded ? "This stands in for a video" : "This stands in for a full-screen ad",
            0.5f, 0.16f, 560, 60, 0, 0, 40, Color.White);

        var track = UiKit.Image(scene, canvas, "LocalAdTrack", 0.5f, 0f, 600, 28, 0, 330, Track, ImageShape.Rounded, 14);
        track.RaycastTarget = false;
        screen.CountdownBar = UiKit.Image(scene, track.Owner, "LocalAdProgress", 0.5f, 0.5f, 600, 28, 0, 0, UiKit.Green, ImageShape.Rounded, 14);
        screen.CountdownBar.RaycastTarget = false;

        screen.Hint = UiKit.Text(scene, canvas, "LocalAdHint", rewarded ? "Watch to the end to earn the reward" : "It can be closed when the count ends",
            0.5f, 0f, 640, 60, 0, 262, 34, Color.White).Owner;
        screen.CloseButton = UiKit.Button(scene, canvas, Buttons.CloseAd, "CLOSE", 0.5f, 0f, 380, 130, 0, 150, UiKit.Green, screen, 60).Owner;
        if (rewarded)
        {
            screen.RewardEarned = UiKit.Text(scene, canvas, "LocalAdRewardEarned", "Reward earned!", 0.5f, 0f, 640, 70, 0, 262, 46, UiKit.Gold).Owner;
            screen.SkipButton = UiKit.Button(scene, canvas, Buttons.SkipAd, "SKIP", 0f, 1f, 170, 76, 105, -80, UiKit.Panel, screen, 36).Owner;
        }
        screen.Begin(kind, seconds, onClosed);
        return screen;
    }
}
