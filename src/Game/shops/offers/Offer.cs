namespace SkyRumble.Game.Shops;

/// <summary>An item offered after a match: a plane or a rocket by its number, for a price in coins.</summary>
public readonly record struct Offer(bool IsPlane, int Index, int Price);
