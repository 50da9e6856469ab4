using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A view of the scene from its object's pose, looking along the object's forward (+Z). The
/// enabled full-screen camera of highest depth draws the frame; cameras with a smaller
/// <see cref="Viewport"/> (a map inset) draw on top of it in depth order.
/// </summary>
public sealed class Camera : Component
{
    private static readonly Rect FullViewport = new(0, 0, 1, 1);

    public float Depth { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public CameraClear ClearFlags { get; set; } = CameraClear.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>False draws this camera's view without the scene fog, as a map seen from high above wants.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Layers this camera draws, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// An object this camera keeps in plain sight, with <see cref="SightBox"/> round it in its own
    /// axes: surfaces whose material gives way (<see cref="Material.GivesWay"/>) are not drawn where
    /// they stand between the camera and that box, nor right in front of the lens.
    /// </summary>
    public Transform? SightTarget { get; set; }

    /// <summary>The box round <see cref="SightTarget"/> to keep clear, in the target's own axes and units.</summary>
    public Bounds SightBox { get; set; }

    /// <summary>
    /// Slides the picture across the view without turning the camera, in halves of the view's
    /// width and height (x to the right, y upward): 0.3 puts what the camera looks at 15 % of the
    /// width right of the centre, leaving room for an interface on the left.
    /// </summary>
    public Vector2 LensShift { get; set; }

    /// <summary>The part of the screen drawn to, as fractions of its size (origin top-left).</summary>
    public Rect Viewport { get; set; } = FullViewport;

    /// <summary>The enabled full-screen camera of highest depth, or null.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    public bool IsFullScreen => Viewport == FullViewport;

    /// <summary>The viewport in screen pixels at the screen's current size.</summary>
    public Rect PixelRect
    {
        get
        {
            float w = Screen.Width, h = Screen.Height;
            return new Rect(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    internal Matrix4x4 ViewMatrix => ViewMath.View(Transform.Position, Transform.Rotation);

    internal Matrix4x4 ProjectionMatrix => ViewMath.Shifted(Orthographic
        ? ViewMath.Orthographic(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : ViewMath.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane), LensShift);

    /// <summary>
    /// Screen pixels (origin top-left, y down) of a world point; z is its distance in front of the
    /// camera along its forward axis, negative when the point is behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector4.Transform(new Vector4(world, 1), ViewMatrix);
        var clip = Vector4.Transform(view, ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var rect = PixelRect;
        var x = rect.X + (clip.X / w + 1) * 0.5f * rect.Width;
        var y = rect.Y + (1 - clip.Y / w) * 0.5f * rect.Height;
        return new Vector3(x, y, -view.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin top-left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        var nx = (screen.X - rect.X) / rect.Width * 2 - 1 - LensShift.X;
        var ny = 1 - (screen.Y - rect.Y) / rect.Height * 2 - LensShift.Y;
        var rot = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        if (Orthographic)
        {
            var origin = Transform.Position + right * (nx * OrthographicSize * Aspect) + up * (ny * OrthographicSize) + forward * NearClipPlane;
            return new Ray(origin, forward);
        }
        var t = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        var dir = Vector3.Normalize(forward + right * (nx * t * Aspect) + up * (ny * t));
        return new Ray(Transform.Position + dir * (NearClipPlane / Vector3.Dot(dir, forward)), dir);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);
}
