using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>One directional light, a few point lights, a sky-shaded ambient term and squared-exponential fog; the object's colour comes from the material.</summary>
public sealed class LitShader : IDisposable
{
    // Light is worked out per vertex: the software rasteriser this must run on pays for every instruction
    // per pixel, and the faces it draws are flat boxes and planes where per-vertex light is exact. Fog
    // stays per pixel but costs one dot product: the vector to the eye interpolates exactly, and squared
    // exponential fog needs only its squared length.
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
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform float unlit;
        uniform vec4 colDiffuse;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragToEye;
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDir), 0.0);
            // the sky lights tops more than undersides
            vec3 sky = ambient * (0.8 + 0.2 * n.y);
            vec3 lit = sky + lightColor * diffuse;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 p = pointPosition[i] - world;
                float dist = length(p);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                lit += pointColor[i] * (fall * fall) * max(dot(n, p / max(dist, 0.0001)), 0.0);
            }
            vec3 light = mix(lit, vec3(1.0), unlit);
            // unlit surfaces (the sky) take no fog: a zero vector gives exp(0)
            fragToEye = (viewPos - world) * fogDensity * (1.0 - unlit);
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            // colour, material colour and light in one value, so the pixel stage has little to do
            fragTint = vec4(vertexColor.rgb * colDiffuse.rgb * light, vertexColor.a * colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in vec3 fragToEye;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragTint;
            float fog = exp(-dot(fragToEye, fragToEye));
            finalColor = vec4(mix(fogColor, base.rgb + emission, fog), base.a);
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

    private bool objectSent;
    private float lastUnlit;
    private Vector3 lastEmission;
    private Vector4 lastUv;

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

    /// <summary>Per-object values; only those that changed since the last object are sent (merged meshes mostly share them).</summary>
    public void SetObject(bool isUnlit, Vector3 emissive, Vector4 uv)
    {
        var u = isUnlit ? 1f : 0f;
        if (!objectSent || u != lastUnlit) { Raylib.SetShaderValue(Shader, unlit, u, ShaderUniformDataType.Float); lastUnlit = u; }
        if (!objectSent || emissive != lastEmission) { Raylib.SetShaderValue(Shader, emission, emissive, ShaderUniformDataType.Vec3); lastEmission = emissive; }
        if (!objectSent || uv != lastUv) { Raylib.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4); lastUv = uv; }
        objectSent = true;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
