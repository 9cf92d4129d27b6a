using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Tests.Planes;

/// <summary>What the plane tests look up in built objects.</summary>
internal static class SceneQueries
{
    public static List<MeshRenderer> Renderers(SceneObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>Every pilot figure at or below the object (figures are named "Pilot_n").</summary>
    public static List<SceneObject> Figures(SceneObject root)
    {
        var found = new List<SceneObject>();
        Collect(root, found);
        return found;
    }

    public static List<SceneObject> Figures(Scene scene)
    {
        var found = new List<SceneObject>();
        foreach (var root in scene.Roots) Collect(root, found);
        return found;
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        if (o.Name.StartsWith("Pilot_", StringComparison.Ordinal) && int.TryParse(o.Name.AsSpan(6), out _)) into.Add(o);
        foreach (var child in o.Transform.Children) Collect(child.Owner, into);
    }
}
