namespace SkyRumble.Platform.Rendering;

/// <summary>
/// Unit shapes the content is built from, scaled by the object's transform: a 1×1×1 box, a sphere of diameter 1,
/// cylinder and cone of height 1 along y, a torus around y (outer diameter 1), a flat 1×1 quad facing +y,
/// and a wedge (a box whose top slopes down towards +z), useful for roofs, ramps and wings.
/// </summary>
public enum PrimitiveShape { Box, Sphere, Cylinder, Cone, Torus, Quad, Wedge }
