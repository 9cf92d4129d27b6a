namespace SkyRumble.Platform.Services;

/// <summary>One row of a leaderboard: who, and their score; the local player's own row says so.</summary>
public sealed record LeaderboardScore(string PlayerName, long Score, bool IsLocalPlayer);
