namespace SkyRumble.Game.Content.Planes;

/// <summary>What a pilot figure wears on its head.</summary>
internal enum PilotHeadgear { Helmet, LeatherCap, Cap }
