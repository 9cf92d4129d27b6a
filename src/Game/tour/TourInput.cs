using System.Numerics;

namespace SkyRumble.Game.Tour;

/// <summary>What the tour does in one frame: where its finger is and whether it is down, whether Esc is held, and what it types.</summary>
public readonly record struct TourInput(Vector2 Position, bool Held, bool Esc, string Typed);
