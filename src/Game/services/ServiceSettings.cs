namespace SkyRumble.Game.Services;

/// <summary>
/// Identifiers, keys and addresses of the outside services. Keys come from the environment so that no key lives in
/// the code; the defaults identify a local development build. The addresses are the maker's pages the game links to.
/// </summary>
public sealed class ServiceSettings
{
    public const string AttributionKeyVariable = "SKY_RUMBLE_ATTRIBUTION_KEY";
    public const string DevelopmentAttributionKey = "LOCALDEVELOPMENTBUILD00000000000";

    public required string AttributionApiKey { get; init; }

    /// <summary>The game's page in the app store, shared with a score and opened to rate the game.</summary>
    public string StorePageAddress { get; init; } = "https://tarnwick.example/games/sky-rumble";

    /// <summary>The maker's page in the social network's own app; where the app is missing, the page's web address.</summary>
    public string SocialAppLink { get; init; } = "social-network://page/tarnwick";
    public string SocialPageAddress { get; init; } = "https://social-network.example/tarnwick";

    /// <summary>The terms the VIP subscription is sold under.</summary>
    public string TermsOfUseAddress { get; init; } = "https://tarnwick.example/terms-of-use";

    /// <summary>How the game treats the player's data, opened from the settings.</summary>
    public string PrivacyPolicyAddress { get; init; } = "https://tarnwick.example/privacy-policy";

    /// <summary>The games service's board of every pilot's total stars.</summary>
    public string LeaderboardId { get; init; } = "sky_rumble_total_stars";

    public string PhotoPageAddress { get; init; } = "https://photo-network.example/tarnwick";
    public string MicroblogPageAddress { get; init; } = "https://microblog.example/tarnwick";

    public static ServiceSettings FromEnvironment(Func<string, string?> getEnv)
    {
        var key = getEnv(AttributionKeyVariable);
        return new ServiceSettings { AttributionApiKey = IsValidKey(key) ? key! : DevelopmentAttributionKey };
    }

    /// <summary>A key is 32 upper-case letters and digits.</summary>
    public static bool IsValidKey(string? key) =>
        key is { Length: 32 } && key.All(c => c is >= 'A' and <= 'Z' or >= '0' and <= '9');
}
