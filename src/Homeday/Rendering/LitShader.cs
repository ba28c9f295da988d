using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// The scene shader: one directional light with a soft wrap, a sky/ground ambient, a faint rim so
/// shapes read against the background, texture tiling and offset, and an unlit switch.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // The sun and the ambient are worked out per vertex (for both faces, as open shapes are seen
    // from behind); only the rim, which changes across a flat floor, is per pixel, and cheaply: on
    // a software rasteriser the pixels are most of a frame's cost.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragToEye;
        out vec3 frontLight;
        out vec3 backLight;

        vec3 Light(vec3 n)
        {
            float wrap = 0.3;
            float diffuse = clamp((dot(n, -lightDirection) + wrap) / (1.0 + wrap), 0.0, 1.0);
            float hemisphere = 0.5 + 0.5 * n.y;
            return ambientColor * mix(0.7, 1.15, hemisphere) + lightColor * diffuse * 0.85;
        }

        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragNormal = n;
            fragToEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            frontLight = unlit > 0.5 ? vec3(1.0) : Light(n);
            backLight = unlit > 0.5 ? vec3(1.0) : Light(-n);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragToEye;
        in vec3 frontLight;
        in vec3 backLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = gl_FrontFacing ? fragNormal : -fragNormal;
            float edge = 1.0 - clamp(dot(n, fragToEye) * inversesqrt(dot(fragToEye, fragToEye)), 0.0, 1.0);
            vec3 rim = (edge * edge * edge * 0.11 * (1.0 - unlit)) * (ambientColor + lightColor);
            vec3 lit = base.rgb * (gl_FrontFacing ? frontLight : backLight) + rim;
            finalColor = vec4(min(lit, vec3(1.0)), base.a);
        }
        """;

    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int ambientColorLoc;
    private readonly int viewPositionLoc;
    private readonly int unlitLoc;
    private readonly int texTransformLoc;

    /// <summary>Compiles the shader; needs the window's GL context.</summary>
    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        lightDirectionLoc = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColorLoc = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPositionLoc = Raylib.GetShaderLocation(Shader, "viewPosition");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        texTransformLoc = Raylib.GetShaderLocation(Shader, "texTransform");
    }

    /// <summary>The compiled shader (raylib's default one if compiling failed).</summary>
    public Shader Shader { get; }

    /// <summary>Whether the shader compiled.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the light, ambient and eye of this frame, in renderer space; called once before the scene draws.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 eye)
    {
        Set(lightDirectionLoc, lightDirection);
        Set(lightColorLoc, lightColor);
        Set(ambientColorLoc, ambient);
        Set(viewPositionLoc, eye);
    }

    /// <summary>Sets the per-draw surface values; called before each mesh draw.</summary>
    public void SetSurface(Vector4 texTransform, bool unlit)
    {
        Raylib.SetShaderValue(Shader, texTransformLoc, &texTransform, ShaderUniformDataType.Vec4);
        float u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, unlitLoc, &u, ShaderUniformDataType.Float);
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
}
