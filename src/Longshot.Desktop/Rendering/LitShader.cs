using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>One directional light, a few point lights, an ambient term and squared-exponential fog; the object's colour comes from the material.</summary>
public sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform float unlit;
        uniform vec3 emission;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 light = ambient + lightColor * diffuse;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosition[i] - fragPosition;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * (fall * fall) * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
            vec3 lit = base.rgb * light + emission;
            vec3 color = mix(lit, base.rgb + emission, unlit);
            float d = length(viewPos - fragPosition) * fogDensity;
            float f = mix(clamp(exp(-d * d), 0.0, 1.0), 1.0, unlit);
            finalColor = vec4(mix(fogColor, color, f), base.a);
        }
        """;

    /// <summary>Point lights the shader adds up; the renderer passes the nearest ones.</summary>
    public const int MaxPointLights = 4;

    private readonly int lightDir, lightColor, ambient, fogColor, fogDensity, viewPos, unlit, emission, uvTransform;
    private readonly int pointCount, pointPosition, pointColor, pointRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        pointRange = Raylib.GetShaderLocation(Shader, "pointRange");
    }

    public Shader Shader { get; }
    /// <summary>False when the driver refused the shader; raylib's default shader draws unlit then.</summary>
    public bool Valid { get; }

    public void SetScene(Vector3 toLight, Vector3 light, Vector3 ambientColor, Vector3 fog, float density, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, lightDir, toLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>The point lights of this view: positions, colours already scaled by intensity, ranges; count at most <see cref="MaxPointLights"/>.</summary>
    public void SetPointLights(Vector3[] positions, Vector3[] colors, float[] ranges, int count)
    {
        count = Math.Clamp(count, 0, MaxPointLights);
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        // the pointer overloads: this runs every frame and must not allocate
        unsafe
        {
            fixed (Vector3* p = positions) Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec3, count);
            fixed (Vector3* c = colors) Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec3, count);
            fixed (float* r = ranges) Raylib.SetShaderValueV(Shader, pointRange, r, ShaderUniformDataType.Float, count);
        }
    }

    public void SetObject(bool isUnlit, Vector3 emissive, Vector4 uv)
    {
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, emission, emissive, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
