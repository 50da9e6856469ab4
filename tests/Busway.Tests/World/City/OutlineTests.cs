/*
 * Builds the outline of one city block, triangulates it and checks the result by count, winding
 * and total area. Matching area with no backward triangle is what rules out holes and overlaps
 * together. The cases vary the corner radius and a rectangular notch.
 */
using System.Numerics;
using Busway.World.City;
using Busway.World.Plan;

namespace Busway.Tests.World.City;

public class OutlineTests
{
    public static TheoryData<string, float, bool> Outlines => new()
    {
        { "rounded block", 6f, false },
        { "block with the fuel lot cut out", 6f, true },
        { "square corners", 0.01f, true },
    };

    /// <summary>The kerbed tops are filled by ear clipping; a missed ear would leave a hole in a sidewalk.</summary>
    [Theory]
    [MemberData(nameof(Outlines))]
    public void EarClippingCoversTheWholeOutline(string name, float radius, bool notched)
    {
        var block = new GroundRect(new Vector2(101, -181), new Vector2(181, -101));
        GroundRect? notch = notched ? new GroundRect(new Vector2(101, -171), new Vector2(119, -111)) : null;
        var pts = Outline.RoundedRect(block, radius, Outline.CornerSegments, notch);
        var tris = Outline.Triangulate(pts);

        // A simple polygon of n points always splits into n - 2 triangles.
        Assert.Equal(pts.Count - 2, tris.Count / 3);
        var area = 0f;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var twice = Shapes.Cross(pts[tris[i + 1]] - pts[tris[i]], pts[tris[i + 2]] - pts[tris[i]]);
            Assert.True(twice > 0, $"{name}: triangle {i / 3} is wound backwards");
            area += twice * 0.5f;
        }
        // With radius 6 and the notch: 6400 - 30.9 - 1080, about 5289, give or take a thousandth
        // for arcs drawn as chords.
        var expected = 80f * 80f - (4 - MathF.PI) * radius * radius - (notched ? 18f * 60f : 0f);
        Assert.Equal(expected, area, expected * 1e-3f);
    }
}
