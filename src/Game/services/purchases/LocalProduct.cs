namespace SkyRumble.Game.Services;

/// <summary>A product the local store sells: its id, the name its dialog shows, and its price as the store's catalogue writes it.</summary>
public sealed record LocalProduct(string Id, string Title, string Price, string IsoCurrencyCode);
