using System.Numerics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// The one shader every mesh is drawn with: vertex colour × material colour × texture, lit by the
/// sun's diffuse light plus ambient light, plus emission, then faded into the fog by distance.
/// Lighting is done in world space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec2 uv;
        out vec3 normal;
        out vec4 tint;
        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord;
            normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        in vec3 normal;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform int unlit;
        uniform int doubleSided;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec4 fog;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 n = normalize(normal);
            vec3 toCamera = cameraPosition - worldPos;
            if (doubleSided == 1 && dot(n, toCamera) < 0.0) n = -n;
            vec3 lit = unlit == 1 ? base.rgb : base.rgb * (ambient + sunColor * max(dot(n, -sunDirection), 0.0));
            vec3 color = lit + emission;
            float d = length(toCamera);
            float f = 0.0;
            if (fog.w == 1.0) f = clamp((d - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
            else if (fog.w == 2.0) f = 1.0 - exp(-(fog.z * d) * (fog.z * d));
            finalColor = vec4(mix(color, fogColor, f), base.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambient, _emission, _unlit, _doubleSided, _cameraPosition, _fogColor, _fog;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the scene shader did not compile on this graphics driver");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _doubleSided = Raylib.GetShaderLocation(Shader, "doubleSided");
        _cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fog = Raylib.GetShaderLocation(Shader, "fog");
    }

    public Shader Shader { get; }

    /// <summary>Lighting and fog for one camera's pass.</summary>
    public void SetScene(RenderWorld world, Vector3 cameraPosition, bool fog)
    {
        var s = world.Settings;
        var sun = world.Sun;
        var dir = sun != null ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        var sunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        Raylib.SetShaderValue(Shader, _sunDirection, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(s.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Rgb(s.FogColor), ShaderUniformDataType.Vec3);
        var mode = !s.Fog || !fog ? 0f : s.FogMode == FogMode.Linear ? 1f : 2f;
        Raylib.SetShaderValue(Shader, _fog, new Vector4(s.FogStart, s.FogEnd, s.FogDensity, mode), ShaderUniformDataType.Vec4);
    }

    public void SetMaterial(Material m)
    {
        Raylib.SetShaderValue(Shader, _emission, Rgb(m.EmissionColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, m.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _doubleSided, m.DoubleSided ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);
}
