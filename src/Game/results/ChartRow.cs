namespace SkyRumble.Game.Results;

/// <summary>One line of the results chart: the text before the level (place and name), the score and the shown level.</summary>
public readonly record struct ChartRow(string Name, int Score, string Level, bool IsPlayer);
