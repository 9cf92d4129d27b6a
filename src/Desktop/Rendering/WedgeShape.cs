using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The unit wedge in the object's own frame: a 1×1×1 box cut diagonally, full height at −z and none at +z,
/// so its top slopes down towards +z.
/// </summary>
public static class WedgeShape
{
    public static TriangleList Build()
    {
        var t = new TriangleList();
        // Cross-section in the y-z plane: back bottom, back top, front bottom; pushed out along x.
        Vector3 Bb(float x) => new(x, -0.5f, -0.5f);
        Vector3 Bt(float x) => new(x, 0.5f, -0.5f);
        Vector3 Fb(float x) => new(x, -0.5f, 0.5f);
        const float l = -0.5f, r = 0.5f;
        t.Add(Bb(l), Bt(l), Fb(l));
        t.Add(Bb(r), Fb(r), Bt(r));
        t.AddQuad(Bb(l), Bb(r), Bt(r), Bt(l));
        t.AddQuad(Bb(l), Fb(l), Fb(r), Bb(r));
        t.AddQuad(Bt(l), Bt(r), Fb(r), Fb(l));
        return t;
    }
}
