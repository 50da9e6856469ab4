/*
 * Takes a shell mesh and a point inside it, and checks that each triangle's normal points away
 * from that point. This works only while the point lies behind the plane of each face, so a
 * reshaped shell may need another one.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;

namespace Busway.Tests.World.Models;

/// <summary>Back faces are culled, so a shell triangle wound the wrong way would be a hole in the model.</summary>
public class ShellWindingTests
{
    public static TheoryData<string> Shells => new() { "Bus", "Hatchback", "Sedan", "Van" };

    [Theory]
    [MemberData(nameof(Shells))]
    public void EveryShellTriangleFacesAwayFromTheInside(string shell)
    {
        using var t = new TestEngine();
        Mesh mesh;
        Vector3 inside;
        if (shell == "Bus")
        {
            mesh = BusShell.Mesh;
            inside = new Vector3(0, 1.7f, 0);
        }
        else
        {
            var car = CarModels.Build(Enum.Parse<CarKind>(shell), Color.White, null);
            mesh = car.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
            inside = new Vector3(0, 0.7f, 0);
        }
        var v = mesh.Vertices;
        var tris = mesh.GetIndices();
        for (var i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            // The vertex order sets the direction: (1,0,0), (1,1,0), (1,0,1) gives a normal of +X,
            // outward from the origin.
            var n = Vector3.Cross(b - a, c - a);
            // Slivers with almost no area have no dependable normal, so they are skipped.
            if (n.LengthSquared() < 1e-12f) continue;
            var centre = (a + b + c) / 3;
            Assert.True(Vector3.Dot(n, centre - inside) > 0, $"{shell}: triangle {i / 3} at {centre} faces inwards");
        }
    }
}
