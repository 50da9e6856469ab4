using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Rendering;

/// <summary>Interface triangles face the viewer the way Raylib winds its own circles, whichever order they are given in.</summary>
public sealed class TexturedTrianglesTests
{
    [Fact]
    public void RaylibsCircleOrderFacesTheViewerAndItsMirrorDoesNot()
    {
        var centre = new Vector2(100, 100);
        var step = 5f * MathF.PI / 180f;
        // Raylib's circles: the centre, then the rim point a step further round (y down), then this one.
        var here = centre + new Vector2(50, 0);
        var further = centre + new Vector2(MathF.Cos(step), MathF.Sin(step)) * 50;
        Assert.True(TexturedTriangles.FacesViewer(centre, further, here));
        Assert.False(TexturedTriangles.FacesViewer(centre, here, further));
    }
}
