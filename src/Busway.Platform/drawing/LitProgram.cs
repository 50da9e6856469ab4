/*
 * Feeds the scene shader its uniforms at three rates. SetScene and SetSight write the light, fog,
 * camera and sight box through Raylib, which binds the program itself. SetMaterial and SetPose
 * then run for the draws and write through Rlgl to whichever program is bound, so this one must be
 * bound by then. SetMaterial remembers what it last sent, which holds only while nothing else
 * writes those uniforms.
 */
using System.Numerics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// One compiled variant of the <see cref="LitShader"/> and where its uniforms live; a uniform the
/// compiler dropped is at −1 and setting it does nothing. The per-draw setters expect the program
/// bound and leave out values it already holds: on software GL every change costs a copy of them all.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int _sunDirection, _sunColor, _ambient, _emission, _unlit, _doubleSided, _cameraPosition, _fogColor, _fog;
    private readonly int _sightOn, _sightCenter, _sightRight, _sightUp, _sightForward, _sightHalf;
    private readonly int _mvp, _model, _normal, _colour;
    /// <summary>
    /// Both start as null, which equals no real material, so the first SetMaterial sends
    /// everything.
    /// </summary>
    private (Color Emission, bool Unlit, bool DoubleSided)? _material;
    private Color? _tint;

    public LitProgram(Shader shader)
    {
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the scene shader did not compile on this graphics driver");
        Shader = shader;
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _doubleSided = Raylib.GetShaderLocation(shader, "doubleSided");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fog = Raylib.GetShaderLocation(shader, "fog");
        _sightOn = Raylib.GetShaderLocation(shader, "sightOn");
        _sightCenter = Raylib.GetShaderLocation(shader, "sightCenter");
        _sightRight = Raylib.GetShaderLocation(shader, "sightRight");
        _sightUp = Raylib.GetShaderLocation(shader, "sightUp");
        _sightForward = Raylib.GetShaderLocation(shader, "sightForward");
        _sightHalf = Raylib.GetShaderLocation(shader, "sightHalf");
        // These four come from the shader's own location table and are read just once, so any
        // change to that table has to be made before this constructor runs.
        _mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        _model = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        _normal = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        _colour = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
    }

    public Shader Shader { get; }

    public void SetScene(RenderWorld world, Vector3 cameraPosition, bool fog)
    {
        var s = world.Settings;
        var sun = world.Sun;
        // Without a sun the direction is straight down, which keeps it a unit vector, and the
        // black colour removes its light.
        var dir = sun != null ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        var sunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        Raylib.SetShaderValue(Shader, _sunDirection, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(s.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Rgb(s.FogColor), ShaderUniformDataType.Vec3);
        // The mode travels in the fourth component: 0 for no fog, 1 for linear and 2 for other
        // modes. Fog needs both the world's setting and the caller's consent.
        var mode = !s.Fog || !fog ? 0f : s.FogMode == FogMode.Linear ? 1f : 2f;
        Raylib.SetShaderValue(Shader, _fog, new Vector4(s.FogStart, s.FogEnd, s.FogDensity, mode), ShaderUniformDataType.Vec4);
    }

    public void SetSight(Camera cam)
    {
        var target = cam.SightTarget;
        Raylib.SetShaderValue(Shader, _sightOn, target != null ? 1 : 0, ShaderUniformDataType.Int);
        // The box uniforms keep their old values here; sightOn, already sent as 0, marks them as
        // not in use.
        if (target == null) return;
        var box = cam.SightBox;
        var rotation = target.Rotation;
        Raylib.SetShaderValue(Shader, _sightCenter, target.TransformPoint(box.Center), ShaderUniformDataType.Vec3);
        // The half sizes carry the scale and the three axes stay unit length. Abs keeps sizes
        // positive under a mirrored scale: an extent of 2 at scale −1.5 gives 3.
        Raylib.SetShaderValue(Shader, _sightHalf, box.Extents * Vector3.Abs(target.LossyScale), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightRight, Vector3.Transform(Vector3.UnitX, rotation), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightUp, Vector3.Transform(Vector3.UnitY, rotation), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sightForward, Vector3.Transform(Vector3.UnitZ, rotation), ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Material m)
    {
        var settings = (m.EmissionColor, m.Unlit, m.DoubleSided);
        // Compared by value, so two materials with equal settings cost no upload between them.
        if (_material != settings)
        {
            _material = settings;
            var emission = Rgb(m.EmissionColor);
            int unlit = m.Unlit ? 1 : 0, doubleSided = m.DoubleSided ? 1 : 0;
            Rlgl.SetUniform(_emission, &emission, (int)ShaderUniformDataType.Vec3, 1);
            Rlgl.SetUniform(_unlit, &unlit, (int)ShaderUniformDataType.Int, 1);
            Rlgl.SetUniform(_doubleSided, &doubleSided, (int)ShaderUniformDataType.Int, 1);
        }
        // The tint is tracked separately, so materials that differ in colour alone send one
        // uniform instead of four.
        if (_tint != m.Color)
        {
            _tint = m.Color;
            var tint = new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A);
            Rlgl.SetUniform(_colour, &tint, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>
    /// The pose of the next draw, from a world matrix in System.Numerics' row-vector order: each
    /// matrix goes up transposed to act on GL's column vectors, the normals' as the inverse of the
    /// world matrix (the transpose of its inverse, transposed once more).
    /// </summary>
    public void SetPose(Matrix4x4 world, Matrix4x4 viewProjection)
    {
        // In row-vector order the world matrix stands on the left and is applied first.
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(world * viewProjection));
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        // The inverse is worked out only if the shader uses it. Stretching x by 2 halves the
        // normal's x, which keeps it square to the surface. A matrix with no inverse, such as one
        // with a zero scale, falls back to identity.
        if (_normal >= 0) Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
    }

    /// <summary>
    /// The program owns the shader it was given, so the creator must not unload it as well.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);
}
