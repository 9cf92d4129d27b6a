/*
 * Checks the table of bot handles and the draw that deals them out for a match. Two tests read the
 * table itself for size, opening order, duplicates and printable text. The others call
 * BotNames.Draw, which fills the caller's array with name and position pairs, and steer it through
 * the random source: scripted values force a position, a seeded source covers many matches.
 */
using SkyRumble.Game.Core;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Roster;

public class BotNamesTests
{
    private const int Bots = 19;

    private static readonly string[] Opening =
    [
        "Chrisom", "Chrisom", "Themay0", "Fablewas", "Kycoop", "Pinnate", "Shotten", "Jumart", "Simme", "Aim",
        "Polycythem", "Lexigram", "Himleh", "Forthy", "Nestor", "Jactation", "Baerl", "Teg", "Trampon", "Rhodopsin",
        "Brichris", "Wonky", "Oppug", "Bibliopole",
    ];

    [Fact]
    public void The_table_has_805_handles_opening_with_the_fixed_24_and_repeating_only_the_first()
    {
        Assert.Equal(805, BotNames.Names.Length);
        Assert.Equal(Opening, BotNames.Names[..24]);
        var repeated = BotNames.Names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Equal(["Chrisom"], repeated);
        // Distinct drops the exact repeat of Chrisom first, so a group found here means two
        // handles that differ in letter case alone.
        var lookAlike = BotNames.Names.Distinct().GroupBy(n => n.ToLowerInvariant()).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(lookAlike);
    }

    [Fact]
    public void Every_handle_fits_the_label_in_plain_printable_characters()
    {
        var unfit = BotNames.Names.Where(n =>
            n.Length is 0 or > BotNames.MaxLength || n != n.Trim() || n.Contains("  ") || n.Any(c => c is < ' ' or > '~'));
        Assert.Empty(unfit);
    }

    [Fact]
    public void The_19_handles_differ_even_when_the_draw_keeps_hitting_the_repeated_first_name()
    {
        // A value of (n + 0.5) / 805 falls in the middle of position n, clear of rounding, so
        // these two pick positions 0 and 1, both Chrisom.
        float first = 0.5f / 805, second = 1.5f / 805;
        var random = new ScriptedRandom();
        for (int i = 0; i < 30; i++) random.Enqueue(first, second);
        var drawn = new (string Name, int Index)[Bots];

        BotNames.Draw(random, drawn);

        // The draw spends all 60 scripted values, which can yield just one distinct name, and must
        // still find 18 others.
        Assert.Equal(0, random.Remaining);
        Assert.Equal(("Chrisom", 0), drawn[0]);
        Assert.Equal(Bots, drawn.Select(d => d.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.All(drawn, d => Assert.Equal(BotNames.Names[d.Index], d.Name));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.9999f, 804)]
    [InlineData(40.5f / 805, 40)]
    [InlineData(1f, 804)]
    public void A_draw_reaches_the_whole_table_and_reports_the_position_it_took(float unit, int position)
    {
        var drawn = new (string Name, int Index)[1];

        // A unit of 1 would scale to position 805, one past the end, and must still give 804.
        BotNames.Draw(new ScriptedRandom(unit), drawn);

        Assert.Equal((BotNames.Names[position], position), drawn[0]);
    }

    [Fact]
    public void Seeded_matches_always_give_different_handles_and_over_time_every_one_of_them()
    {
        var random = new SeededRandom(2024);
        var drawn = new (string Name, int Index)[Bots];
        // Positions are collected, not names: Chrisom holds two of the 805, so distinct names
        // would stop at 804.
        var seen = new HashSet<int>();
        for (int match = 0; match < 600; match++)
        {
            BotNames.Draw(random, drawn);
            Assert.Equal(Bots, drawn.Select(d => d.Name).Distinct(StringComparer.Ordinal).Count());
            foreach (var (_, index) in drawn) seen.Add(index);
        }
        Assert.Equal(BotNames.Names.Length, seen.Count);
    }
}
