using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// The scene shader: one directional light with a soft wrap, a sky/ground ambient, a faint rim so
/// shapes read against the background, texture tiling and offset, and an unlit switch. It comes in
/// four variants, lit or unlit, textured or plain, so no pixel pays for a light or a texture it
/// does not have: on a software rasteriser the pixels are most of a frame's cost.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // A lit mesh's colour is the material's times its vertices' (white unless merged scenery gives
    // each prop's). The sun and the ambient are worked out per vertex for both faces (open shapes
    // are seen from behind), so a pixel only picks its face's colour and adds the rim. The rim is
    // per pixel from the two things that vary linearly across a flat face, the way to the eye and
    // its dot with the normal: a large floor's corners are seen at grazing angles its middle is not.
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #ifdef TEXTURED
        uniform vec4 texTransform;
        out vec2 fragTexCoord;
        #endif
        #ifdef LIT
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        out vec3 frontColor;
        out vec3 backColor;
        out vec3 fragToEye;
        out float facing;

        vec3 Light(vec3 n)
        {
            float wrap = 0.3;
            float diffuse = clamp((dot(n, -lightDirection) + wrap) / (1.0 + wrap), 0.0, 1.0);
            float hemisphere = 0.5 + 0.5 * n.y;
            return ambientColor * mix(0.7, 1.15, hemisphere) + lightColor * diffuse * 0.85;
        }
        #endif

        void main()
        {
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
        #endif
        #ifdef LIT
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 base = colDiffuse.rgb * vertexColor.rgb;
            frontColor = base * Light(n);
            backColor = base * Light(-n);
            fragToEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            facing = dot(n, fragToEye);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        uniform vec4 colDiffuse;
        uniform vec4 veil;
        uniform vec4 veilBehind;
        uniform float veilDepth;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef LIT
        in vec3 frontColor;
        in vec3 backColor;
        in vec3 fragToEye;
        in float facing;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        void main()
        {
        #ifdef LIT
            float edge = 1.0 - clamp((gl_FrontFacing ? facing : -facing) * inversesqrt(dot(fragToEye, fragToEye)), 0.0, 1.0);
            vec3 rim = (edge * edge * edge * 0.11) * (ambientColor + lightColor);
            vec3 face = gl_FrontFacing ? frontColor : backColor;
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(min(texel.rgb * face + rim, vec3(1.0)), texel.a * colDiffuse.a);
        #else
            finalColor = vec4(min(face + rim, vec3(1.0)), colDiffuse.a);
        #endif
        #elif defined(TEXTURED)
            finalColor = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            finalColor = colDiffuse;
        #endif
            vec4 v = gl_FragCoord.z > veilDepth ? veilBehind : veil;
            finalColor.rgb = mix(finalColor.rgb, v.rgb, v.a);
        }
        """;

    private readonly Variant[] variants = new Variant[4];

    /// <summary>Compiles the variants; needs the window's GL context.</summary>
    public LitShader()
    {
        for (int i = 0; i < variants.Length; i++)
        {
            bool textured = (i & 1) != 0, lit = (i & 2) == 0;
            string defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : string.Empty) + (lit ? "#define LIT\n" : string.Empty);
            variants[i] = new Variant(Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource));
        }
    }

    /// <summary>The lit, textured variant (raylib's default shader if compiling failed).</summary>
    public Shader Shader => variants[1].Shader;

    /// <summary>Whether every variant compiled.</summary>
    public bool IsValid => variants.All(v => Raylib.IsShaderValid(v.Shader));

    /// <summary>Sets the light, ambient and eye of this frame, in renderer space; called once before the scene draws.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 eye)
    {
        for (int i = 0; i < 2; i++)
        {
            var v = variants[i];
            Set(v.Shader, v.LightDirection, lightDirection);
            Set(v.Shader, v.LightColor, lightColor);
            Set(v.Shader, v.AmbientColor, ambient);
            Set(v.Shader, v.ViewPosition, eye);
        }
    }

    /// <summary>
    /// Sets the mix every surface is drawn with, once per frame: the screen UI's dimming veil (alpha 0
    /// for none), and behind a see-through plate of the scene at the given depth-buffer depth (above
    /// 1 for none) the plate's mix instead.
    /// </summary>
    public void SetVeil(Vector4 veil, Vector4 behind, float depth)
    {
        foreach (var v in variants)
        {
            Raylib.SetShaderValue(v.Shader, v.Veil, &veil, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(v.Shader, v.VeilBehind, &behind, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(v.Shader, v.VeilDepth, &depth, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Picks the variant for a surface into the material and sets its tiling; called before each mesh draw.</summary>
    public void Use(ref Material material, bool textured, bool unlit, Vector4 texTransform)
    {
        var v = variants[(textured ? 1 : 0) | (unlit ? 2 : 0)];
        material.Shader = v.Shader;
        if (textured)
        {
            Raylib.SetShaderValue(v.Shader, v.TexTransform, &texTransform, ShaderUniformDataType.Vec4);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var v in variants)
        {
            Raylib.UnloadShader(v.Shader);
        }
    }

    private static void Set(Shader shader, int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);

    private readonly struct Variant(Shader shader)
    {
        public Shader Shader { get; } = shader;

        public int LightDirection { get; } = Raylib.GetShaderLocation(shader, "lightDirection");

        public int LightColor { get; } = Raylib.GetShaderLocation(shader, "lightColor");

        public int AmbientColor { get; } = Raylib.GetShaderLocation(shader, "ambientColor");

        public int ViewPosition { get; } = Raylib.GetShaderLocation(shader, "viewPosition");

        public int TexTransform { get; } = Raylib.GetShaderLocation(shader, "texTransform");

        public int Veil { get; } = Raylib.GetShaderLocation(shader, "veil");

        public int VeilBehind { get; } = Raylib.GetShaderLocation(shader, "veilBehind");

        public int VeilDepth { get; } = Raylib.GetShaderLocation(shader, "veilDepth");
    }
}
