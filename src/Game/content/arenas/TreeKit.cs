using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Low-poly trees standing on a foot point. Each one carries invisible solids for its trunk and crown, so a plane
/// that flies into a tree hits it instead of passing through the leaves.
/// </summary>
internal static class TreeKit
{
    private const float ConeStepWidth = 0.8f;
    private const int ConeSteps = 4;

    /// <summary>A round leafy tree: trunk and two overlapping leaf balls.</summary>
    public static SceneObject Leafy(Scene scene, SceneObject parent, Vector3 foot, float height, Color leaves, Color trunk)
    {
        var tree = Stand(scene, parent, "LeafyTree", foot);
        float crown = height * 0.62f;
        Trunk(scene, tree, height * 0.5f, MathF.Max(0.7f, height * 0.09f), trunk);
        Blob(scene, tree, new Vector3(0f, height - crown / 2, 0f), crown, leaves);
        Blob(scene, tree, new Vector3(crown * 0.22f, height - crown * 0.72f, -crown * 0.12f), crown * 0.62f, leaves.Scaled(0.9f));
        return tree;
    }

    /// <summary>A fir: trunk and stacked cones, narrow and tall. Tall ones are the forest's landmark obstacles.</summary>
    public static SceneObject Conifer(Scene scene, SceneObject parent, Vector3 foot, float height, float width, Color needles, Color trunk,
        int tiers = 3)
    {
        var tree = Stand(scene, parent, "Conifer", foot);
        float trunkHeight = height * 0.2f;
        Trunk(scene, tree, trunkHeight, MathF.Max(0.6f, width * 0.16f), trunk);
        float tierHeight = (height - trunkHeight) / (tiers * 0.7f + 0.3f);
        for (int i = 0; i < tiers; i++)
        {
            float bottom = trunkHeight + i * tierHeight * 0.7f;
            float w = width * (1f - 0.22f * i);
            var tint = needles.Scaled(1f + 0.06f * i);
            Shapes.Cone(scene, tree, $"Tier{i}", new Vector3(0f, bottom + tierHeight / 2, 0f), w, tierHeight, tint);
            SolidCone(scene, tree, new Vector3(0f, bottom, 0f), w, tierHeight);
        }
        return tree;
    }

    /// <summary>A cherry tree in bloom: a leaning trunk and a wide, flat crown of pink puffs.</summary>
    public static SceneObject Cherry(Scene scene, SceneObject parent, Vector3 foot, float height, Color blossom, Color trunk, float lean)
    {
        var tree = Stand(scene, parent, "CherryTree", foot);
        Trunk(scene, tree, height * 0.55f, MathF.Max(0.8f, height * 0.1f), trunk, new Vector3(0f, 0f, lean));
        float puff = height * 0.5f;
        float top = height - puff / 2;
        float shift = -MathF.Sin(lean * MathX.Deg2Rad) * height * 0.3f;
        Blob(scene, tree, new Vector3(shift, top, 0f), puff, blossom);
        Blob(scene, tree, new Vector3(shift + puff * 0.45f, top - puff * 0.2f, puff * 0.2f), puff * 0.75f, blossom.Scaled(1.04f));
        Blob(scene, tree, new Vector3(shift - puff * 0.42f, top - puff * 0.25f, -puff * 0.18f), puff * 0.7f, blossom.Scaled(0.93f));
        return tree;
    }

    private static SceneObject Stand(Scene scene, SceneObject parent, string name, Vector3 foot)
    {
        var tree = scene.Create(name, parent);
        tree.Transform.LocalPosition = foot;
        return tree;
    }

    private static void Trunk(Scene scene, SceneObject tree, float height, float width, Color color, Vector3 euler = default)
    {
        var center = Vector3.Transform(new Vector3(0f, height / 2, 0f), MathX.Euler(euler));
        Shapes.Cylinder(scene, tree, "Trunk", center, width, height, color, euler);
        Scenery.SolidCore(scene, tree, "TrunkCore", center, new Vector3(width, height, width), euler);
    }

    private static void Blob(Scene scene, SceneObject tree, Vector3 center, float diameter, Color color)
    {
        Shapes.Sphere(scene, tree, "Leaves", center, diameter, color);
        Scenery.SolidBall(scene, tree, "LeavesCore", center, diameter);
    }

    /// <summary>A cone's solid as a stack of shrinking boxes that stay inside its outline.</summary>
    private static void SolidCone(Scene scene, SceneObject tree, Vector3 baseCenter, float diameter, float height)
    {
        float step = height / ConeSteps;
        for (int k = 0; k < ConeSteps; k++)
        {
            float w = diameter * ConeStepWidth * (1f - (k + 0.5f) / ConeSteps);
            Scenery.SolidCore(scene, tree, "NeedlesCore", baseCenter + new Vector3(0f, step * (k + 0.5f), 0f), new Vector3(w, step, w));
        }
    }
}
