/*
 * Draws FaultyScreen in a real window through SceneShot.Take and reads the frame check's verdict
 * from the log. Build sets three faulty elements (an unknown glyph, a text too wide, a box over
 * the edge) beside three that must pass (a plain text, a box inside, a transparent box). The test
 * matches the fault lines by tree path and counts them, so a false alarm fails it as surely as a
 * missed fault.
 */
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// The check a pictured frame gets: a screen with one fault of each kind and their sound twins, drawn in a real
/// window. Exactly the faulty ones are reported, by their path in the tree.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameCheckWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-frame-check-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    private sealed class FaultyScreen : ISceneBuilder
    {
        public string Name => "FrameCheck";

        public void Build(Scene scene)
        {
            var root = scene.Create("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<RectTransform>().Stretch();
            Text(scene, root, "Snowman", "SNOW \u2603", 0.5f, 0.8f, 300);
            // Chinese characters must pass, so the check may not flag a text merely for going
            // beyond ASCII.
            Text(scene, root, "Plain", "PLAIN 飞行", 0.5f, 0.6f, 300);
            Text(scene, root, "TooWide", "A TEXT FAR TOO LONG FOR THE WINDOW TO HOLD", 0.5f, 0.4f, 200);
            // Anchored on the right edge with no offset, so part of its 200 units lies outside the
            // window.
            Box(scene, root, "PastTheEdge", 1f, 0.2f, 0f);
            Box(scene, root, "Inside", 0.5f, 0.2f, 0f);
            // Sits on the same edge as PastTheEdge but is fully transparent: nothing visible is
            // cut off, so no fault may come of it.
            Box(scene, root, "Unseen", 1f, 0.1f, 0f).Color = Color.Clear;
        }

        private static void Text(Scene scene, SceneObject parent, string name, string text, float x, float y, float width)
        {
            var o = scene.Create(name, parent);
            o.AddComponent<RectTransform>().Place(x, y, width, 80);
            var label = o.AddComponent<UiText>();
            label.Text = text;
            label.FontSize = 60;
            label.Color = Color.White;
        }

        /// <summary>
        /// Returns the image so that the caller can replace the orange set here, as Unseen does.
        /// </summary>
        private static UiImage Box(Scene scene, SceneObject parent, string name, float x, float y, float offset)
        {
            var o = scene.Create(name, parent);
            o.AddComponent<RectTransform>().Place(x, y, 200, 100, offset);
            var image = o.AddComponent<UiImage>();
            image.Color = Color.FromHex(0xFF7A3D);
            return image;
        }
    }

    [DisplayFact]
    public void A_pictured_frame_reports_exactly_its_missing_glyphs_and_what_reaches_past_the_window()
    {
        var log = new MemoryLog();
        // Late enough that the window has drawn a few frames, however slowly it opened.
        SceneShot.Take(new FaultyScreen(), temp, "frame-check", 1.5, output, log);
        var faults = log.Lines.Select(l => l.Message).Where(m => m.StartsWith("frame fault in ", StringComparison.Ordinal)).ToList();

        Assert.Contains(faults, f => f.Contains("Canvas/Snowman: \"SNOW \u2603\" has no glyph for U+2603", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("Canvas/TooWide: the text", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("Canvas/PastTheEdge: the graphic at", StringComparison.Ordinal));
        // Three and no more: this is what proves that Plain, Inside and Unseen went unreported.
        Assert.Equal(3, faults.Count);
        Assert.Contains(log.Lines, l => l.Message.EndsWith("frame-check.png, 3 faults", StringComparison.Ordinal));
    }
}
