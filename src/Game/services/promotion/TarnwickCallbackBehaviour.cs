namespace SkyRumble.Game.Services.Promotion;

/// <summary>Hears the promotion library's events for the whole run; a derived class says what they mean to the game.</summary>
public class TarnwickCallbackBehaviour
{
    protected TarnwickCallbackBehaviour()
    {
        TarnwickPromo.onGDPRResult += (_, args) => OnGDPRResult(args);
        TarnwickPromo.onPromotionClosed += OnPromotionClosed;
    }

    public virtual void OnGDPRResult(OnGDPRResultArgs args)
    {
    }

    public virtual void OnPromotionClosed()
    {
    }
}
