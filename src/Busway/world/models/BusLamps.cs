using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>The bus's lamps, drawn unlit so they glow: twin headlights with indicators, fog lamps, tail clusters, side repeaters and roof markers.</summary>
public static class BusLamps
{
    private const float W = BusShellSize.HalfWidth;
    private const float L = BusShellSize.HalfLength;

    private static readonly Color Headlight = Color.FromHex("#FFF9E8");
    private static readonly Color Amber = Color.FromHex("#FFA51F");
    private static readonly Color Red = Color.FromHex("#D81E1E");
    private static readonly Color DeepRed = Color.FromHex("#9E1414");
    private static readonly Color Reverse = Color.FromHex("#F2F2F2");

    private static readonly Lazy<Mesh> Cached = new(() => Build().MakeReadOnly());

    public static Mesh Mesh => Cached.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // Headlights: two round lamps each side facing forward, the indicator outboard.
            foreach (var x in new[] { 0.62f, 0.82f })
            {
                b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * x, 0.81f, L + 0.02f);
                b.AddCylinder(Vector3.Zero, 0.075f, 0.075f, 0.012f, 10, Headlight);
            }
            b.Matrix = Matrix4x4.Identity;
            b.AddBox(new Vector3(side * 0.74f, 0.715f, L + 0.02f), new Vector3(0.4f, 0.03f, 0.01f), Amber);
            b.AddBox(new Vector3(side * 0.92f, 0.46f, L + 0.105f), new Vector3(0.14f, 0.06f, 0.01f), Headlight);

            // Tail cluster: tail and brake light on top, indicator, reversing lamp, fog lamp.
            var z = -L - 0.02f;
            b.AddBox(new Vector3(side * 0.82f, 1.3f, z), new Vector3(0.2f, 0.34f, 0.01f), Red);
            b.AddBox(new Vector3(side * 0.82f, 1.03f, z), new Vector3(0.2f, 0.14f, 0.01f), Amber);
            b.AddBox(new Vector3(side * 0.82f, 0.87f, z), new Vector3(0.2f, 0.1f, 0.01f), Reverse);
            b.AddBox(new Vector3(side * 0.82f, 0.765f, z), new Vector3(0.2f, 0.05f, 0.01f), DeepRed);

            // Side repeaters by the front wheels and at the back, and markers along the roof line.
            foreach (var rz in new[] { 2.55f, -5.2f })
                b.AddBox(new Vector3(side * (W + 0.006f), 0.92f, rz), new Vector3(0.01f, 0.05f, 0.12f), Amber);
            for (var mz = -4.5f; mz < 5f; mz += 3f)
                b.AddBox(new Vector3(side * (W + 0.004f), 2.9f, mz), new Vector3(0.008f, 0.035f, 0.06f), Amber);
        }
        b.AddBox(new Vector3(0, 2.81f, -L - 0.01f), new Vector3(0.5f, 0.05f, 0.01f), Red);
        return b.Build("Bus lamps");
    }
}
