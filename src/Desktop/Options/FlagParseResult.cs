namespace SkyRumble.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or one error line.</summary>
public sealed record FlagParseResult
{
    public LaunchOptions? Options { get; private init; }
    public string? Error { get; private init; }
    public bool HelpRequested { get; private init; }

    public static FlagParseResult Run(LaunchOptions options) => new() { Options = options };

    public static FlagParseResult Help() => new() { HelpRequested = true };

    public static FlagParseResult Fail(string error) => new() { Error = error };
}
