using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.UI;

/// <summary>
/// A wheel of fortune: its disc turns, and the elements riding on it (a sector's amount, its picture) are placed round
/// the centre every frame, since an element's rotation turns only its own drawing. A spin draws its sector uniformly
/// with the game's random source, turns several whole turns and eases out to rest inside that sector under the
/// pointer, then tells its listener the sector and the end of the spin. Motion follows game time, not frames.
/// </summary>
public sealed class WheelController : Component
{
    public const int SECTOR_COUNT = 8;

    /// <summary>How far off a sector's middle the wheel may come to rest, as a share of the sector.</summary>
    public const float LANDING_SPREAD = 0.3f;

    /// <summary>The disc that turns; the riders are its children, placed from its centre.</summary>
    public RectTransform Disc = null!;

    public WheelRider[] Riders = [];

    public IWheelListener? Listener;

    public float SpinSeconds = 4.5f;
    public int FullTurns = 5;

    /// <summary>The wheel's angle, clockwise degrees.</summary>
    public float Angle { get; private set; }

    public bool Spinning { get; private set; }

    /// <summary>The sector the running (or last) spin stops on.</summary>
    public int TargetSector { get; private set; } = -1;

    private float startAngle;
    private float stopAngle;
    private float elapsed;

    /// <summary>Starts a spin and returns the sector it will stop on; does nothing (and returns −1) while one runs.</summary>
    public int StartSpin()
    {
        if (Spinning) return -1;
        var random = Runtime.Random;
        TargetSector = random.Range(0, SECTOR_COUNT);
        float offset = random.Range(-LANDING_SPREAD, LANDING_SPREAD);
        startAngle = Angle;
        stopAngle = WheelLaw.StopAngle(Angle, TargetSector, SECTOR_COUNT, FullTurns, offset);
        elapsed = 0f;
        Spinning = true;
        return TargetSector;
    }

    /// <summary>Puts the wheel at rest at an angle (a fresh screen's wheel), its riders with it.</summary>
    public void SetAngle(float angle)
    {
        Angle = WheelLaw.Wrap(angle);
        PlaceRiders();
    }

    protected internal override void Start() => PlaceRiders();

    protected internal override void Update()
    {
        if (!Spinning)
        {
            PlaceRiders();
            return;
        }
        elapsed += Runtime.Clock.DeltaTime;
        float t = SpinSeconds <= 0f ? 1f : elapsed / SpinSeconds;
        Angle = startAngle + (stopAngle - startAngle) * WheelLaw.Ease(t);
        if (t >= 1f)
        {
            Angle = WheelLaw.Wrap(stopAngle);
            Spinning = false;
        }
        PlaceRiders();
        if (Spinning) return;
        Listener?.OnSectorHit(TargetSector);
        Listener?.OnSpinFinished();
    }

    private void PlaceRiders()
    {
        if (Disc != null) Disc.Rotation = -Angle;
        float width = 360f / SECTOR_COUNT;
        for (int i = 0; i < Riders.Length; i++)
        {
            var rider = Riders[i];
            float clockwise = Angle + rider.Sector * width;
            float radians = clockwise * MathF.PI / 180f;
            rider.Element.AnchoredPosition = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * rider.Radius;
            rider.Element.Rotation = -clockwise;
        }
    }
}
