namespace SkyRumble.Desktop.Tests.Support;

/// <summary>
/// Window tests draw pictures worth looking at. With SKY_RUMBLE_TEST_SHOTS set to a folder, they are copied there
/// before the test's temporary folder goes.
/// </summary>
public static class KeptPictures
{
    public const string Variable = "SKY_RUMBLE_TEST_SHOTS";

    public static void Keep(string path)
    {
        string? folder = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(folder) || !File.Exists(path)) return;
        Directory.CreateDirectory(folder);
        File.Copy(path, Path.Combine(folder, Path.GetFileName(path)), overwrite: true);
    }
}
