namespace SkyRumble.Desktop.Tests.Support;

/// <summary>Tests that open windows take turns, so each sees only its own window on the display.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Windows";
}
