namespace SkyRumble.Platform.Services;

/// <summary>Where a progression event stands: a level begun, or its end as passed or failed.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
