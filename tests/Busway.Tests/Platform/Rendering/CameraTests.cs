/*
 * Checks the camera's mapping between world and screen, its frustum culling and the choice of the
 * main camera. Each test creates a UiTestEngine first, whose size sets the screen the expected
 * pixels are worked out from, and then builds cameras with MakeCamera. Projection and picking are
 * tested against each other: a point sent through WorldToScreenPoint must lie on the ray
 * ScreenPointToRay gives for that pixel, and the other way round.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Platform.Ui;

namespace Busway.Tests.Platform.Rendering;

public sealed class CameraTests
{
    private static Camera MakeCamera(float yaw = 0, float depth = 0)
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.Transform.Rotation = MathX.FromEuler(0, yaw, 0);
        cam.Depth = depth;
        return cam;
    }

    /// <summary>
    /// Screen y grows downwards, so a point above the camera gives -1. At yaw 90 the camera looks
    /// along +X and its right is -Z, so (10, 0, -5) is 10 ahead and 5 to the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 20f, 1, 0)]
    [InlineData(0f, -5f, 0f, 20f, -1, 0)]
    [InlineData(0f, 0f, 5f, 20f, 0, -1)]
    [InlineData(90f, 10f, 0f, -5f, 1, 0)]
    [InlineData(90f, 10f, 0f, 5f, -1, 0)]
    public void World_points_land_on_the_expected_side_of_the_screen(float yaw, float x, float y, float z, int right, int down)
    {
        using var t = new UiTestEngine(1280, 720);
        var cam = MakeCamera(yaw);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.True(p.Z > 0);
        // The middle of a 1280 by 720 screen is (640, 360). Rounding first makes float noise
        // around the middle count as 0, since Sign would turn it into 1 or -1.
        Assert.Equal(right, Math.Sign(MathF.Round(p.X - 640, 3)));
        Assert.Equal(down, Math.Sign(MathF.Round(p.Y - 360, 3)));
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        using var t = new UiTestEngine(1280, 720);
        var cam = MakeCamera();
        cam.Transform.Position = new Vector3(0, 2, 10);
        // Z is the signed distance along the view direction: 5 - 10 = -5 behind, 15 - 10 = 5 in
        // front.
        Assert.Equal(-5, cam.WorldToScreenPoint(new Vector3(1, 2, 5)).Z, 4);
        Assert.Equal(5, cam.WorldToScreenPoint(new Vector3(1, 2, 15)).Z, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void Screen_rays_and_projection_agree_at_any_aspect(int width, int height)
    {
        using var t = new UiTestEngine(width, height);
        var cam = MakeCamera(yaw: 30);
        cam.Transform.Position = new Vector3(3, 4, 5);
        cam.FieldOfView = 50;

        var centre = cam.ScreenPointToRay(new Vector2(width / 2f, height / 2f));
        Assert.True(Vector3.Distance(cam.Transform.Forward, centre.Direction) < 1e-4f);

        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(width * 0.9f, height * 0.2f) })
        {
            var ray = cam.ScreenPointToRay(screen);
            // Any distance along the ray must project back to the same pixel; 37 is just one of
            // them.
            var back = cam.WorldToScreenPoint(ray.GetPoint(37));
            Assert.Equal(screen.X, back.X, 1);
            Assert.Equal(screen.Y, back.Y, 1);
        }

        // The top edge of the view is half the field of view above the forward axis.
        var top = cam.ScreenPointToRay(new Vector2(width / 2f, 0));
        // The dot product of two unit vectors is the cosine of the angle between them. Half of 50
        // is 25 at both aspects, so FieldOfView is the vertical angle.
        var angle = MathF.Acos(Vector3.Dot(top.Direction, centre.Direction)) * MathX.Rad2Deg;
        Assert.Equal(25, angle, 2);
    }

    /// <summary>
    /// The two rows centred on (60, 0, 20) differ only in size: the small box is dropped and the
    /// large one kept, so a box is judged by its reach and not by its centre. The last row
    /// surrounds the camera itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(60f, 0f, 20f, 1f, false)]
    [InlineData(60f, 0f, 20f, 50f, true)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    [InlineData(0f, 0f, 0f, 0.5f, true)]
    public void Frustum_keeps_boxes_that_reach_into_the_view_and_drops_the_rest(float x, float y, float z, float halfSize, bool visible)
    {
        using var t = new UiTestEngine(1280, 720);
        var cam = MakeCamera();
        Span<Plane> planes = stackalloc Plane[6];
        // System.Numerics multiplies row vectors, so view comes before projection. The six planes
        // are written into the caller's span.
        ViewMath.FrustumPlanes(cam.ViewMatrix * cam.ProjectionMatrix, planes);
        Assert.Equal(visible, ViewMath.Intersects(planes, new Bounds(new Vector3(x, y, z), new Vector3(halfSize))));
    }

    [Fact]
    public void Main_is_the_enabled_full_screen_camera_of_highest_depth()
    {
        using var t = new UiTestEngine();
        var low = MakeCamera(depth: 0);
        var high = MakeCamera(depth: 3);
        var inset = MakeCamera(depth: 9);
        // The inset has the highest depth but covers a quarter of the screen each way, so it must
        // be passed over.
        inset.Viewport = new Rect(0.75f, 0, 0.25f, 0.25f);
        Assert.Same(high, Camera.Main);
        high.Enabled = false;
        Assert.Same(low, Camera.Main);
        // Disabling the component and deactivating its object both take a camera out of the
        // running. Only the inset is left, and it does not qualify, hence null.
        low.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData(0.36f, 0f)]
    [InlineData(0f, -0.2f)]
    [InlineData(-0.5f, 0.25f)]
    public void A_lens_shift_slides_the_picture_and_rays_still_pass_through_what_they_show(float sx, float sy)
    {
        using var t = new UiTestEngine(1280, 720);
        var cam = MakeCamera();
        cam.LensShift = new Vector2(sx, sy);
        var ahead = cam.WorldToScreenPoint(new Vector3(0, 0, 20));
        // A shift of 1 is half the screen: 0.36 moves the point to 640 * 1.36 = 870.4. Positive y
        // shifts it up, so -0.2 gives 360 * 1.2 = 432, below the middle.
        Assert.Equal(640 * (1 + sx), ahead.X, 2);
        Assert.Equal(360 * (1 - sy), ahead.Y, 2);

        var world = new Vector3(3, -1, 12);
        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = Vector3.Normalize(world - ray.Origin);
        // A dot product above 0.99999 keeps the two directions within about a quarter of a degree.
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f);
    }
}
