using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Core;

/// <summary>Stand-in table while the full roster is written elsewhere; same draw.</summary>
public static class BotNames
{
    public static readonly string[] Names =
    {
        "Chrisom", "Chrisom", "Themay0", "Fablewas", "Kycoop", "Pinnate", "Shotten", "Jumart", "Simme", "Aim", "Polycythem", "Lexigram",
        "Himleh", "Forthy", "Nestor", "Jactation", "Baerl", "Teg", "Trampon", "Rhodopsin", "Brichris", "Wonky", "Oppug", "Bibliopole",
    };

    public static void Draw(IRandomSource random, Span<(string Name, int Index)> into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            int index;
            bool taken;
            do
            {
                index = random.Range(0, Names.Length);
                taken = false;
                for (int j = 0; j < i; j++) taken |= into[j].Name == Names[index];
            } while (taken);
            into[i] = (Names[index], index);
        }
    }
}
