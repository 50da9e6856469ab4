using System.Numerics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// The shader every mesh is drawn with: vertex colour × material colour × texture, lit by the
/// sun's diffuse light plus ambient light, plus emission, then faded into the fog by distance.
/// Light and fog are worked out per pixel: on software GL the vertices are shaded on the thread that
/// runs the frame, the pixels on all the others.
/// Surfaces of materials that give way are cut out where they stand between the camera and the box
/// it keeps in sight, or just before the lens, with a stippled rim. They have their own program: a
/// program that can discard a pixel must shade it before the depth test, so the others leave that out.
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
            normal = vec3(matNormal * vec4(vertexNormal, 0.0));
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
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
        uniform int sightOn;
        uniform vec3 sightCenter;
        uniform vec3 sightRight;
        uniform vec3 sightUp;
        uniform vec3 sightForward;
        uniform vec3 sightHalf;
        out vec4 finalColor;
        #ifdef GIVES_WAY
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
        #endif

        void main()
        {
            vec3 toCamera = cameraPosition - worldPos;
            float d = length(toCamera);
            #ifdef GIVES_WAY
            if (sightOn == 1)
            {
                // Hidden where it stands in front of the box or the lens, thinning out over a rim around both.
                ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
                float dots = (stipple[cell.y * 4 + cell.x] + 0.5) / 16.0;
                if (dots > clamp((d - 4.5) / 1.5, 0.0, 1.0)) discard;
                if (hidesSight(-toCamera, d, 0.4)) discard;
                if (dots < 0.67 && hidesSight(-toCamera, d, 0.9)) discard;
                if (dots < 0.33 && hidesSight(-toCamera, d, 1.5)) discard;
            }
            #endif
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 n = normalize(normal);
            if (doubleSided == 1 && dot(n, toCamera) < 0.0) n = -n;
            vec3 lit = unlit == 1 ? base.rgb : base.rgb * (ambient + sunColor * max(dot(n, -sunDirection), 0.0));
            vec3 color = lit + emission;
            float f = 0.0;
            if (fog.w == 1.0) f = clamp((d - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
            else if (fog.w == 2.0) f = 1.0 - exp(-(fog.z * d) * (fog.z * d));
            finalColor = vec4(mix(color, fogColor, f), base.a);
        }
        """;

    private readonly LitProgram _plain;
    private readonly LitProgram _givingWay;

    public LitShader()
    {
        _plain = new LitProgram(Raylib.LoadShaderFromMemory(VertexSource, "#version 330\n" + FragmentSource));
        _givingWay = new LitProgram(Raylib.LoadShaderFromMemory(VertexSource, "#version 330\n#define GIVES_WAY\n" + FragmentSource));
    }

    /// <summary>Lighting and fog for one camera's pass.</summary>
    public void SetScene(RenderWorld world, Vector3 cameraPosition, bool fog)
    {
        _plain.SetScene(world, cameraPosition, fog);
        _givingWay.SetScene(world, cameraPosition, fog);
    }

    /// <summary>The box one camera's pass keeps in sight, or none.</summary>
    public void SetSight(Camera cam) => _givingWay.SetSight(cam);

    /// <summary>The program to draw the material with.</summary>
    public LitProgram For(Material m) => m.GivesWay ? _givingWay : _plain;

    public void Dispose()
    {
        _plain.Dispose();
        _givingWay.Dispose();
    }
}
