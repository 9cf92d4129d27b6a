using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Core;

/// <summary>
/// The match clock and what it schedules: the seconds left and their text, the red and white blinking of the last
/// eleven seconds, the auto rockets at the player and the passes that move the bots' scores.
/// </summary>
public sealed class MatchClock
{
    public const float DEFAULT_GAME_DURATION = 45f;
    public const float FIRST_GAME_DURATION = 90f;

    /// <summary>What <see cref="EnterClockBand"/> answers while the clock keeps its colour.</summary>
    public const int NO_BAND = -1;

    /// <summary>An auto rocket time the clock never reaches.</summary>
    public const float NO_AUTO_ROCKET = -1000f;

    private const float BLINK_FROM = 11f;
    private const float MIN_BOT_UPDATE_INTERVAL = 0.25f;
    private const float MAX_BOT_UPDATE_INTERVAL = 1.5f;

    private readonly ClockText clockText = new();

    /// <summary>Seconds left.</summary>
    public float timer { get; private set; } = DEFAULT_GAME_DURATION;

    public float gameDuration { get; private set; } = DEFAULT_GAME_DURATION;

    public bool timerCurrentRedColored { get; private set; }

    /// <summary>The next auto rocket flies when the clock passes this many seconds left.</summary>
    public float nextAutoRocketTime { get; private set; }

    public float UPDATE_BOT_SCORES_INTERVALL { get; private set; } = MAX_BOT_UPDATE_INTERVAL;

    /// <summary>Starts one interval early, so the first pass comes two intervals into the match.</summary>
    public float updateBotScoresTimer { get; private set; } = -MAX_BOT_UPDATE_INTERVAL;

    /// <summary>The clock as "mm:ss", as last brought up to date by <see cref="UpdateText"/>.</summary>
    public string Text => clockText.Text;

    public bool RanOut => timer < 0f;

    public bool AutoRocketDue => nextAutoRocketTime > timer;

    public bool BotScoresDue => updateBotScoresTimer > UPDATE_BOT_SCORES_INTERVALL;

    /// <summary>Sets how long the match lasts, before it starts.</summary>
    public void SetDuration(float seconds) => timer = gameDuration = seconds;

    public void Tick(float dt)
    {
        timer -= dt;
        updateBotScoresTimer += dt;
    }

    /// <summary>The match is over: the clock stands at zero.</summary>
    public void Stop() => timer = 0f;

    /// <summary>Brings the text up to the seconds left; returns whether it changed.</summary>
    public bool UpdateText() => clockText.Update(timer);

    /// <summary>
    /// Through its last eleven seconds the clock is red in the even seconds and white in the odd ones. Returns the
    /// whole second just entered when the colour changes, else <see cref="NO_BAND"/>.
    /// </summary>
    public int EnterClockBand()
    {
        if (timer >= BLINK_FROM) return NO_BAND;
        int band = (int)MathF.Floor(timer);
        bool red = band % 2 == 0;
        if (red == timerCurrentRedColored) return NO_BAND;
        timerCurrentRedColored = red;
        return band;
    }

    /// <summary>A match without auto rockets (the very first one).</summary>
    public void NoAutoRockets() => nextAutoRocketTime = NO_AUTO_ROCKET;

    /// <summary>The first auto rocket flies 5 to 24 whole seconds into the match.</summary>
    public void ScheduleFirstAutoRocket(IRandomSource random) => nextAutoRocketTime = gameDuration - random.Range(5, 25);

    /// <summary>Each auto rocket schedules the next 15 to 24 whole seconds later.</summary>
    public void ScheduleNextAutoRocket(IRandomSource random) => nextAutoRocketTime -= random.Range(15, 25);

    /// <summary>A dead player is left alone: the next auto rocket comes 15 to 24 whole seconds from now.</summary>
    public void PushAutoRocket(IRandomSource random) => nextAutoRocketTime = timer - random.Range(15, 25);

    public void RestartBotScoresTimer() => updateBotScoresTimer = 0f;

    /// <summary>The wait before the bots' next pass, drawn afresh whenever the ranking moves.</summary>
    public void DrawBotScoresInterval(IRandomSource random) =>
        UPDATE_BOT_SCORES_INTERVALL = random.Range(MIN_BOT_UPDATE_INTERVAL, MAX_BOT_UPDATE_INTERVAL);
}
