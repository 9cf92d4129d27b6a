using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Flight;

/// <summary>
/// What the player sees of a boundary wall: a glowing grid drawn on the wall's face around the point nearest the
/// player, brightest there and fading out with distance. Only the grid's lines glow, so the wall warns where the
/// plane meets it while the plane and the world show between them, instead of a sheet of red over the whole view.
/// Its strength is the wall's own pulsing alpha; it dims as the camera comes close to the face and is gone while the
/// camera is outside it, looking back in at the plane.
/// </summary>
public sealed class WallGlow : Component
{
    /// <summary>Grid cells per side of the square patch around the player.</summary>
    public const int CELLS = 6;

    /// <summary>The grid's spacing, and the width of its lines.</summary>
    public const float LINE_PITCH = 8f;
    public const float LINE_WIDTH = 0.4f;

    /// <summary>Line pieces in the patch: the rows of pieces along the face first, then the columns of pieces up it.</summary>
    public const int LINE_COUNT = 2 * CELLS * (CELLS + 1);

    /// <summary>Line pieces this close to the player glow with the wall's full alpha; from here they fade out...</summary>
    public const float FULL_WITHIN = 8f;

    /// <summary>...until nothing is left this far away: as far as the wall shows itself at all.</summary>
    public const float GONE_BEYOND = Wall.WALL_VISIBLE_DISTANCE;

    /// <summary>A camera inside the air closer to the face than this sees the glow dimmed, down to nothing at the face.</summary>
    public const float CAMERA_FADE = 8f;

    public Wall Wall = null!;

    /// <summary>The camera that looks at the wall.</summary>
    public Transform Camera = null!;

    /// <summary>The unit direction from the face into the air.</summary>
    public Vector3 Inward;

    /// <summary>The line pieces, made by the scene: <see cref="LINE_COUNT"/> of them, in the order the glow lays them.</summary>
    public MeshRenderer[] Lines = Array.Empty<MeshRenderer>();

    private bool lit;

    protected override void Start() => Darken();

    protected override void LateUpdate()
    {
        float strength = Wall.currentAlpha * CameraFactor();
        if (strength <= 0f)
        {
            if (lit) Darken();
            return;
        }
        lit = true;
        var face = Transform.Position;
        var half = Transform.LossyScale * 0.5f;
        var across = Wall.DistanceX ? Vector3.UnitZ : Vector3.UnitX;
        var player = Wall.PlayerTransform.Position;
        // The patch's corner, on the grid, so the lines stay put while the plane moves along the face.
        float u0 = Snap(Vector3.Dot(player - face, across)) - CELLS * 0.5f * LINE_PITCH;
        float v0 = Snap(player.Y - face.Y) - CELLS * 0.5f * LINE_PITCH;
        var limits = new Vector2(Vector3.Dot(half, across), half.Y);
        var colour = Wall.renderer.Color;
        int n = 0;
        for (int row = 0; row <= CELLS; row++)
        for (int col = 0; col < CELLS; col++)
            Light(Lines[n++], new Vector2(u0 + (col + 0.5f) * LINE_PITCH, v0 + row * LINE_PITCH), across, limits, colour.WithAlpha(strength), player);
        for (int col = 0; col <= CELLS; col++)
        for (int row = 0; row < CELLS; row++)
            Light(Lines[n++], new Vector2(u0 + col * LINE_PITCH, v0 + (row + 0.5f) * LINE_PITCH), across, limits, colour.WithAlpha(strength), player);
    }

    /// <summary>Puts one line piece at its place on the face and lights it by its distance from the player.</summary>
    private void Light(MeshRenderer line, Vector2 onFace, Vector3 across, Vector2 limits, Color full, Vector3 player)
    {
        var at = Transform.Position + across * onFace.X + Vector3.UnitY * onFace.Y;
        line.Transform.Position = at;
        bool inside = MathF.Abs(onFace.X) <= limits.X && MathF.Abs(onFace.Y) <= limits.Y;
        line.Color = full.WithAlpha(inside ? full.A * Falloff(Vector3.Distance(at, player)) : 0f);
    }

    /// <summary>The glow's share at a distance from the player: whole up close, none as far as the wall shows.</summary>
    public static float Falloff(float distance) => 1f - MathX.Clamp01((distance - FULL_WITHIN) / (GONE_BEYOND - FULL_WITHIN));

    /// <summary>Dims the glow for a camera near the face, and puts it out for a camera outside it.</summary>
    private float CameraFactor()
    {
        float intoAir = Vector3.Dot(Camera.Position - Transform.Position, Inward);
        return MathX.Clamp01(intoAir / CAMERA_FADE);
    }

    private static float Snap(float x) => MathF.Round(x / LINE_PITCH) * LINE_PITCH;

    private void Darken()
    {
        lit = false;
        foreach (var line in Lines) line.Color = line.Color.WithAlpha(0f);
    }
}
