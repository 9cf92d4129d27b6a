/*
 * Keeps a bot's label on its plane's screen position and decides when it shows. Start finds the
 * text and images, then hides them. After that Update works in one of two modes, chosen by
 * isEnabled: a shown label follows the plane each frame and is tested for hiding, while a hidden
 * one is only tested for showing. Both modes share checkTimer, and SetParts is the switch between
 * them.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A bot's floating label: name, level and flag beside the plane on screen. It shows only for planes well ahead of
/// the player, and checks that only every <see cref="VISIBLE_CHECK_INTERVALL"/> seconds.
/// </summary>
public sealed class NameFollow : Component
{
    public const float VISIBLE_CHECK_INTERVALL = 0.2f;
    private const float AHEAD_DISTANCE = 15f;
    private static readonly Vector2 BaseOffset = new(-55f, 40f);

    /// <summary>Screen pixels from the plane to the label.</summary>
    public static Vector2 Offset => BaseOffset / StartScene.SCREEN_MODIFIER;

    public Camera MainCamera = null!;
    public Airplane connectedAirplane = null!;
    public Transform PlayerTransform = null!;
    public IMatchState TheGameManager = null!;

    /// <summary>How many flags there are to show; a name's position picks one of them.</summary>
    public int FlagCount = 18;

    public UiText mText = null!;
    public UiText? mLevelText;
    public UiImage? mWorldFlag;
    public bool HasCrownImage;
    public UiImage? mCrownImage;
    public int flagIndex;
    public bool isEnabled;
    public float checkTimer;

    private RectTransform mTransform = null!;
    private bool everShown;
    private Canvas canvas = null!;

    protected override void Start()
    {
        mTransform = GetComponent<RectTransform>()!;
        canvas = Owner.GetComponentInParent<Canvas>()!;
        mText = Transform.GetChild(0).Owner.GetComponent<UiText>()!;
        mLevelText ??= mText.Transform.ChildCount > 1 ? mText.Transform.GetChild(1).Owner.GetComponent<UiText>() : null;
        mWorldFlag ??= GetComponent<UiImage>();
        if (mWorldFlag != null) mWorldFlag.FlagIndex = flagIndex;
        // Child order matters: under the name text, child 1 holds the level and child 0 is the
        // parent of the crown.
        var copy = mText.Transform.GetChild(0);
        if (HasCrownImage && copy.ChildCount > 0)
        {
            mCrownImage = copy.GetChild(0).Owner.GetComponent<UiImage>();
            connectedAirplane.intendendFirst = true;
        }
        // Comes last so that the flag and crown found above are hidden too.
        SetParts(false);
    }

    protected override void Update()
    {
        checkTimer += Runtime.Clock.DeltaTime;
        if (isEnabled)
        {
            Follow();
            if (checkTimer <= VISIBLE_CHECK_INTERVALL) return;
            // Only visibility hides a label; one already shown stays when its plane comes closer
            // than AHEAD_DISTANCE.
            if (!PlaneVisible()) SetParts(false);
            checkTimer = 0f;
            return;
        }
        // The timer is not reset while the game is not running, so the first check comes as soon
        // as it runs.
        if (checkTimer <= VISIBLE_CHECK_INTERVALL || !GameManager.GameRunning) return;
        // Signed distance along the player's Right axis, which serves as forward here: a plane 20
        // units behind gives -20 and fails.
        var ahead = Vector3.Dot(connectedAirplane.Transform.Position - PlayerTransform.Position, PlayerTransform.Right);
        if (PlaneVisible() && ahead > AHEAD_DISTANCE)
        {
            SetParts(true);
            // Placed at once, or the label would appear for a frame where it was last left.
            Follow();
            if (!everShown) Runtime.Log.Info(connectedAirplane.LabelShownLine);
            everShown = true;
        }
        checkTimer = 0f;
    }

    private bool PlaneVisible()
    {
        var part = connectedAirplane.VisiblePartRenderer;
        return part != null && part.Owner.ActiveInHierarchy && MainCamera.IsVisible(part.Transform.Position);
    }

    /// <summary>The label sits at the plane's place on screen, nudged by <see cref="Offset"/>.</summary>
    private void Follow()
    {
        var screen = MainCamera.WorldToScreen(connectedAirplane.Transform.Position);
        var pixels = new Vector2(screen.X, screen.Y) + Offset;
        float k = canvas.ScaleFactor;
        var size = canvas.Size;
        // Turns screen pixels into canvas units measured from the centre: pixel (1200, 600) at
        // scale 1.5 on a 1280 by 720 canvas gives (160, 40).
        mTransform.AnchoredPosition = pixels / k - size * 0.5f;
    }

    private void SetParts(bool show)
    {
        isEnabled = show;
        mText.Owner.SetActive(show);
        // The flag may sit on this component's own object, so only the image is disabled;
        // deactivating the object would stop Update from showing the label again.
        if (mWorldFlag != null) mWorldFlag.Enabled = show;
        if (mCrownImage != null) mCrownImage.Enabled = show;
    }
}
