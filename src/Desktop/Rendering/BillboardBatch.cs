using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>Camera-facing flat shapes for trails and effects, drawn through Raylib's immediate batch in Raylib's frame.</summary>
public sealed class BillboardBatch
{
    private const int PuffSides = 6;
    private const int RingSides = 20;

    /// <summary>A puff shows whole while its radius is under a third of its distance, and not at all once it reaches it.</summary>
    private const float PuffShownWhole = 1f / 3f;
    private const float PuffGone = 1f;

    private Vector3 eye;
    private Vector3 right = Vector3.UnitX;
    private Vector3 up = Vector3.UnitY;

    /// <summary>The view plane's axes, to place shapes beside a centre as the camera sees it.</summary>
    public Vector3 Right => right;
    public Vector3 Up => up;

    public void SetCamera(Vector3 cameraEye, Vector3 cameraRight, Vector3 cameraUp)
    {
        eye = cameraEye;
        right = cameraRight;
        up = cameraUp;
    }

    /// <summary>A soft round blob: a hexagon, brighter in the middle.</summary>
    public void Puff(Vector3 center, float radius, Color color)
    {
        // A puff wrapped round the camera would lay one flat hexagon over the whole view: it thins away as the camera
        // nears it.
        float near = NearFade(center, radius, PuffShownWhole, PuffGone);
        if (near <= 0f) return;
        color.A = (byte)(color.A * near);
        Rlgl.CheckRenderBatchLimit(PuffSides * 3);
        Rlgl.Begin(DrawMode.Triangles);
        var rim = color with { A = (byte)(color.A / 3) };
        for (int i = 0; i < PuffSides; i++)
        {
            float a0 = i * MathF.Tau / PuffSides, a1 = (i + 1) * MathF.Tau / PuffSides;
            Vertex(center, color);
            Vertex(center + Offset(a0, radius), rim);
            Vertex(center + Offset(a1, radius), rim);
        }
        Rlgl.End();
    }

    /// <summary>
    /// A flat band round a centre, facing the camera, shading from one colour at its inner edge to another at its
    /// outer edge; an inner radius of zero makes a disc.
    /// </summary>
    public void Ring(Vector3 center, float inner, float outer, Color innerColor, Color outerColor)
    {
        Rlgl.CheckRenderBatchLimit(RingSides * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < RingSides; i++)
        {
            float a0 = i * MathF.Tau / RingSides, a1 = (i + 1) * MathF.Tau / RingSides;
            var in0 = center + Offset(a0, inner);
            var in1 = center + Offset(a1, inner);
            var out0 = center + Offset(a0, outer);
            var out1 = center + Offset(a1, outer);
            Vertex(in0, innerColor); Vertex(out0, outerColor); Vertex(out1, outerColor);
            Vertex(in0, innerColor); Vertex(out1, outerColor); Vertex(in1, innerColor);
        }
        Rlgl.End();
    }

    /// <summary>
    /// How much to show of a shape reaching <paramref name="halfSize"/> round a point, by how large it looks: all of it
    /// while its half-size is under <paramref name="shownWhole"/> of its distance from the camera, none from
    /// <paramref name="gone"/> on, so something passing by the lens never covers the view with one flat colour.
    /// </summary>
    public float NearFade(Vector3 at, float halfSize, float shownWhole, float gone)
    {
        float looks = halfSize / MathF.Max(Vector3.Distance(at, eye), 1e-4f);
        return System.Math.Clamp((gone - looks) / (gone - shownWhole), 0f, 1f);
    }

    /// <summary>A square turned by <paramref name="angle"/> radians in the view plane.</summary>
    public void Square(Vector3 center, float half, float angle, Color color)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        var a = center + Offset(angle, half * 1.41f);
        var b = center + Offset(angle + MathF.PI * 0.5f, half * 1.41f);
        var c = center + Offset(angle + MathF.PI, half * 1.41f);
        var d = center + Offset(angle + MathF.PI * 1.5f, half * 1.41f);
        Vertex(a, color); Vertex(b, color); Vertex(c, color);
        Vertex(a, color); Vertex(c, color); Vertex(d, color);
        Rlgl.End();
    }

    /// <summary>A twinkle: two thin crossed diamonds.</summary>
    public void Twinkle(Vector3 center, float radius, Color color)
    {
        Streak(center - up * radius, center + up * radius, radius * 0.35f, color, color);
        Streak(center - right * radius, center + right * radius, radius * 0.35f, color, color);
    }

    /// <summary>A ribbon piece between two points, facing the camera, with a colour at each end.</summary>
    public void Streak(Vector3 from, Vector3 to, float width, Color fromColor, Color toColor)
    {
        var side = Side(from, to, width * 0.5f);
        if (side == Vector3.Zero) return;
        Quad(from + side, from - side, to - side, to + side, fromColor, fromColor, toColor, toColor);
    }

    /// <summary>The half-width vector across a segment, at right angles to it and to the view; zero when degenerate.</summary>
    public Vector3 Side(Vector3 from, Vector3 to, float halfWidth)
    {
        var along = to - from;
        var across = Vector3.Cross(along, eye - (from + to) * 0.5f);
        float len = across.Length();
        return len < 1e-6f ? Vector3.Zero : across * (halfWidth / len);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color ca, Color cb, Color cc, Color cd)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a, ca); Vertex(b, cb); Vertex(c, cc);
        Vertex(a, ca); Vertex(c, cc); Vertex(d, cd);
        Rlgl.End();
    }

    private Vector3 Offset(float angle, float radius) => (right * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius;

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
