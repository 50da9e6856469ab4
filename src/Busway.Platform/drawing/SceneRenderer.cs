using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>
/// Draws the 3D scene: the main camera over the whole screen, then any inset cameras in depth
/// order, with the gizmo pass over the main camera's view. Renderers whose world bounds miss the
/// view, or lie outside the renderer's range of view distances, are skipped. Opaque surfaces draw
/// first, picture by picture (each change of picture costs the frame's thread on software GL) and
/// nearest first within each, so that the depth test spares the pixels they hide; those that give
/// way come last, as their program tests depth only after shading. Transparent ones follow from the
/// farthest in. The view mirrors x (see <see cref="ViewMath"/>),
/// so outward faces reach OpenGL clockwise and the culled face is swapped to match.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuCache _gpu;
    private readonly FrameStats _stats;
    private readonly LitShader _shader = new();
    private readonly uint _white;
    private LitProgram? _bound;
    private uint _boundTexture;
    private Matrix4x4 _viewProjection;
    private readonly Plane[] _planes = new Plane[6];
    private int _pass;
    private readonly List<PartDraw> _opaque = new();
    private readonly List<PartDraw> _transparent = new();
    private readonly List<Camera> _insets = new();

    public SceneRenderer(GpuCache gpu, FrameStats stats)
    {
        _gpu = gpu;
        _stats = stats;
        _white = Rlgl.GetTextureIdDefault();
    }

    public void Draw(RenderWorld world, int screenWidth, int screenHeight, IReadOnlyList<GizmoShape> gizmos)
    {
        var main = world.MainCamera;
        if (main == null)
        {
            Raylib.ClearBackground(RlColor.Black);
        }
        else
        {
            DrawCamera(main, world, screenWidth, screenHeight, gizmos);
        }
        _insets.Clear();
        foreach (var c in world.Cameras)
            if (!c.IsFullScreen) _insets.Add(c);
        _insets.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var c in _insets) DrawCamera(c, world, screenWidth, screenHeight, []);
    }

    private void DrawCamera(Camera cam, RenderWorld world, int screenWidth, int screenHeight, IReadOnlyList<GizmoShape> gizmos)
    {
        var r = cam.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y), w = (int)MathF.Round(r.Width), h = (int)MathF.Round(r.Height);
        if (w <= 0 || h <= 0) return;
        var inset = !cam.IsFullScreen;
        if (inset) Raylib.BeginScissorMode(x, y, w, h);

        var view = cam.ViewMatrix;
        var proj = cam.ProjectionMatrix;
        var viewProj = view * proj;
        Clear(cam, world.Settings, viewProj, x, y, w, h);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, screenHeight - y - h, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        _shader.SetScene(world, cam.Transform.Position, cam.Fog);
        _shader.SetSight(cam);

        ViewMath.FrustumPlanes(viewProj, _planes);
        _pass++;
        var eye = cam.Transform.Position;
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (renderer.Mesh == null || (cam.CullingMask & (1 << renderer.GameObject.Layer)) == 0) continue;
            // A part measured from another renderer is settled by that one's distance before its own bounds are worked out.
            var fromOther = renderer.MeasuredFromOther;
            if (fromOther && !renderer.InRange(renderer.ViewRangeFrom!.DistanceInPass(eye, _pass)))
            {
                _stats.RenderersCulled++;
                continue;
            }
            var bounds = renderer.WorldBounds;
            var nearest = bounds.DistanceTo(eye);
            if ((!fromOther && !renderer.InRange(nearest)) || !ViewMath.Intersects(_planes, bounds))
            {
                _stats.RenderersCulled++;
                continue;
            }
            _stats.RenderersDrawn++;
            Gather(renderer, bounds, eye, nearest);
        }
        _opaque.Sort(static (a, b) =>
            a.GivesWay != b.GivesWay ? a.GivesWay.CompareTo(b.GivesWay)
            : a.Texture != b.Texture ? a.Texture.CompareTo(b.Texture)
            : a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
            : a.Order.CompareTo(b.Order));
        _viewProjection = viewProj;
        _bound = null;
        _boundTexture = 0;
        Rlgl.ActiveTextureSlot(0);
        foreach (var draw in _opaque) DrawPart(draw);
        if (_transparent.Count > 0)
        {
            _transparent.Sort(static (a, b) => a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Order.CompareTo(b.Order));
            Rlgl.DisableDepthMask();
            foreach (var draw in _transparent) DrawPart(draw);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        GizmoPainter.Draw(gizmos);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        if (inset) Raylib.EndScissorMode();
    }

    /// <summary>
    /// Lists the renderer's parts for drawing: opaque ones by how near the camera the bounds come,
    /// transparent ones by the distance to their centre, as they have always been sorted.
    /// </summary>
    private void Gather(MeshRenderer renderer, Bounds bounds, Vector3 eye, float nearest)
    {
        var gpu = _gpu.Get(renderer.Mesh!);
        var transform = renderer.Transform.LocalToWorld;
        var centre = Vector3.Distance(eye, bounds.Center);
        for (var i = 0; i < gpu.Parts.Count; i++)
        {
            var m = renderer.MaterialFor(gpu.Parts[i].SubMesh);
            var list = m.Transparent ? _transparent : _opaque;
            var texture = m.MainTexture != null ? _gpu.Get(m.MainTexture).Id : _white;
            list.Add(new PartDraw(gpu.Parts[i].Mesh, m, texture, transform, m.Transparent ? centre : nearest, m.GivesWay, list.Count));
        }
    }

    /// <summary>
    /// One part through rlgl straight: the program and the picture stay bound from one draw to the
    /// next while they can, where Raylib's mesh drawing would bind and unbind them every time.
    /// </summary>
    private void DrawPart(in PartDraw draw)
    {
        var m = draw.Material;
        var program = _shader.For(m);
        if (program != _bound)
        {
            Rlgl.EnableShader(program.Shader.Id);
            _bound = program;
        }
        program.SetMaterial(m);
        program.SetPose(draw.Transform, _viewProjection);
        if (draw.Texture != _boundTexture)
        {
            Rlgl.EnableTexture(draw.Texture);
            _boundTexture = draw.Texture;
        }
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(draw.Mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, draw.Mesh.TriangleCount * 3, null);
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        _stats.DrawCalls++;
        _stats.Triangles += draw.Mesh.TriangleCount;
    }

    /// <summary>Clears the camera's rectangle: the sky gradient down to the horizon, a solid colour, or depth only.</summary>
    private static void Clear(Camera cam, RenderSettingsState s, Matrix4x4 viewProj, int x, int y, int w, int h)
    {
        switch (cam.ClearFlags)
        {
            case CameraClear.SolidColor:
                Raylib.ClearBackground(ToRl(cam.BackgroundColor));
                return;
            case CameraClear.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Raylib.ClearBackground(RlColor.Black);
                Rlgl.ColorMask(true, true, true, true);
                return;
        }
        Raylib.ClearBackground(ToRl(s.SkyHorizonColor));
        var forward = cam.Transform.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-8f) flat = cam.Transform.Up with { Y = 0 };
        var clip = Vector4.Transform(new Vector4(Vector3.Normalize(flat), 0), viewProj);
        var horizon = clip.W > 1e-6f ? y + (1 - clip.Y / clip.W) * 0.5f * h : y + h;
        if (horizon <= y) return;
        var bottom = MathF.Min(horizon, y + h);
        var low = Platform.Color.Lerp(s.SkyTopColor, s.SkyHorizonColor, (bottom - y) / (horizon - y));
        Raylib.DrawRectangleGradientV(x, y, w, (int)MathF.Ceiling(bottom - y), ToRl(s.SkyTopColor), ToRl(low));
    }

    private static RlColor ToRl(Platform.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        _shader.Dispose();
    }
}
