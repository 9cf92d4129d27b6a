/*
 * Tells arenas apart for GameManager.CurrentMapType; explicit numbers keep values fixed if names
 * are reordered.
 */
namespace SkyRumble.Game.Core;

public enum MapType { CITY = 0, KIDSROOM = 1, FOREST = 2, JAPAN = 3 }
