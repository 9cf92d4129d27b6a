using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// One row of the board: the place, the flag, the name and the stars. The player's row is picked out in gold; a bot
/// shows the flag its handle flies under in a match; the first three places wear medal colours.
/// </summary>
public sealed class LeaderboardRow : Component
{
    public UiImage Panel = null!;
    public UiImage RankDisc = null!;
    public UiText RankText = null!;
    public UiImage Flag = null!;
    public UiText NameText = null!;
    public UiText StarsText = null!;

    /// <summary>The panel of a bot's row, then of the player's.</summary>
    public Color[] PanelColors = null!;

    /// <summary>The place's disc for places 1, 2 and 3, then for every later place.</summary>
    public Color[] RankColors = null!;

    public void ShowBot(int place, string name, long stars)
    {
        int position = Math.Max(0, Array.IndexOf(BotNames.Names, name));
        Show(place, name, WorldFlags.IndexFor(position), stars, player: false);
    }

    public void ShowPlayer(int place, string name, int flag, long stars) => Show(place, name, flag, stars, player: true);

    /// <summary>The player has no score on the board yet (the first match with stars after signing in sends one): no place.</summary>
    public void ShowUnranked(string name, int flag)
    {
        Show(0, name, flag, 0, player: true);
        RankText.Text = "-";
        StarsText.Text = "unranked";
    }

    private void Show(int place, string name, int flag, long stars, bool player)
    {
        Panel.Color = PanelColors[player ? 1 : 0];
        RankDisc.Color = RankColors[place is >= 1 and <= 3 ? place - 1 : 3];
        RankText.Text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Flag.FlagIndex = flag;
        NameText.Text = name;
        StarsText.Text = Amount.Format((int)Math.Min(stars, int.MaxValue));
    }
}
