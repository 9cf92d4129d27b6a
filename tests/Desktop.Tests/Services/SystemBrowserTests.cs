using System.Diagnostics;
using SkyRumble.Desktop.Services;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Services;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SystemBrowserTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sky-rumble-browser-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A stand-in opener on the PATH that writes down how many arguments it was given and each of them, one a line,
    /// so a test sees exactly what the browser would have been handed.
    /// </summary>
    private string FakeOpener()
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        var script = Path.Combine(bin, SystemBrowser.Opener);
        File.WriteAllText(script, $"#!/bin/sh\n{{ echo \"$#\"; for a in \"$@\"; do echo \"$a\"; done; }} > \"{Path.Combine(folder, "args.tmp")}\"\n" +
                                  $"mv \"{Path.Combine(folder, "args.tmp")}\" \"{Path.Combine(folder, "args")}\"\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return bin;
    }

    private string[] OpenerArguments()
    {
        var file = Path.Combine(folder, "args");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(file) && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        return File.ReadAllLines(file);
    }

    /// <summary>The address reaches the browser as one argument, as it is: no shell sees its spaces or quotes.</summary>
    [Theory]
    [InlineData("https://photo-network.example/tarnwick")]
    [InlineData("https://microblog.example/a page; touch pwned $(id) 'x'")]
    public void A_web_address_goes_to_the_browser_as_one_argument(string address)
    {
        var bin = FakeOpener();
        var log = new MemoryLog();
        new SystemBrowser(name => name == "PATH" ? bin : null, log).Open(address);
        Assert.Equal(new[] { "1", address }, OpenerArguments());
        Assert.True(log.Contains("browser opened"));
    }

    /// <summary>Only web pages are opened; an app's own link or a local file is left alone, so the game can fall back to the page.</summary>
    [Theory]
    [InlineData("social-network://page/tarnwick")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Anything_but_a_web_page_is_not_opened(string address)
    {
        var bin = FakeOpener();
        var log = new MemoryLog();
        new SystemBrowser(name => name == "PATH" ? bin : null, log).Open(address);
        Thread.Sleep(200);
        Assert.False(File.Exists(Path.Combine(folder, "args")));
        Assert.True(log.Contains("not a web page"));
    }

    [Fact]
    public void Without_an_opener_on_the_path_nothing_opens_and_the_log_says_so_once()
    {
        var log = new MemoryLog();
        var browser = new SystemBrowser(name => name == "PATH" ? folder : null, log);
        browser.Open("https://social-network.example/tarnwick");
        browser.Open("https://photo-network.example/tarnwick");
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(SystemBrowser.Opener, StringComparison.Ordinal));
    }
}
