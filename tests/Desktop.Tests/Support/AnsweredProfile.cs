using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>A first start's profile whose data question is already answered, so the game goes straight to its loading.</summary>
public static class AnsweredProfile
{
    public static void Write(string dataFolder)
    {
        using var store = SqliteProfileStore.Open(dataFolder, new MemoryLog());
        store.SetInt(StoreKeys.GdprConsent, 0);
    }
}
