using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The look of every mesh: one sun and an ambient level, faces shaded flat for the low-poly style (the face normal
/// comes from screen derivatives, so meshes need no normals and mirrored geometry shades the same), and distance fog.
/// Emissive meshes skip the light but still fade into the fog. Meshes are drawn instanced; each instance's colour
/// rides in its model matrix (see <see cref="InstanceTint"/>).
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPos;
        flat out vec4 tint;
        flat out float glow;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 carried = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            glow = carried.a >= 1.5 ? 1.0 : 0.0;
            tint = vec4(carried.rgb, carried.a - 2.0 * glow);
            vec4 world = model * vec4(vertexPosition, 1.0);
            worldPos = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPos;
        flat in vec4 tint;
        flat in float glow;
        uniform vec3 sunDir;
        uniform float ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogFar;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(worldPos), dFdy(worldPos)));
            vec3 toEye = viewPos - worldPos;
            if (dot(n, toEye) < 0.0) n = -n;
            float sun = max(dot(n, -sunDir), 0.0);
            // A little light from the sky above keeps faces turned from the sun from going flat.
            float sky = 0.12 * (n.y * 0.5 + 0.5);
            vec3 lit = tint.rgb * min(ambient + sky + (1.0 - ambient) * sun, 1.15);
            vec3 color = mix(lit, tint.rgb, glow);
            if (fogFar > 0.0)
            {
                float f = clamp((length(toEye) - fogFar * 0.3) / (fogFar * 0.7), 0.0, 1.0);
                color = mix(color, fogColor, f * f);
            }
            finalColor = vec4(color, tint.a);
        }
        """;

    private readonly int sunLoc, ambientLoc, viewLoc, fogColorLoc, fogFarLoc, instanceLoc;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        sunLoc = Raylib.GetShaderLocation(shader, "sunDir");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        viewLoc = Raylib.GetShaderLocation(shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogFarLoc = Raylib.GetShaderLocation(shader, "fogFar");
        instanceLoc = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        // Raylib's instanced drawing feeds the per-instance matrices to the attribute at the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanceLoc;
        Shader = shader;
    }

    public Shader Shader { get; }

    /// <summary>False when the driver rejected the program; nothing can then be drawn with it.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && sunLoc >= 0 && instanceLoc >= 0;

    /// <summary>Per-frame light, in Raylib's frame.</summary>
    public void SetScene(Vector3 sunDirection, float ambient, Vector3 eye, Vector3 fogColor, float fogDistance)
    {
        Set(sunLoc, Vector3.Normalize(sunDirection));
        Set(ambientLoc, ambient);
        Set(viewLoc, eye);
        Set(fogColorLoc, fogColor);
        Set(fogFarLoc, fogDistance);
    }

    private void Set(int loc, float value) => Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Float);

    private void Set(int loc, Vector3 value) => Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
