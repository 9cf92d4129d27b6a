/*
 * Turns what happens in a match into points, popups, sounds and haptics, and keeps the live
 * ranking. Scoring events go through Gain, which applies the perk multiplicator, adds to
 * Stats.score and refreshes the ranking through UpdateBotLiveScores without moving the bots. The
 * rocket events share the chasing list, which decides which rocket a roll can dodge and how large
 * the warnings are. PrepareMatchTexts belongs after the perks are final and before the match, as
 * its amounts depend on them.
 */
using SkyRumble.Game.Combat;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// A rocket whose lerpTimer is below this cannot be shaken off yet: at 0.1 a roll does nothing
    /// to it, at 0.2 it works.
    /// </summary>
    private const float DODGE_MIN_PROGRESS = 0.2f;
    private const float KILL_POPUP_SCALE = 1f;
    private const float HIT_POPUP_SCALE = 0.7f;
    private const float PICKUP_POPUP_SCALE = 0.85f;
    private const float WARNING_LOCK_SCALE = 0.5f;
    private const float WARNING_ROCKET_SCALE = 0.2f;
    private const float WARNING_PULSE = 0.15f;
    private const int MAX_CHASING_ROCKETS = 32;
    private const float HIT_SHAKE_AMOUNT = 0.07f;
    private const float HIT_SHAKE_TIME = 0.45f;

    public ScorePopups Popups = null!;
    public TargetWarnings Warnings = null!;

    /// <summary>The colour that marks the player in the ranking and the chart.</summary>
    public Color chartPlayerColor = new(0.498f, 1f, 0.666f, 1f);

    /// <summary>The bots' leader aims for this score; worked out before each match from the third on.</summary>
    public int playerAverageScore;

    /// <summary>Passes that moved the bots' scores this match.</summary>
    public int BotScoreUpdates { get; private set; }

    /// <summary>Rolls and loops the player started, each a try at shaking off a rocket.</summary>
    public int DodgeAttempts { get; private set; }

    private readonly ChasingRockets chasing = new(MAX_CHASING_ROCKETS);
    /// <summary>
    /// Working copy reused by each update; the planes' currentScore holds the real values. Slots
    /// match AirplanesComponents, so bots use 1 and up, the loops leave slot 0 alone, and there may
    /// be no more than BOTS + 1 planes.
    /// </summary>
    private readonly int[] botScores = new int[BotScoreLaw.BOTS + 1];
    /// <summary>
    /// Starts at a value no ordinary score has, so the first ranking writes all three lines.
    /// </summary>
    private readonly int[] shownTopThree = { int.MinValue, int.MinValue, int.MinValue };
    /// <summary>
    /// The top-three line last shown as the player's; −2 matches no line, so nothing counts as
    /// coloured before the first ranking.
    /// </summary>
    private int shownPlayerLine = -2;
    private readonly PointText killPoints = new("击杀", "$ \n");
    private readonly PointText hitPoints = new("+", "$");
    private readonly PointText ringPoints = new("+", "$");
    private readonly PointText keyPoints = new("+", "$");

    /// <summary>The latest rocket still homing on the player.</summary>
    public Bullet? chasingRocket => chasing.Latest;

    /// <summary>Rockets homing on the player now.</summary>
    public int rocketsChasePlayer => chasing.Count;

    /// <summary>
    /// A kill is also a rocket hit: three hits of which one kills give rocketHits 3 and kills 1.
    /// Outside a live match nothing is counted or shown.
    /// </summary>
    public void OnEnemyHit(bool kill)
    {
        if (!gameAlive) return;
        Stats.rocketHits++;
        if (kill)
        {
            Stats.kills++;
            Popups.Celebrate();
            Popups.Flash(Triggers.Show);
            DoHaptic(6);
            playerAim.ClearNearestPlane();
            Runtime.Audio.PlayOneShot(Clips.Kill, 0.9f);
            // Gain runs before the popup is shown, so the score and the ranking already include
            // the points on display.
            Popups.ShowPoints(killPoints.For(Gain(PointGain.KILL)), KILL_POPUP_SCALE);
        }
        else
        {
            DoHaptic(5);
            Popups.Flash(Triggers.ShowLow);
            Runtime.Audio.PlayOneShot(Clips.Hit, 0.8f);
            Popups.ShowPoints(hitPoints.For(Gain(PointGain.HIT)), HIT_POPUP_SCALE);
        }
    }

    /// <summary>
    /// Besides its points, a ring gives the player the barrel-roll boost.
    /// </summary>
    public void OnRingScored()
    {
        Stats.ringsCounter++;
        Popups.ShowPoints(ringPoints.For(Gain(PointGain.RING)), PICKUP_POPUP_SCALE);
        Popups.Flash(Triggers.Show);
        OnBarrelRollBoost();
    }

    /// <summary>
    /// The flag outlives the moment: OnMissionsSkipped hands it to the reward screen along with the
    /// score.
    /// </summary>
    public void OnKeyCollected()
    {
        Stats.keyCollected = true;
        Popups.ShowPoints(keyPoints.For(Gain(PointGain.KEY)), PICKUP_POPUP_SCALE);
        Popups.Flash(Triggers.Show);
    }

    /// <summary>A roll or a loop shakes off the latest rocket chasing the player, once it is on its way.</summary>
    private void DodgeRocket()
    {
        // Counted before the check, so a roll with no rocket near is still an attempt;
        // Stats.rocketDodges counts only those that worked.
        DodgeAttempts++;
        var rocket = chasing.Latest;
        if (rocket == null || rocket.lerpTimer < DODGE_MIN_PROGRESS) return;
        rocket.OnDodge();
        // Once removed, the rocket is unknown to OnRocketReachedPlayer, which then ignores it.
        chasing.Remove(rocket);
        Stats.rocketDodges++;
        Popups.ShowDodged();
        Popups.Flash(Triggers.ShowLow);
        Warnings.Hide();
        DoHaptic(6);
        Runtime.Audio.PlayOneShot(Clips.Dodged, 0.9f);
        // The returned amount is not needed here, because PreMatchRoutine already wrote it into
        // DodgedText.
        Gain(PointGain.DODGE);
    }

    /// <summary>
    /// A miss by the player's own rocket changes no score or statistic.
    /// </summary>
    public void OnPlayerRocketDodged()
    {
        Popups.ShowMiss();
        Runtime.Audio.PlayOneShot(Clips.Miss, 0.7f);
    }

    /// <summary>A rocket got the player: counted, and felt as a jolt of the camera and a bang.</summary>
    public void OnPlayerHitByRocket()
    {
        Stats.hitsByRockets++;
        // Without a cameraShake the jolt is skipped, while the count and the sound remain.
        Controls[0].cameraShake?.Shake(HIT_SHAKE_AMOUNT, HIT_SHAKE_TIME, 0f);
        Runtime.Audio.PlayOneShot(Clips.Hit, 0.9f);
    }

    public void OnTargetWarning()
    {
        Stats.targetWarnings++;
        Warnings.Show(WARNING_LOCK_SCALE, withSound: true);
    }

    /// <summary>
    /// The warning drops from the lock's size to the smaller rocket size, from which PulseWarnings
    /// lets it grow.
    /// </summary>
    public void OnRocketShotToPlayer(Bullet rocket)
    {
        chasing.Add(rocket);
        Warnings.Show(WARNING_ROCKET_SCALE, withSound: false);
    }

    public void OnTargetWarningLost()
    {
        Stats.targetWarnings--;
        // A rocket still on its way keeps the warning up although the lock is gone.
        if (chasing.Count > 0) return;
        Warnings.Hide();
        if (Stats.targetWarnings < 0) Stats.targetWarnings = 0;
    }

    public void OnRocketReachedPlayer(Bullet rocket)
    {
        int before = chasing.Count;
        // False means the rocket was no longer in the list, for instance after a dodge, so the
        // warnings are left alone.
        if (!chasing.Remove(rocket)) return;
        // Uses the count from before the removal: 1 means this was the last rocket, 2 means
        // another still chases and the warning stays.
        if (before <= 1) Warnings.Hide();
    }

    /// <summary>While rockets home on the player the warnings swell as the latest one closes in.</summary>
    private void PulseWarnings()
    {
        var rocket = chasing.Latest;
        if (rocket == null) return;
        // Grows from 0.2 at the start of the flight through 0.275 halfway to 0.35 at lerpTimer 1,
        // and no further.
        Warnings.SetScale(WARNING_ROCKET_SCALE + WARNING_PULSE * MathX.Clamp01(rocket.lerpTimer));
    }

    /// <summary>The texts a match shows when something happens, made before it starts.</summary>
    private void PrepareMatchTexts()
    {
        // The results are dropped on purpose; the calls use the same formula as Gain, so the
        // amounts match those asked for during play as long as Perks does not change.
        killPoints.For(PointGain.Of(PointGain.KILL, Perks.coinsMultiplicator));
        hitPoints.For(PointGain.Of(PointGain.HIT, Perks.coinsMultiplicator));
        ringPoints.For(PointGain.Of(PointGain.RING, Perks.coinsMultiplicator));
        keyPoints.For(PointGain.Of(PointGain.KEY, Perks.coinsMultiplicator));
        foreach (var plane in AirplanesComponents) Hud.PrepareKiller(plane.airplaneName);
        // A building can be the killer too, so its name is prepared beside those of the planes.
        Hud.PrepareKiller(Airplane.BuildingKillerName);
    }

    /// <summary>
    /// Returns the points after the multiplicator, for the popup. Each gain also draws a new
    /// interval for the bots' next update.
    /// </summary>
    private int Gain(int basePoints)
    {
        int g = PointGain.Of(basePoints, Perks.coinsMultiplicator);
        Stats.score += g;
        UpdateBotLiveScores(false, false);
        return g;
    }

    /// <summary>
    /// Has to run before the bots' scores move, because UpdateBotLiveScores passes the result to
    /// the law; until then the value is 0.
    /// </summary>
    public void CalculateAverageScore() =>
        playerAverageScore = ReferenceScore.Calculate(matchCounter, Runtime.Store, currentClassName, CurrentMapType, Runtime.Random);

    /// <summary>Moves the bots' simulated scores (when asked), then the ranking, and draws the next interval.</summary>
    public void UpdateBotLiveScores(bool updateBotScores, bool final)
    {
        if (updateBotScores)
        {
            BotScoreUpdates++;
            // The law works on the array, so the scores are copied out of the planes, changed
            // there, and written back before the ranking reads them.
            for (int k = 1; k < AirplanesComponents.Length; k++) botScores[k] = AirplanesComponents[k].currentScore;
            var m = new BotScoreLaw.Match(Stats.score, matchCounter, Clock.timer, Clock.gameDuration, playerAverageScore, final);
            BotScoreLaw.Update(botScores, m, Runtime.Random);
            for (int k = 1; k < AirplanesComponents.Length; k++) AirplanesComponents[k].currentScore = botScores[k];
        }
        UpdateLiveRanking();
        Clock.DrawBotScoresInterval(Runtime.Random);
    }

    public void UpdateLiveRanking()
    {
        // Read again from the planes, because this method also runs when the bots' scores were not
        // moved.
        for (int k = 1; k < AirplanesComponents.Length; k++) botScores[k] = AirplanesComponents[k].currentScore;
        var r = LiveRanking.Of(Stats.score, botScores);
        var player = AirplanesComponents[0];
        // Both comparisons need the old rank, so it is stored only after them. Climbing from 3 to
        // 2 plops and rewrites the rank; falling from 2 to 3 only rewrites it.
        if (r.Rank < player.currentRank) Popups.Plop();
        if (r.Rank != player.currentRank) Hud.SetRank(LiveRanking.RankText(r.Rank));
        player.currentRank = r.Rank;
        Popups.ShowCrown(r.Rank == 1);
        ShowPlace(0, "1st: ", r.First, r.PlayerLine);
        ShowPlace(1, "2nd: ", r.Second, r.PlayerLine);
        ShowPlace(2, "3rd: ", r.Third, r.PlayerLine);
        // Updated after all three lines, since each compares the old owner with the new one.
        shownPlayerLine = r.PlayerLine;
    }

    /// <summary>One line of the top three, rewritten only when its amount or its owner changed.</summary>
    private void ShowPlace(int line, string label, int amount, int playerLine)
    {
        bool ownerChanged = (shownPlayerLine == line) != (playerLine == line);
        if (shownTopThree[line] == amount && !ownerChanged) return;
        shownTopThree[line] = amount;
        // Built on the stack to avoid a new string per change; label, amount and the closing sign
        // must fit into PLACE_TEXT_CAPACITY.
        Span<char> text = stackalloc char[MatchHud.PLACE_TEXT_CAPACITY];
        label.CopyTo(text);
        int length = label.Length + Amount.Write(System.Math.Max(amount, 0), text[label.Length..]);
        text[length++] = '$';
        Hud.SetPlace(line, text[..length], playerLine == line ? chartPlayerColor : Color.White);
    }

    /// <summary>The bot nearest to the player; the first wins a tie.</summary>
    public Platform.Core.SceneObject? GetClosestEnemy()
    {
        // Stays null when there is no plane besides the player's.
        Platform.Core.SceneObject? best = null;
        float bestDistance = float.MaxValue;
        var p = Airplanes[0].Transform.Position;
        for (int i = 1; i < Airplanes.Length; i++)
        {
            // Squared distances order the same way as real ones (9 before 25 as 3 before 5) and
            // spare the square root.
            float d = System.Numerics.Vector3.DistanceSquared(Airplanes[i].Transform.Position, p);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = Airplanes[i];
        }
        return best;
    }

    public bool IsAnyBotVisible()
    {
        for (int i = 1; i < AirplanesComponents.Length; i++)
        {
            var part = AirplanesComponents[i].VisiblePartRenderer;
            // Tests the part's position, not its extent, and skips bots whose part is missing or
            // inactive.
            if (part != null && part.Owner.ActiveInHierarchy && MainCamera.IsVisible(part.Transform.Position)) return true;
        }
        return false;
    }
}
