/*
 * Exercises the orbit camera through simulated mouse input: idle drift, drags, pinches, wheel
 * zoom, limits and pausing. A Rig builds an engine with one camera and, if wanted, a target, then
 * steps once so that the component has run before a test reads it. Tests move the mouse through
 * Drag or set the input directly, step the engine, and read the camera's state. AssertPlaced ties
 * that state to the actual position in the world.
 */
using System.Numerics;
using Busway.Cameras;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Cameras;

public class CamRotTests
{
    /// <summary>Per frame at 60 frames a second, the idle drift turns the heading 0.2 · min(1, 40 · Δt) degrees.</summary>
    private const float DriftPerFrame = 0.2f * (40f / 60f);

    private sealed class Rig : IDisposable
    {
        public Rig(float elevation = 10, float heading = 0.5f, bool target = true)
        {
            T = new TestEngine();
            var cam = new GameObject("Camera");
            // The starting pose must be set before the component is added, so that the camera can
            // take its first angles from it.
            cam.Transform.Rotation = MathX.FromEuler(elevation, heading, 0);
            Orbit = cam.AddComponent<camRot>();
            if (target)
            {
                Target = new GameObject("Target").Transform;
                Target.Position = new Vector3(3, 1, -2);
                Orbit.target = Target;
            }
            T.Step();
        }

        public TestEngine T { get; }
        public camRot Orbit { get; }
        public Transform? Target { get; }
        public InputState Input => T.Input;

        /// <summary>Drags the mouse from one screen point (top-left origin) to another over some frames, holding a button.</summary>
        public void Drag(Vector2 from, Vector2 to, int frames, int button = 0, bool ctrl = false, bool release = true)
        {
            Input.SetKey(Key.LeftControl, ctrl);
            Input.MousePosition = from;
            Input.SetMouseButton(button, true);
            // This step lets the camera see the press at the starting point, before any movement;
            // otherwise the first move would merge with the press.
            T.Step();
            for (var i = 1; i <= frames; i++)
            {
                // The count starts at 1 because the press step already covered the start: 200 to
                // 500 over 5 frames moves 60 pixels a frame and ends exactly on the last point.
                Input.MousePosition = Vector2.Lerp(from, to, i / (float)frames);
                T.Step();
            }
            // Without a release the button, and Ctrl if used, stay down, so a test can read the
            // state in mid-drag.
            if (!release) return;
            Input.SetMouseButton(button, false);
            T.Step();
            Input.SetKey(Key.LeftControl, false);
        }

        public void AssertPlaced()
        {
            // Rebuilds the position from the angles and distance: straight behind the target by
            // the distance, then turned. With both angles 0 and a distance of 12.5, a target at
            // (3, 1, -2) puts the camera at (3, 1, -14.5).
            var rotation = MathX.FromEuler(Orbit.y, Orbit.x, 0);
            var expected = Vector3.Transform(new Vector3(0, 0, -Orbit.distanceCurrent), rotation) + Target!.Position;
            Assert.True(Vector3.Distance(expected, Orbit.Transform.Position) < 1e-3f, $"camera at {Orbit.Transform.Position}, expected {expected}");
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_placed_elevation_of_350_folds_to_170_and_clamps_to_80()
    {
        using var r = new Rig(elevation: 350);
        Assert.Equal(80, r.Orbit.y, 3);
        Assert.Equal(80, r.Orbit.Transform.EulerAngles.X, 1);
        Assert.Equal(12.5f, r.Orbit.distanceCurrent);
        r.AssertPlaced();
    }

    [Fact]
    public void Left_alone_the_heading_drifts_down_without_wrapping_and_after_a_rightward_drag_it_drifts_up()
    {
        using var r = new Rig(heading: 0.5f);
        var x0 = r.Orbit.x;
        r.T.Step(10);
        // Ten steps drift 10 · 0.133 = 1.33 degrees, more than the 0.5 it was placed at, so the
        // heading must go below zero rather than jump to near 360.
        Assert.Equal(x0 - 10 * DriftPerFrame, r.Orbit.x, 3);
        Assert.True(r.Orbit.x < 0);

        r.Drag(new Vector2(400, 300), new Vector2(700, 300), 20);
        Assert.True(r.Orbit.right);
        // The drag's leftover rate has to die away first, or the single step measured below would
        // contain more than drift.
        r.T.Step(900);
        Assert.True(MathF.Abs(r.Orbit.x1) < 1e-4f);
        var before = r.Orbit.x;
        r.T.Step();
        Assert.Equal(before + DriftPerFrame, r.Orbit.x, 3);
        r.AssertPlaced();
    }

    [Fact]
    public void A_straight_up_drag_counts_as_rightward_and_tilts_the_camera()
    {
        using var r = new Rig();
        Assert.False(r.Orbit.right);
        var y0 = r.Orbit.y;
        // Screen y grows downwards, so going from 400 to 250 is an upward drag. The button stays
        // down because move is checked while dragging.
        r.Drag(new Vector2(600, 400), new Vector2(600, 250), 10, release: false);
        Assert.True(r.Orbit.move);
        Assert.True(r.Orbit.right);
        Assert.True(r.Orbit.y < y0);
        Assert.Equal(0, r.Orbit.x1, 3);
    }

    [Fact]
    public void A_drag_in_the_lowest_fifth_is_ignored_and_lets_the_drag_rate_die_away()
    {
        using var r = new Rig();
        r.Drag(new Vector2(200, 300), new Vector2(500, 300), 5, release: false);
        var rate = r.Orbit.x1;
        Assert.True(rate > 0);
        // Releasing and stepping ends the first drag, so the next press at y 650 begins a new one.
        // With 719 as the bottom row, the lowest fifth begins at 576.
        r.Input.SetMouseButton(0, false);
        r.T.Step();
        r.Drag(new Vector2(200, 650), new Vector2(900, 650), 20, release: false);
        Assert.False(r.Orbit.move);
        Assert.True(r.Orbit.x1 < rate);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_pinch_works_anywhere_and_the_distance_stays_within_its_limits(int button, bool ctrl)
    {
        using var r = new Rig();
        // Starting at y 700, where a plain drag would be ignored, shows that the pinch has no such
        // dead area.
        r.Drag(new Vector2(600, 700), new Vector2(600, 500), 10, button, ctrl);
        Assert.True(r.Orbit.distanceCurrent < 12.5f);
        r.Drag(new Vector2(600, 700), new Vector2(600, 0), 30, button, ctrl);
        Assert.Equal(10f, r.Orbit.distanceCurrent);
        r.Drag(new Vector2(600, 100), new Vector2(600, 719), 60, button, ctrl);
        Assert.True(r.Orbit.distanceCurrent > 10f);

        // A scroll of 100 either way far exceeds the 5 m between the limits, so the distance must
        // land exactly on 15 and then on 10.
        r.Input.ScrollDelta = -100;
        r.T.Step();
        Assert.Equal(15f, r.Orbit.distanceCurrent);
        r.Input.ScrollDelta = 100;
        r.T.Step();
        Assert.Equal(10f, r.Orbit.distanceCurrent);
        r.AssertPlaced();
    }

    [Theory]
    [InlineData(100, 560, 80)]
    [InlineData(560, 100, -40)]
    public void The_elevation_stays_within_its_limits(float fromY, float toY, float limit)
    {
        using var r = new Rig();
        r.Drag(new Vector2(600, fromY), new Vector2(600, toY), 20, release: false);
        // The finger keeps moving a little, far from where it went down.
        for (var i = 0; i < 120; i++)
        {
            // Switching x between 600 and 601 keeps the pointer moving for 120 frames, giving the
            // elevation time to reach its limit while y stays put.
            r.Input.MousePosition = new Vector2(600 + i % 2, toY);
            r.T.Step();
        }
        Assert.Equal(limit, r.Orbit.y, 3);
    }

    [Fact]
    public void While_paused_drags_pinches_and_drift_change_nothing_but_the_wheel_still_zooms_and_the_camera_follows_its_target()
    {
        using var r = new Rig();
        // This drag leaves a rate behind before time stops, so the equality check below also shows
        // that the rate does not decay while paused.
        r.Drag(new Vector2(300, 300), new Vector2(600, 300), 5);
        Time.TimeScale = 0;
        var (x, y, x1) = (r.Orbit.x, r.Orbit.y, r.Orbit.x1);
        r.Drag(new Vector2(300, 300), new Vector2(900, 100), 20);
        r.Drag(new Vector2(600, 600), new Vector2(600, 100), 20, button: 1);
        r.T.Step(30);
        Assert.Equal((x, y, x1), (r.Orbit.x, r.Orbit.y, r.Orbit.x1));
        Assert.Equal(12.5f, r.Orbit.distanceCurrent);

        r.Input.ScrollDelta = 1.5f;
        r.T.Step();
        // One unit of scroll is one unit of distance: 12.5 - 1.5 = 11.
        Assert.Equal(11f, r.Orbit.distanceCurrent);
        r.Target!.Position += new Vector3(5, 0, 0);
        r.T.Step();
        r.AssertPlaced();
    }

    [Fact]
    public void Without_a_target_the_drag_rate_decays_and_the_camera_stays_put()
    {
        using var r = new Rig(target: false);
        // The pose is compared exactly, with no tolerance, so even a tiny movement fails.
        // AssertPlaced cannot serve here, since it needs a target.
        var pose = (r.Orbit.Transform.Position, r.Orbit.Transform.Rotation);
        r.Drag(new Vector2(300, 300), new Vector2(600, 300), 5);
        var rate = r.Orbit.x1;
        r.T.Step(30);
        Assert.True(r.Orbit.x1 < rate * 0.5f);
        Assert.Equal(pose, (r.Orbit.Transform.Position, r.Orbit.Transform.Rotation));
    }
}
