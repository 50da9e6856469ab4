using System.Numerics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// The one shader every mesh is drawn with: vertex colour × material colour × texture, lit by the
/// sun's diffuse light plus ambient light, plus emission, then faded into the fog by distance.
/// Lighting is done in world space. Surfaces of materials that give way are cut out where they stand
/// between the camera and the box it keeps in sight, or just before the lens, with a stippled rim.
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
        uniform int givesWay;
        uniform int sightOn;
        uniform vec3 sightCenter;
        uniform vec3 sightRight;
        uniform vec3 sightUp;
        uniform vec3 sightForward;
        uniform vec3 sightHalf;
        out vec4 finalColor;
        const float stipple[16] = float[](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);

        vec3 inSightAxes(vec3 v) { return vec3(dot(v, sightRight), dot(v, sightUp), dot(v, sightForward)); }

        // Whether this point stands on the way from the camera into the sight box grown by a margin.
        bool hidesSight(vec3 toPoint, float distance, float margin)
        {
            vec3 o = inSightAxes(cameraPosition - sightCenter);
            vec3 r = inSightAxes(toPoint / distance);
            vec3 inv = (step(0.0, r) * 2.0 - 1.0) / max(abs(r), vec3(1e-6));
            vec3 h = sightHalf + vec3(margin);
            vec3 t0 = (-h - o) * inv;
            vec3 t1 = (h - o) * inv;
            vec3 lo = min(t0, t1);
            vec3 hi = max(t0, t1);
            float enter = max(max(lo.x, lo.y), lo.z);
            float leave = min(min(hi.x, hi.y), hi.z);
            return leave >= max(enter, 0.0) && distance < enter;
        }

        void main()
        {
            if (givesWay == 1 && sightOn == 1)
            {
                // Hidden where it stands in front of the box or the lens, thinning out over a rim around both.
                vec3 toPoint = worldPos - cameraPosition;
                float distance = length(toPoint);
                ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
                float dots = (stipple[cell.y * 4 + cell.x] + 0.5) / 16.0;
                if (dots > clamp((distance - 4.5) / 1.5, 0.0, 1.0)) discard;
                if (hidesSight(toPoint, distance, 0.4)) discard;
                if (dots < 0.67 && hidesSight(toPoint, distance, 0.9)) discard;
                if (dots < 0.33 && hidesSight(toPoint, distance, 1.5)) discard;
            }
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
    private readonly int _givesWay, _sightOn, _sightCenter, _sightRight, _sightUp, _sightForward, _sightHalf;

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
        _givesWay = Raylib.GetShaderLocation(Shader, "givesWay");
        _sightOn = Raylib.GetShaderLocation(Shader, "sightOn");
        _sightCenter = Raylib.GetShaderLocation(Shader, "sightCenter");
        _sightRight = Raylib.GetShaderLocation(Shader, "sightRight");
        _sightUp = Raylib.GetShaderLocation(Shader, "sightUp");
        _sightForward = Raylib.GetShaderLocation(Shader, "sightForward");
        _sightHalf = Raylib.GetShaderLocation(Shader, "sightHalf");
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

    /// <summary>The box one camera's pass keeps in sight, or none.</summary>
    public void SetSight(Camera cam)
    {
        var target = cam.SightTarget;
        Raylib.SetShaderValue(Shader, _sightOn, target != null ? 1 : 0, ShaderUniformDataType.Int);
        if (target == null) return;
        var box = cam.SightBox;
        var rotation = target.Rotation;
        Raylib.SetShaderValue(Shader, _sightCenter, target.TransformPoint(box.Center), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightHalf, box.Extents * Vector3.Abs(target.LossyScale), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightRight, Vector3.Transform(Vector3.UnitX, rotation), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightUp, Vector3.Transform(Vector3.UnitY, rotation), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightForward, Vector3.Transform(Vector3.UnitZ, rotation), ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Material m)
    {
        Raylib.SetShaderValue(Shader, _givesWay, m.GivesWay ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _emission, Rgb(m.EmissionColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, m.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _doubleSided, m.DoubleSided ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);
}
