namespace SkyRumble.Game.Shops;

/// <summary>The offer's pools as the planes and rockets tabs see them: not owned, and not behind a showing league lock.</summary>
public sealed class ShopOfferPools(PlanesShop planes, RocketsShop rockets) : IOfferPools
{
    public IReadOnlyList<int> Planes(int page) => planes.GetBuyablePlaneWithOffer(page);

    public IReadOnlyList<int> Rockets() => rockets.GetBuyableRocketWithOffer();
}
