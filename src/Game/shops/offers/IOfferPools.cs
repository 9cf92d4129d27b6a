namespace SkyRumble.Game.Shops;

/// <summary>What an offer may be drawn from: the items the player could buy now, by the shops' own rules.</summary>
public interface IOfferPools
{
    /// <summary>The planes of a shop page (0, 1 or 2) the player does not own and may buy.</summary>
    IReadOnlyList<int> Planes(int page);

    /// <summary>The rockets the player does not own.</summary>
    IReadOnlyList<int> Rockets();
}
