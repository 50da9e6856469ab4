/*
 * Builds the barrier's geometry once, on first use, and shares that read-only mesh between all the
 * objects Build creates. BuildMesh lays the ground and the gravel heap, then the two long sides
 * with their posts, then the two short ends. Colours are given per box, so the one shared trim
 * material serves the whole barrier.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A fenced trench for road works: red and white striped boards on posts round a dug patch of road,
/// <see cref="Length"/> long along its forward axis and <see cref="Width"/> across, standing on its origin.
/// </summary>
public static class RoadWorksBarrierModel
{
    /// <summary>
    /// Length and Width run between board centres; the post feet reach 0.18 further out on each
    /// long side.
    /// </summary>
    public const float Length = 8f, Width = 0.7f, Height = 1f;
    private const float Stripe = 0.5f, BoardLow = 0.62f, BoardHigh = 0.9f, Board = 0.04f;

    private static readonly Color Red = Color.FromHex("#C8201E");
    private static readonly Color White = Color.FromHex("#F2F2EE");
    private static readonly Color Post = Color.FromHex("#2A2C30");
    private static readonly Color Earth = Color.FromHex("#5B4330");
    private static readonly Color Gravel = Color.FromHex("#8B877E");

    private static readonly Lazy<Mesh> BarrierMesh = new(() => BuildMesh().MakeReadOnly());

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Road Works Barrier", parent);
        var r = root.AddComponent<MeshRenderer>();
        r.Mesh = BarrierMesh.Value;
        r.SharedMaterial = ModelMaterials.Trim;
        return root;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        float halfL = Length / 2, halfW = Width / 2;
        b.AddBox(new Vector3(0, 0.012f, 0), new Vector3(Width - 0.1f, 0.024f, Length - 0.1f), Earth);
        // The centre height is half the heap's height, so it rests on the ground.
        Shapes.RoundedBox(b, new Vector3(0.05f, 0.09f, -1.2f), new Vector3(0.42f, 0.18f, 1.6f), 0.08f, Gravel);
        var boardY = (BoardLow + BoardHigh) / 2;
        var boardH = BoardHigh - BoardLow;
        foreach (var x in new[] { -halfW, halfW })
        {
            // 8 / 0.5 gives 16 stripes, the first centred at z = −3.75.
            var stripes = (int)MathF.Round(Length / Stripe);
            for (var i = 0; i < stripes; i++)
            {
                var z = -halfL + (i + 0.5f) * Stripe;
                b.AddBox(new Vector3(x, boardY, z), new Vector3(Board, boardH, Stripe), i % 2 == 0 ? Red : White);
            }
            // Posts stand at −4, −2, 0, 2 and 4. The 0.01 margin keeps the last one if the sum
            // drifts. The end posts also mark the corners, so the short ends add none.
            for (var z = -halfL; z <= halfL + 0.01f; z += 2f) PostAt(b, new Vector3(x, 0, z));
        }
        foreach (var z in new[] { -halfL, halfL })
        {
            // 0.7 / 0.25 = 2.8 rounds to 3 stripes, which are then stretched to fill the width
            // exactly; the odd count puts red at both ends.
            var stripes = (int)MathF.Round(Width / (Stripe / 2));
            for (var i = 0; i < stripes; i++)
            {
                var x = -halfW + (i + 0.5f) * Width / stripes;
                b.AddBox(new Vector3(x, boardY, z), new Vector3(Width / stripes, boardH, Board), i % 2 == 0 ? Red : White);
            }
        }
        return b.Build("Road works barrier");
    }

    /// <summary>A post on a flat foot set across the board, so the fence stands on its own.</summary>
    private static void PostAt(MeshBuilder b, Vector3 at)
    {
        b.AddBox(at + new Vector3(0, Height / 2, 0), new Vector3(0.05f, Height, 0.05f), Post);
        b.AddBox(at + new Vector3(0, 0.025f, 0), new Vector3(0.36f, 0.05f, 0.1f), Post);
    }
}
