using System.Numerics;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Game.Tests.Arenas;

/// <summary>One theme's scenery built into a live scene, with the questions the arena tests ask of its geometry.</summary>
internal sealed class BuiltArena
{
    private readonly List<Piece> pieces = new();
    private readonly List<BoxCollider> solids = new();

    private readonly record struct Piece(MeshRenderer Renderer, Matrix4x4 WorldToLocal, Vector3 Center, float Radius);

    public BuiltArena(IArenaTheme theme)
    {
        Theme = theme;
        var test = new TestScene(scene => theme.BuildScenery(scene, scene.Create("Scenery")));
        test.Runtime.Step(1f / 60f);
        test.Runtime.EndFrame();
        Scene = test.Scene;
        var renderers = new List<MeshRenderer>();
        Scene.FindComponents(renderers);
        Renderers = renderers;
        foreach (var r in renderers)
        {
            var toWorld = r.Transform.LocalToWorld;
            Matrix4x4.Invert(toWorld, out var toLocal);
            var s = r.Transform.LossyScale;
            float radius = 0.87f * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            pieces.Add(new Piece(r, toLocal, r.Transform.Position, radius));
        }
        var colliders = new List<BoxCollider>();
        Scene.FindComponents(colliders);
        solids.AddRange(colliders.Where(c => !c.IsTrigger && c.Tag == "Building"));
    }

    public IArenaTheme Theme { get; }
    public Scene Scene { get; }
    public IReadOnlyList<MeshRenderer> Renderers { get; }

    /// <summary>The first visible shape that holds the point, or null when the point is open air.</summary>
    public MeshRenderer? ShapeAt(Vector3 p)
    {
        foreach (var piece in pieces)
        {
            if (Vector3.DistanceSquared(p, piece.Center) > piece.Radius * piece.Radius) continue;
            var r = piece.Renderer;
            if (UnitShape.Contains(r.Shape, r.TorusThickness, Vector3.Transform(p, piece.WorldToLocal))) return r;
        }
        return null;
    }

    /// <summary>Distance from the point to the nearest solid tagged "Building" (0 inside one).</summary>
    public float DistanceToSolid(Vector3 p)
    {
        float best = float.MaxValue;
        foreach (var c in solids) best = MathF.Min(best, Vector3.Distance(c.ClosestPoint(p), p));
        return best;
    }

    /// <summary>Whether some shape forms a floor at (x, z) no higher than <paramref name="ceiling"/>.</summary>
    public bool HasFloorAt(float x, float z, float ceiling)
    {
        var column = new Vector2(x, z);
        foreach (var piece in pieces)
        {
            var c = piece.Center;
            if (Vector2.DistanceSquared(column, new Vector2(c.X, c.Z)) > piece.Radius * piece.Radius) continue;
            var r = piece.Renderer;
            if (r.Shape == PrimitiveShape.Quad)
            {
                var q = Vector3.Transform(new Vector3(x, c.Y, z), piece.WorldToLocal);
                if (c.Y <= ceiling && MathF.Abs(q.X) <= 0.5f && MathF.Abs(q.Z) <= 0.5f && MathF.Abs(q.Y) < 1e-3f) return true;
                continue;
            }
            for (float y = MathF.Min(ceiling, c.Y + piece.Radius); y >= c.Y - piece.Radius; y -= 0.25f)
                if (UnitShape.Contains(r.Shape, r.TorusThickness, Vector3.Transform(new Vector3(x, y, z), piece.WorldToLocal))) return true;
        }
        return false;
    }

    /// <summary>Every shape with its name, place and colour, in build order: equal for equal scenery.</summary>
    public IReadOnlyList<string> Fingerprint() =>
        Renderers.Select(r => $"{r.Owner.Name} {r.Shape} {r.Transform.Position} {r.Transform.LossyScale} {r.Color}").ToList();
}
