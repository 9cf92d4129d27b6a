using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Core;

/// <summary>
/// How the bots' scores move. They are not earned by flying: the leader (bot 1) climbs towards a target drawn from
/// the player's own results, reaching it 3 s before the end, and every other bot trails the one before it by about
/// 100 points, closing at most a few hundred points an update.
/// </summary>
public static class BotScoreLaw
{
    public const int BOTS = 19;
    private const float FOLLOWER_SKIP = 0.15f;
    private const float LEADER_SKIP = 0.05f;
    private const float SECOND_MATCH_SKIP = 0.5f;
    private const float LADDER_CHANCE = 0.9f;

    /// <summary>The state of the match an update reads.</summary>
    public readonly record struct Match(int PlayerScore, int MatchCounter, float Timer, float GameDuration, int PlayerAverageScore, bool Final);

    /// <summary>
    /// Updates <paramref name="scores"/> in place: index k holds bot k's score (index 0 is unused), bots handled
    /// in order so bot k − 1 already has its new score when bot k is handled.
    /// </summary>
    public static void Update(Span<int> scores, in Match m, IRandomSource random)
    {
        bool leaderSkippedByRule = false;
        for (int k = 1; k <= BOTS; k++)
        {
            int cur = scores[k];
            if (k == 1)
            {
                scores[1] = Leader(cur, m, random, out leaderSkippedByRule);
                continue;
            }
            if (k == 2 && !leaderSkippedByRule && random.Value() < FOLLOWER_SKIP) continue;
            if (k == 3 && random.Value() < FOLLOWER_SKIP) continue;
            int target = Follower(k, scores, m);
            int next = Climb(cur, target, m.MatchCounter, random);
            if (m.Final && next == 0) next = 150;
            scores[k] = next;
        }
    }

    private static int Leader(int cur, in Match m, IRandomSource random, out bool skippedByRule)
    {
        skippedByRule = false;
        int p = m.PlayerScore;
        int c = m.MatchCounter;
        float target;
        if (c == 0) target = p == 0 ? 300f * Elapsed(m, 3f) : (p + 300f) * Elapsed(m, 5f);
        else if (c == 1)
        {
            if (p < 300) target = 300f * Elapsed(m, 3f);
            else if (random.Value() < SECOND_MATCH_SKIP) return cur;
            else target = p - 150;
        }
        else if (random.Value() < LEADER_SKIP)
        {
            skippedByRule = true;
            return cur;
        }
        else target = m.PlayerAverageScore * Elapsed(m, 3f);
        int t = (int)target;

        if (m.Final)
        {
            if (c == 0) return System.Math.Max(cur, t);
            if (c == 1 && p < 300) return t;
            return cur;
        }
        if (c <= 1 && p - 1100 > cur) return cur + 750;
        if (c >= 6 && t > cur + 750) return cur + random.Range(501, 800);
        if (t > cur + 500) return cur + (c == 0 ? 500 : random.Range(301, 500));
        if (t > cur + 300) return cur + (c == 0 ? 300 : random.Range(151, 299));
        if (t > cur + 150) return cur + (c == 0 ? 150 : random.Range(150, 199));
        return cur;
    }

    private static int Follower(int k, ReadOnlySpan<int> scores, in Match m)
    {
        if (m.MatchCounter == 0)
            return k == 2 ? System.Math.Min(m.PlayerScore, scores[1]) - 100 : scores[k - 1] - 50;
        return scores[k - 1] - 100;
    }

    private static int Climb(int cur, int t, int c, IRandomSource random)
    {
        if (t >= cur + 1000 && c >= 6 && random.Value() < LADDER_CHANCE) return cur + random.Range(501, 800);
        if (t >= cur + 500 && random.Value() < LADDER_CHANCE) return cur + (c == 0 ? 500 : random.Range(301, 500));
        if (t >= cur + 300 && random.Value() < LADDER_CHANCE) return cur + (c == 0 ? 300 : random.Range(151, 299));
        if (t >= cur + 150) return cur + (c == 0 ? 150 : random.Range(150, 199));
        return cur;
    }

    /// <summary>The elapsed share of the match, <paramref name="ahead"/> seconds early; the final update counts it whole.</summary>
    private static float Elapsed(in Match m, float ahead) =>
        m.Final ? 1f : System.Math.Clamp((m.GameDuration - (m.Timer - ahead)) / m.GameDuration, 0f, 1f);
}
