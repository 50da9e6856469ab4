/*
 * Checks at which eye distances mesh renderers count as in view, and how one renderer can borrow
 * another's distance. Box builds a renderer around its own origin and then moves it, so a test can
 * work out the distance from the eye to the nearest face by hand. The tests place such boxes, then
 * ask InViewRange or DistanceInPass directly, without rendering a frame.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Rendering;

public sealed class ViewRangeTests
{
    private static MeshRenderer Box(string name, Transform? parent, Vector3 at, Vector3 size)
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size, Color.White);
        var r = new GameObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = b.Build(name);
        r.Transform.LocalPosition = at;
        return r;
    }

    [Fact]
    public void Parts_measured_from_their_stand_in_switch_over_with_it_all_at_once()
    {
        using var t = new TestEngine();
        var root = new GameObject("Model");
        // A 4 m long stand-in, and two small parts at its two ends.
        var whole = Box("Whole", root.Transform, Vector3.Zero, new Vector3(2, 1, 4));
        whole.MinViewDistance = 40;
        var parts = new[] { Box("Front", root.Transform, new Vector3(0, 0, 1.8f), new Vector3(0.4f)), Box("Back", root.Transform, new Vector3(0, 0, -1.8f), new Vector3(0.4f)) };
        foreach (var p in parts)
        {
            p.MaxViewDistance = 40;
            p.ViewRangeFrom = whole;
        }
        for (var z = 30f; z <= 50f; z += 0.25f)
        {
            var eye = new Vector3(0, 0, 2 + z);
            var near = parts.Select(p => p.InViewRange(eye)).Distinct().Single();
            Assert.NotEqual(near, whole.InViewRange(eye));
        }
        Assert.True(parts[1].InViewRange(new Vector3(0, 0, 39.9f)));
        Assert.False(parts[0].InViewRange(new Vector3(0, 0, 42.1f)));

        // Measured from its own bounds, the back part would vanish while the stand-in is not drawn yet.
        parts[1].ViewRangeFrom = null;
        var gap = new Vector3(0, 0, 41);
        Assert.False(parts[1].InViewRange(gap) || whole.InViewRange(gap));
    }

    [Fact]
    public void A_renderer_without_a_range_is_drawn_at_any_distance_whatever_it_is_measured_from()
    {
        using var t = new TestEngine();
        var far = Box("Far", null, new Vector3(0, 0, 1000), Vector3.One);
        var plain = Box("Plain", null, Vector3.Zero, Vector3.One);
        plain.ViewRangeFrom = far;
        Assert.True(plain.InViewRange(Vector3.Zero));
        Assert.True(plain.InViewRange(new Vector3(0, 0, 1e6f)));
    }

    [Fact]
    public void The_stand_in_is_measured_once_a_pass_and_afresh_for_the_next_camera()
    {
        using var t = new TestEngine();
        var whole = Box("Whole", null, Vector3.Zero, new Vector3(2, 2, 2));
        Assert.Equal(9, whole.DistanceInPass(new Vector3(0, 0, 10), 1), 4);
        // The eye has moved but the pass number is still 1, so the first answer of 10 - 1 = 9 is
        // kept. Only a new number measures again, giving 50 - 1 = 49.
        Assert.Equal(9, whole.DistanceInPass(new Vector3(0, 0, 50), 1), 4);
        Assert.Equal(49, whole.DistanceInPass(new Vector3(0, 0, 50), 2), 4);
    }
}
