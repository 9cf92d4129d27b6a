namespace SkyRumble.Game.Services.Promotion;

/// <summary>The player's answer to the data-use question; the store keeps these numbers.</summary>
public enum GDPROptInStatus
{
    GDPR_ACCEPTED = 0,
    GDPR_REFUSED = 1,
    GDPR_FIRST_LAUNCH = 2,
}
