using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// The scene shader: one directional light with a soft wrap, a sky/ground ambient, a faint rim so
/// shapes read against the background, texture tiling and offset, and an unlit switch. It comes in
/// six variants, lit or unlit, textured or plain, and lit ones closed or open (seen from behind too),
/// so no pixel pays for a light, a texture or a back face it does not have: on a software rasteriser
/// the pixels and each triangle's interpolated values are most of a frame's cost.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // A lit mesh's colour is the material's times its vertices' (white unless merged scenery gives
    // each prop's). The sun and the ambient are worked out per vertex (for both faces only where an
    // open shape is seen from behind), so a pixel only picks its face's colour and adds the rim. The
    // rim is per pixel from the two things that vary linearly across a flat face, the way to the eye
    // and its dot with the normal: a large floor's corners are seen at grazing angles its middle is
    // not. The dot rides in the colour's fourth place: every interpolated vec4 costs each triangle's
    // set-up and each pixel on a software rasteriser.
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
        out vec4 frontColor;
        #ifdef TWO_SIDED
        out vec3 backColor;
        #endif
        out vec3 fragToEye;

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
            fragToEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            frontColor = vec4(base * Light(n), dot(n, fragToEye));
        #ifdef TWO_SIDED
            backColor = base * Light(-n);
        #endif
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
        in vec4 frontColor;
        #ifdef TWO_SIDED
        in vec3 backColor;
        #endif
        in vec3 fragToEye;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        void main()
        {
        #ifdef LIT
        #ifdef TWO_SIDED
            float facing = gl_FrontFacing ? frontColor.a : -frontColor.a;
            vec3 face = gl_FrontFacing ? frontColor.rgb : backColor;
        #else
            float facing = frontColor.a;
            vec3 face = frontColor.rgb;
        #endif
            float edge = 1.0 - clamp(facing * inversesqrt(dot(fragToEye, fragToEye)), 0.0, 1.0);
            vec3 rim = (edge * edge * edge * 0.11) * (ambientColor + lightColor);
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

    /// <summary>How many variants there are.</summary>
    public const int Variants = 6;

    private readonly Variant[] variants = new Variant[Variants];

    /// <summary>Compiles the variants; needs the window's GL context.</summary>
    public LitShader()
    {
        for (int i = 0; i < variants.Length; i++)
        {
            bool textured = (i & 1) != 0, lit = (i & 2) == 0, twoSided = (i & 4) != 0;
            string defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : string.Empty) + (lit ? "#define LIT\n" : string.Empty)
                + (twoSided ? "#define TWO_SIDED\n" : string.Empty);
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
        for (int i = 0; i < variants.Length; i++)
        {
            if ((i & 2) != 0)
            {
                continue;
            }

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

    /// <summary>Picks the variant for a surface into the material and sets its tiling; called before each mesh draw through raylib's DrawMesh.</summary>
    public void Use(ref Material material, bool textured, bool unlit, bool twoSided, Vector4 texTransform)
    {
        var v = variants[VariantOf(textured, unlit, twoSided)];
        material.Shader = v.Shader;
        if (textured)
        {
            Raylib.SetShaderValue(v.Shader, v.TexTransform, &texTransform, ShaderUniformDataType.Vec4);
        }
    }

    /// <summary>Which of the <see cref="Variants"/> draws a surface (an unlit one looks the same from either side).</summary>
    public static int VariantOf(bool textured, bool unlit, bool twoSided) => (textured ? 1 : 0) | (unlit ? 2 : twoSided ? 4 : 0);

    /// <summary>A variant's program and the locations a mesh draw sets.</summary>
    public Variant this[int variant] => variants[variant];

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var v in variants)
        {
            Raylib.UnloadShader(v.Shader);
        }
    }

    private static void Set(Shader shader, int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);

    /// <summary>One compiled variant and its uniforms' locations (-1 where it has none).</summary>
    internal readonly struct Variant(Shader shader)
    {
        public Shader Shader { get; } = shader;

        public int Mvp { get; } = Raylib.GetShaderLocation(shader, "mvp");

        public int Model { get; } = Raylib.GetShaderLocation(shader, "matModel");

        public int Normal { get; } = Raylib.GetShaderLocation(shader, "matNormal");

        public int Colour { get; } = Raylib.GetShaderLocation(shader, "colDiffuse");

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
