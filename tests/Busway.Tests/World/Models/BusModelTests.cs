/*
 * Checks the bus liveries as textures and then the body mesh that wears them. The first test
 * samples one point on the left side and compares the textures pairwise through Difference, which
 * needs no engine. The second builds a body with one livery and confirms that nothing but the
 * texture can colour it.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;
using Busway.World.Models.Liveries;

namespace Busway.Tests.World.Models;

public class BusModelTests
{
    [Fact]
    public void SixLiveriesThatDifferWhereTheSidesShow()
    {
        var liveries = BusLiveries.Create();
        Assert.Equal(6, liveries.Length);
        Assert.Equal(6, BusLiveries.Names.Distinct().Count());
        // The panel under the windows, halfway along the left side, in each livery.
        var uv = LiveryLayout.Uv(BusSurface.Left, new Vector3(-BusShellSize.HalfWidth, 0.8f, -1.5f));
        var panel = liveries.Select(t => t.GetPixel((int)(uv.X * t.Width), (int)(uv.Y * t.Height))).ToList();
        Assert.Equal(6, panel.Distinct().Count());
        // Distinct pixels at one spot could still hide near-identical designs, so each of the 15
        // pairs is also compared over the whole texture.
        for (var i = 0; i < 6; i++)
            for (var j = i + 1; j < 6; j++)
                Assert.True(Difference(liveries[i], liveries[j]) > 0.05f, $"liveries {i} and {j} look almost alike");
        // A second call must give new textures, not a cached set.
        Assert.NotSame(liveries[0], BusLiveries.Create()[0]);
    }

    /// <summary>Mean colour difference over a coarse grid of the texture.</summary>
    private static float Difference(Texture2D a, Texture2D b)
    {
        var sum = 0f;
        var n = 0;
        for (var y = 0; y < a.Height; y += 8)
            for (var x = 0; x < a.Width; x += 8, n++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // Averaging the channels keeps a sample between 0 and 1 for colours in that range:
                // a gap of 0.3 in red alone counts as 0.1.
                sum += (MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B)) / 3;
            }
        return sum / n;
    }

    [Fact]
    public void BodyTakesAllItsColourFromTheLiveryTexture()
    {
        using var t = new TestEngine();
        var bus = new GameObject("Bus");
        var livery = ModelMaterials.Livery(BusLiveries.Create()[2]);
        var body = BusModel.AddBody(bus, livery);

        Assert.Same(livery, body.SharedMaterial);
        // Material and vertex colours must both be white, so that neither tints the livery.
        Assert.Equal(Color.White, livery.Color);
        var mesh = body.Mesh!;
        Assert.All(mesh.Colors!, c => Assert.Equal(Color.White, c));
        Assert.All(mesh.Uv!, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"uv {uv} is off the texture"));
        var size = mesh.Bounds.Size;
        Assert.Equal(BusDimensions.Length, size.Z, 0.05f);
        Assert.Equal(BusDimensions.Width, size.X, 0.05f);
        // Glass, trim and lamps draw with materials of their own, so a repaint leaves them alone.
        var others = bus.GetComponentsInChildren<MeshRenderer>().Where(r => r != body).ToList();
        Assert.NotEmpty(others);
        // The whole material list is searched, since a renderer can hold more than one.
        Assert.All(others, r => Assert.DoesNotContain(livery, r.SharedMaterials));
    }
}
