using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Rewards;

/// <summary>
/// The six texts a reward card shows its prize in: coins, experience and league points, each with its shadow copy.
/// </summary>
public static class RewardTexts
{
    public const int COUNT = 6;
    public const int COINS = 0;
    public const int EXP = 2;
    public const int LP = 4;

    public static void Fill(UiText[] texts, int dollars, int exp, int lps)
    {
        Set(texts, COINS, Amount.Format(dollars));
        Set(texts, EXP, Amount.Format(exp));
        Set(texts, LP, lps.ToString(CultureInfo.InvariantCulture));
    }

    public static void Set(UiText[] texts, int first, string text)
    {
        texts[first].Text = text;
        texts[first + 1].Text = texts[first].Text;
    }
}
