namespace SkyRumble.Bench;

/// <summary>Logic cost and allocations of one frame of a running match with all 20 planes, once the code is warm.</summary>
internal static class MatchFrameBench
{
    private const int Frames = 1200;

    public static IEnumerable<(string, string)> Run()
    {
        using var game = new BenchGame();
        game.WarmUp();
        game.StartMatchIn(1);
        game.Host.RunFrames(120);
        var sample = FrameSample.Take(game.Host, Frames);
        yield return ("match frame, 20 planes", sample.Summary);
    }
}
