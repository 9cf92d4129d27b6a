using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Core;

/// <summary>Which arena scene the next match takes place in, from the number of matches already played.</summary>
public static class ArenaLaw
{
    public static int SceneIndexFor(int matchesPlayed, IRandomSource random)
    {
        switch (matchesPlayed)
        {
            case <= 1: return 1;
            case 2: return 3;
            case 3: return 2;
            case 4: return 4;
        }
        float u = random.Value();
        int index = u < 0.45f ? 1 : u <= 0.6f ? 2 : 3;
        return random.Value() > 0.8f ? 4 : index;
    }
}
