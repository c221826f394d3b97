using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Where the 3D view is drawn when the quality level asks for more than the plain screen: a smaller
/// target stretched over the window (reduced render scale), or a full-size one copied through an
/// edge-smoothing pass (high quality in a window opened without multisampling).
/// </summary>
public sealed class WorldTarget : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // a luma-edge blur along the local edge direction (the common fast approximate anti-aliasing)
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    private RenderTexture2D? target;
    private Shader? smoothing;
    private int texelLoc = -1;
    private bool smoothingFailed;

    /// <summary>Draws the view with <paramref name="draw"/> (given the target's size) and copies it over the window.</summary>
    public void Draw(int screenW, int screenH, float renderScale, bool smooth, Action<int, int> draw)
    {
        var w = Math.Max(1, (int)(screenW * Math.Clamp(renderScale, 0.25f, 1f)));
        var h = Math.Max(1, (int)(screenH * Math.Clamp(renderScale, 0.25f, 1f)));
        if (target is not { } t || t.Texture.Width != w || t.Texture.Height != h)
        {
            if (target is { } old) Raylib.UnloadRenderTexture(old);
            t = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
            target = t;
        }
        Raylib.BeginTextureMode(t);
        draw(w, h);
        Raylib.EndTextureMode();

        var shader = smooth ? Smoothing() : null;
        if (shader is { } s)
        {
            Raylib.SetShaderValue(s, texelLoc, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(s);
        }
        // render textures come out upside down: a negative source height flips them back
        Raylib.DrawTexturePro(t.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, screenW, screenH), Vector2.Zero, 0f, Color.White);
        if (shader is not null) Raylib.EndShaderMode();
    }

    private Shader? Smoothing()
    {
        if (smoothing is { } s) return s;
        if (smoothingFailed) return null;
        var loaded = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(loaded) || loaded.Id == Rlgl.GetShaderIdDefault())
        {
            smoothingFailed = true; // the driver refused it: the copy is drawn plain
            return null;
        }
        texelLoc = Raylib.GetShaderLocation(loaded, "texel");
        smoothing = loaded;
        return loaded;
    }

    public void Dispose()
    {
        if (target is { } t) Raylib.UnloadRenderTexture(t);
        if (smoothing is { } s) Raylib.UnloadShader(s);
    }
}
