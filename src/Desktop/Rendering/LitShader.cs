using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The look of every mesh: one sun and an ambient level, faces shaded flat for the low-poly style (the face normal
/// comes from screen derivatives, so meshes need no normals and mirrored geometry shades the same), and distance fog.
/// Emissive meshes skip the light but still fade into the fog.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 worldPos;
        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPos;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform float ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogFar;
        uniform float emissive;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(worldPos), dFdy(worldPos)));
            vec3 toEye = viewPos - worldPos;
            if (dot(n, toEye) < 0.0) n = -n;
            float sun = max(dot(n, -sunDir), 0.0);
            // A little light from the sky above keeps faces turned from the sun from going flat.
            float sky = 0.12 * (n.y * 0.5 + 0.5);
            vec3 lit = colDiffuse.rgb * min(ambient + sky + (1.0 - ambient) * sun, 1.15);
            vec3 color = mix(lit, colDiffuse.rgb, emissive);
            if (fogFar > 0.0)
            {
                float f = clamp((length(toEye) - fogFar * 0.3) / (fogFar * 0.7), 0.0, 1.0);
                color = mix(color, fogColor, f * f);
            }
            finalColor = vec4(color, colDiffuse.a);
        }
        """;

    private readonly int sunLoc, ambientLoc, viewLoc, fogColorLoc, fogFarLoc, emissiveLoc;
    private float currentEmissive = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        sunLoc = Raylib.GetShaderLocation(Shader, "sunDir");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        viewLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogFarLoc = Raylib.GetShaderLocation(Shader, "fogFar");
        emissiveLoc = Raylib.GetShaderLocation(Shader, "emissive");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver rejected the program; Raylib then falls back to its unlit default.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && sunLoc >= 0;

    /// <summary>Per-frame light, in Raylib's frame.</summary>
    public void SetScene(Vector3 sunDirection, float ambient, Vector3 eye, Vector3 fogColor, float fogDistance)
    {
        Set(sunLoc, Vector3.Normalize(sunDirection));
        Set(ambientLoc, ambient);
        Set(viewLoc, eye);
        Set(fogColorLoc, fogColor);
        Set(fogFarLoc, fogDistance);
    }

    public void SetEmissive(bool emissive)
    {
        float value = emissive ? 1f : 0f;
        if (value == currentEmissive) return;
        currentEmissive = value;
        Set(emissiveLoc, value);
    }

    private void Set(int loc, float value) => Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Float);

    private void Set(int loc, Vector3 value) => Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
