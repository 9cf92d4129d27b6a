using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content;

/// <summary>One country flag: a layout and the colours it paints (see <see cref="FlagPattern"/>); a clear detail leaves that part out.</summary>
public sealed record FlagDesign(FlagPattern Pattern, Color Field, Color Mark, Color Detail);
