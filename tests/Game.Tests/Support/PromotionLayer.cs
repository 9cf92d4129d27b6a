using SkyRumble.Game.Services.Promotion;

namespace SkyRumble.Game.Tests.Support;

/// <summary>The desktop promotion library of a test game, made now if the game has not used it yet.</summary>
public static class PromotionLayer
{
    public static DesktopTarnwickPromotion Promotion(this TestGame game)
    {
        TarnwickPromo.Initialize();
        return (DesktopTarnwickPromotion)TarnwickPromo.TarnwickPromotion!;
    }
}
