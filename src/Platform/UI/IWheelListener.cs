namespace SkyRumble.Platform.UI;

/// <summary>Hears where a spinning wheel stopped: the sector first, then the end of the spin.</summary>
public interface IWheelListener
{
    void OnSectorHit(int numberOfSector);

    void OnSpinFinished();
}
