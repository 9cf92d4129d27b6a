namespace SkyRumble.Game.Services;

/// <summary>
/// Identifiers and keys of the outside services. They come from the environment so that no key lives in the code;
/// the defaults identify a local development build.
/// </summary>
public sealed class ServiceSettings
{
    public const string AttributionKeyVariable = "SKY_RUMBLE_ATTRIBUTION_KEY";
    public const string DevelopmentAttributionKey = "LOCALDEVELOPMENTBUILD00000000000";

    public required string AttributionApiKey { get; init; }

    public static ServiceSettings FromEnvironment(Func<string, string?> getEnv)
    {
        var key = getEnv(AttributionKeyVariable);
        return new ServiceSettings { AttributionApiKey = IsValidKey(key) ? key! : DevelopmentAttributionKey };
    }

    /// <summary>A key is 32 upper-case letters and digits.</summary>
    public static bool IsValidKey(string? key) =>
        key is { Length: 32 } && key.All(c => c is >= 'A' and <= 'Z' or >= '0' and <= '9');
}
