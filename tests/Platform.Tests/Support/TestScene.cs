using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Hosting;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Platform.Tests.Support;

/// <summary>
/// A runtime with one scene built by a lambda, on the headless host. Disposing it fails the test when the log holds
/// an error the test did not declare with <see cref="ExpectError"/>.
/// </summary>
public sealed class TestScene : IDisposable
{
    private sealed class LambdaBuilder(string name, Action<Scene> build) : ISceneBuilder
    {
        public string Name => name;
        public void Build(Scene scene) => build(scene);
    }

    private readonly ErrorGuard errors;

    public TestScene(Action<Scene> build, int screenWidth = 750, int screenHeight = 1334)
    {
        errors = new ErrorGuard(Log);
        Runtime = new GameRuntime(new SeededRandom(1), new MemoryStore(), Log, new ManualDeviceClock(new DateTime(2026, 1, 1)));
        Runtime.Screen.Width = screenWidth;
        Runtime.Screen.Height = screenHeight;
        Runtime.Scenes.Register(0, new LambdaBuilder("Test", build));
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.LoadScene(0);
        Runtime.EndFrame();
    }

    public MemoryLog Log { get; } = new();
    public GameRuntime Runtime { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Runtime.Scenes.ActiveScene!;

    /// <summary>The test provokes an error whose message holds <paramref name="fragment"/>, and it must come.</summary>
    public void ExpectError(string fragment) => errors.Expect(fragment);

    public void Dispose() => errors.Verify();

    public static void Register(GameRuntime runtime, int index, string name, Action<Scene> build) =>
        runtime.Scenes.Register(index, new LambdaBuilder(name, build));
}
