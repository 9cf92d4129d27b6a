namespace SkyRumble.Game.Missions;

/// <summary>What one finished match did, as the missions count it.</summary>
public readonly record struct MatchFigures(int Kills, int Rings, int Stars, int RocketDodges, int RocketHits, int Rank, int HitsByRockets, int Dies);
