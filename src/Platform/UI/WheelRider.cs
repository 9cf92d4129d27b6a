namespace SkyRumble.Platform.UI;

/// <summary>
/// An element carried round by a wheel: it sits <see cref="Radius"/> canvas units from the wheel's centre in the
/// middle of its sector, turned with the wheel so it reads outwards from the centre.
/// </summary>
public sealed class WheelRider(RectTransform element, int sector, float radius)
{
    public RectTransform Element { get; } = element;
    public int Sector { get; } = sector;
    public float Radius { get; } = radius;
}
