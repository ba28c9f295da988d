using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// Smooths the stair-stepped edges of the 3D pass (render textures have no multisampling): a
/// fast approximate anti-aliasing pass that blends along edges found from luminance contrast. The
/// UI is drawn after it, so text and panels stay sharp.
/// </summary>
internal sealed unsafe class EdgeSmoothing : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const float reduceMin = 1.0 / 128.0;
        const float reduceMul = 1.0 / 8.0;
        const float spanMax = 8.0;
        void main()
        {
            vec3 nw = texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 toLuma = vec3(0.299, 0.587, 0.114);
            float lnw = dot(nw, toLuma), lne = dot(ne, toLuma), lsw = dot(sw, toLuma), lse = dot(se, toLuma), lm = dot(m, toLuma);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (lmax - lmin < max(0.0312, lmax * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.25 * reduceMul, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-spanMax), vec2(spanMax)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, toLuma);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    /// <summary>Compiles the pass and makes the 3D pass's own target; needs the window's GL context.</summary>
    public EdgeSmoothing(int width, int height)
    {
        SceneTarget = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(SceneTarget.Texture, TextureFilter.Bilinear);
        Shader = Raylib.LoadShaderFromMemory((string?)null, FragmentSource);
        var texel = new Vector2(1f / width, 1f / height);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "texel"), &texel, ShaderUniformDataType.Vec2);
    }

    /// <summary>The target the 3D pass draws into.</summary>
    public RenderTexture2D SceneTarget { get; }

    /// <summary>The smoothing shader.</summary>
    public Shader Shader { get; }

    /// <summary>Copies the 3D pass, smoothed, over the whole of the current target; called inside its texture mode.</summary>
    public void Apply()
    {
        var tex = SceneTarget.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(Shader);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, tex.Width, tex.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.UnloadRenderTexture(SceneTarget);
    }
}
