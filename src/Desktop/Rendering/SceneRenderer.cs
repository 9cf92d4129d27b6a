using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using Camera = SkyRumble.Platform.Rendering.Camera;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws the world of the active scene through its main camera: every visible opaque mesh lit by the sun, then the sky
/// from its look wherever they left the picture empty, then the see-through meshes, trails and effects blended on top
/// without writing depth. Meshes are gathered per shape and each shape drawn in one instanced call. Opaque meshes
/// and the sky are drawn without blending: a software rasterizer would read back every pixel they cover for nothing.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly SceneLook FallbackLook = new();

    private readonly ShapeMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly BillboardBatch batch = new();
    private readonly TrailPainter trails;
    private readonly EffectPainter effects;
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<InstanceList> solid = new();
    private readonly List<InstanceList> twoSided = new();
    private readonly List<InstanceList> translucent = new();
    private readonly List<TrailRenderer> trailList = new();
    private readonly List<ParticleEffect> effectList = new();
    private readonly List<Camera> cameras = new();
    private readonly List<SceneLook> looks = new();
    private Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        trails = new TrailPainter(batch);
        effects = new EffectPainter(batch);
    }

    /// <summary>False when the lit shader did not compile: no mesh can then be drawn.</summary>
    public bool CanDrawMeshes => shader.IsValid;

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int MeshesDrawn { get; private set; }

    public void Draw(Scene? scene, int width, int height)
    {
        MeshesDrawn = 0;
        var look = scene == null ? FallbackLook : First(scene, looks) ?? FallbackLook;
        // Clearing also resets the depth buffer.
        Raylib.ClearBackground(RayColor.From(look.SkyHorizon));
        var camera = scene == null ? null : MainCamera(scene);
        if (camera == null)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, RayColor.From(look.SkyTop), RayColor.From(look.SkyHorizon));
            return;
        }

        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        var view = new Camera3D(WorldToRaylib.Point(eye), WorldToRaylib.Point(eye + forward), WorldToRaylib.Direction(up),
            camera.FieldOfView, CameraProjection.Perspective);
        float aspect = width / (float)System.Math.Max(1, height);
        var volume = new ViewVolume(eye, forward, t.Right, up, camera.FieldOfView, aspect, camera.Far);

        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(view);
        Project(camera.FieldOfView, camera.Near, camera.Far, aspect);
        var fog = look.FogColor;
        shader.SetScene(WorldToRaylib.Direction(look.SunDirection), look.Ambient, view.Position, new Vector3(fog.R, fog.G, fog.B), look.FogDistance);

        if (shader.IsValid) GatherMeshes(scene!, volume, eye);
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        DrawBatches(solid, nearFirst: true);
        Rlgl.DisableBackfaceCulling();
        DrawBatches(twoSided, nearFirst: true);
        Rlgl.EnableColorBlend();
        SkyBackdrop.Draw(view.Position, WorldToRaylib.Direction(forward), WorldToRaylib.Direction(t.Right), WorldToRaylib.Direction(up),
            camera.FieldOfView, aspect, camera.Far, RayColor.From(look.SkyTop), RayColor.From(look.SkyHorizon));
        // See-through meshes, ribbons and puffs show whichever side the camera sees.
        Rlgl.DisableDepthMask();
        DrawBatches(translucent);
        batch.SetCamera(view.Position, WorldToRaylib.Direction(t.Right), WorldToRaylib.Direction(up));
        DrawTrails(scene!, volume);
        DrawEffects(scene!, volume);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Raylib shapes the 3D projection for the whole window; the picture may be only a part of it, so the frustum is
    /// made again for the picture's own shape. Ending the 3D mode restores the 2D projection as it was.
    /// </summary>
    private static void Project(float fieldOfView, float near, float far, float aspect)
    {
        double top = near * System.Math.Tan(fieldOfView * 0.5 * System.Math.PI / 180.0);
        double right = top * aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>
    /// Gathers every visible mesh by slot, to be drawn a slot a call: the opaque solids with their far sides culled;
    /// what must show both sides (quads, and objects mirrored by a negative scale, whose winding turns over); the
    /// see-through.
    /// </summary>
    private void GatherMeshes(Scene scene, in ViewVolume volume, Vector3 eye)
    {
        renderers.Clear();
        scene.FindComponents(renderers);
        foreach (var r in renderers)
        {
            var color = Shown(r);
            if (!r.IsActiveAndEnabled || color.A <= 0f) continue;
            var m = r.Transform.LocalToWorld;
            // Every unit shape fits in the unit box, so half the diagonal of the box as transformed bounds it.
            float diagonal = MathF.Sqrt(new Vector3(m.M11, m.M12, m.M13).LengthSquared()
                                        + new Vector3(m.M21, m.M22, m.M23).LengthSquared()
                                        + new Vector3(m.M31, m.M32, m.M33).LengthSquared());
            if (!volume.MayShow(m.Translation, diagonal * 0.5f)) continue;
            int slot = meshes.SlotFor(r);
            var model = InstanceTint.Encode(WorldToRaylib.Model(m), color, r.Emissive);
            var batches = color.A < 1f ? translucent
                : r.Shape == PrimitiveShape.Quad || m.GetDeterminant() < 0f ? twoSided
                : solid;
            Batch(batches, slot).Add(model, Vector3.Distance(m.Translation, eye) - diagonal * 0.5f);
            MeshesDrawn++;
        }
    }

    /// <summary>The colour a mesh is drawn in: a faded one keeps only its share of the opacity, so it goes with the see-through.</summary>
    private static SkyRumble.Platform.Math.Color Shown(MeshRenderer r) => r.Fade >= 1f ? r.Color : r.Color.WithAlpha(r.Color.A * r.Fade);

    private static InstanceList Batch(List<InstanceList> lists, int slot)
    {
        while (lists.Count <= slot) lists.Add(new InstanceList());
        return lists[slot];
    }

    private void DrawBatches(List<InstanceList> lists, bool nearFirst = false)
    {
        for (int slot = 0; slot < lists.Count; slot++)
        {
            var list = lists[slot];
            if (list.Count == 0) continue;
            if (nearFirst) list.SortNearFirst();
            Raylib.DrawMeshInstanced(meshes.Mesh(slot), material, list.Items, list.Count);
            list.Clear();
        }
    }

    private void DrawTrails(Scene scene, in ViewVolume volume)
    {
        trailList.Clear();
        scene.FindComponents(trailList);
        foreach (var trail in trailList)
        {
            int n = trail.PointCount;
            if (!trail.IsActiveAndEnabled || n < 2) continue;
            var head = trail.Point(0);
            var tail = trail.Point(n - 1);
            float reach = Vector3.Distance(head, tail) + MathF.Max(trail.StartWidth, trail.EndWidth);
            if (volume.MayShow((head + tail) * 0.5f, reach)) trails.Draw(trail);
        }
    }

    private void DrawEffects(Scene scene, in ViewVolume volume)
    {
        effectList.Clear();
        scene.FindComponents(effectList);
        foreach (var effect in effectList)
            if (effect.IsActiveAndEnabled && effect.IsPlaying && !OnScreenElement(effect) && volume.MayShow(effect.Transform.Position, effect.Size * 3f))
                effects.Draw(effect);
    }

    /// <summary>An effect on a UI element belongs to its screen, which draws it; it has no place in the world.</summary>
    private static bool OnScreenElement(ParticleEffect effect) => effect.GetComponent<SkyRumble.Platform.UI.RectTransform>() != null;

    private Camera? MainCamera(Scene scene)
    {
        cameras.Clear();
        scene.FindComponents(cameras);
        foreach (var c in cameras)
            if (c.IsMain && c.IsActiveAndEnabled) return c;
        return null;
    }

    private static T? First<T>(Scene scene, List<T> into) where T : Component
    {
        into.Clear();
        scene.FindComponents(into);
        foreach (var c in into)
            if (c.IsActiveAndEnabled) return c;
        return null;
    }

    public void Dispose()
    {
        meshes.Dispose();
        // The material only borrows the shader; its map array is Raylib's to free.
        Raylib.MemFree(material.Maps);
        shader.Dispose();
    }
}
