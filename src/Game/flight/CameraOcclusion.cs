using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Flight;

/// <summary>
/// Keeps the player's plane in sight from the camera it sits on. After the follow has placed the camera, every frame
/// it pushes the camera along its line of sight out of any building it would sit inside (and above the planes' floor),
/// then fades every building that stands between the camera and the plane, and brings each back once the way is clear.
/// The buildings are the scenery's solid boxes, collected once when the scene starts: they never move.
/// </summary>
public sealed class CameraOcclusion : Component
{
    /// <summary>How much of its opacity a building keeps while it stands in the way.</summary>
    public const float FADED = 0.25f;

    /// <summary>Seconds a building takes to fade out of the way, and to come back once the way is clear.</summary>
    public const float FADE_OUT_TIME = 0.15f;
    public const float FADE_IN_TIME = 0.4f;

    /// <summary>About the plane's half span: a building that would hide a wing tip fades too.</summary>
    public const float SIGHT_MARGIN = 1.2f;

    /// <summary>
    /// How far the camera keeps from a wall: well beyond its near plane, so it never looks into one, and beyond the
    /// sight margin, so a wall it rides along is not taken for one in the way.
    /// </summary>
    public const float CAMERA_CLEARANCE = 1.3f;

    /// <summary>How far past a wall's clearance a pushed camera lands, so it is clearly outside.</summary>
    private const float PUSH_BEYOND = 0.02f;

    /// <summary>How far trim, windows and roofs may stick out of a solid and still fade with it.</summary>
    public const float TRIM_REACH = 1f;

    /// <summary>
    /// The closest a push may bring the camera to the plane. A plane skimming the far wall of the building the camera
    /// is in would pull the camera into itself; the camera then stays put and the building around it fades instead.
    /// </summary>
    public const float MIN_PLANE_DISTANCE = 4f;

    private const int MAX_PUSHES = 3;

    /// <summary>The player's plane.</summary>
    public Transform Plane = null!;

    private OccluderBox[] sight = Array.Empty<OccluderBox>();
    private OccluderBox[] room = Array.Empty<OccluderBox>();
    private int[] firstRenderer = Array.Empty<int>();
    private MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    private float[] fade = Array.Empty<float>();

    /// <summary>The solid boxes that may stand in the way.</summary>
    public int BuildingCount => sight.Length;

    /// <summary>Buildings drawn see-through at the moment.</summary>
    public int FadedCount { get; private set; }

    protected override void Start() => Collect();

    protected override void LateUpdate()
    {
        var target = Plane.Position;
        var eye = KeepOutOfSolids(Transform.Position, target);
        if (eye != Transform.Position) Transform.Position = eye;
        FadeWhatHides(eye, target, Runtime.Clock.DeltaTime);
    }

    /// <summary>
    /// Slides the camera towards the plane until it stands clear of every building, and lifts it over the floor the
    /// planes never fly below. Where the way out ends at the plane (the plane inside the building, or just past it),
    /// the camera stays where it is and the building around it fades.
    /// </summary>
    private Vector3 KeepOutOfSolids(Vector3 eye, Vector3 target)
    {
        for (int push = 0; push < MAX_PUSHES; push++)
        {
            bool moved = false;
            for (int i = 0; i < room.Length; i++)
            {
                if (!room[i].Contains(eye) || !room[i].Clip(eye, target, out _, out float exit)) continue;
                var way = target - eye;
                var clear = eye + way * exit + Vector3.Normalize(way) * PUSH_BEYOND;
                if (Vector3.DistanceSquared(clear, target) < MIN_PLANE_DISTANCE * MIN_PLANE_DISTANCE) continue;
                eye = clear;
                moved = true;
            }
            if (!moved) break;
        }
        if (eye.Y < Control.GROUND_LIMIT) eye.Y = Control.GROUND_LIMIT;
        return eye;
    }

    private void FadeWhatHides(Vector3 eye, Vector3 target, float dt)
    {
        float outStep = dt * (1f - FADED) / FADE_OUT_TIME;
        float inStep = dt * (1f - FADED) / FADE_IN_TIME;
        int faded = 0;
        for (int i = 0; i < sight.Length; i++)
        {
            bool inTheWay = sight[i].Clip(eye, target, out _, out _);
            float was = fade[i];
            float now = inTheWay ? MathF.Max(FADED, was - outStep) : MathF.Min(1f, was + inStep);
            if (now < 1f) faded++;
            if (now == was) continue;
            fade[i] = now;
            for (int r = firstRenderer[i]; r < firstRenderer[i + 1]; r++) renderers[r].Fade = now;
        }
        FadedCount = faded;
    }

    /// <summary>
    /// Every solid, unmoving box tagged as a building, with the shapes that make it up: its own, and those next to it
    /// in its group that stand within reach of it (trim, windows, a roof). Each shape belongs to one building only.
    /// </summary>
    private void Collect()
    {
        var colliders = new List<BoxCollider>();
        Scene.FindComponents(colliders);
        var solids = new List<BoxCollider>();
        foreach (var c in colliders)
            if (!c.IsTrigger && c.Tag == Tags.Building && c.IsActiveAndEnabled && c.AttachedBody == null) solids.Add(c);

        var claimed = new HashSet<MeshRenderer>();
        var shapes = new List<MeshRenderer>();
        var group = new List<MeshRenderer>();
        sight = new OccluderBox[solids.Count];
        room = new OccluderBox[solids.Count];
        firstRenderer = new int[solids.Count + 1];
        fade = new float[solids.Count];
        for (int i = 0; i < solids.Count; i++)
        {
            var solid = solids[i];
            sight[i] = OccluderBox.Of(solid, SIGHT_MARGIN);
            room[i] = OccluderBox.Of(solid, CAMERA_CLEARANCE);
            fade[i] = 1f;
            firstRenderer[i] = shapes.Count;
            var own = solid.GetComponent<MeshRenderer>();
            if (own != null && claimed.Add(own)) shapes.Add(own);
            var reach = OccluderBox.Of(solid, TRIM_REACH);
            group.Clear();
            (solid.Transform.Parent?.Owner ?? solid.Owner).GetComponentsInChildren(group);
            foreach (var shape in group)
                if (reach.Contains(shape.Transform.Position) && claimed.Add(shape)) shapes.Add(shape);
        }
        firstRenderer[solids.Count] = shapes.Count;
        renderers = shapes.ToArray();
    }
}
