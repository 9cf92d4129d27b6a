namespace SkyRumble.Game.Services;

/// <summary>
/// The install-attribution service's side of the analytics fan-out. It writes to the attribution log the attribution
/// client keeps, through the same file, so the two never write past each other.
/// </summary>
public sealed class AttributionAdapter(JsonLinesFile file) : JsonLinesAnalyticsAdapter(file);
