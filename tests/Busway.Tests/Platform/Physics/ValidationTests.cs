/*
 * Checks that unusable shapes and masses are turned down with a message naming the object. Values
 * that are wrong by themselves throw at the assignment; faults that depend on the scale or on a
 * neighbouring component are logged as errors when the physics takes the object up, which needs a
 * query or a step first.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

public sealed class ValidationTests
{
    /// <summary>
    /// Each entry adds a component and then makes one bad assignment. The mesh has three vertices,
    /// so the valid indices are 0 to 2 and 3 is just out of range.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> BadValues => new()
    {
        { "zero mass", go => go.AddComponent<Rigidbody>().Mass = 0 },
        { "negative mass", go => go.AddComponent<Rigidbody>().Mass = -5 },
        { "flat box", go => go.AddComponent<BoxCollider>().Size = new Vector3(1, 0, 1) },
        { "inside-out box", go => go.AddComponent<BoxCollider>().Size = new Vector3(1, -1, 1) },
        { "zero sphere", go => go.AddComponent<SphereCollider>().Radius = 0 },
        { "negative capsule radius", go => go.AddComponent<CapsuleCollider>().Radius = -1 },
        { "zero capsule height", go => go.AddComponent<CapsuleCollider>().Height = 0 },
        { "zero wheel radius", go => go.AddComponent<WheelCollider>().Radius = 0 },
        { "mesh index out of range", go => go.AddComponent<MeshCollider>().SetMesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 1, 3 }) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void BadValuesAreRefusedNamingTheObject(string what, Action<GameObject> set)
    {
        using var t = new PhysicsTestWorld();
        var go = new GameObject("Crate 7");

        // ThrowsAny also accepts types derived from ArgumentException.
        var e = Assert.ThrowsAny<ArgumentException>(() => set(go));

        Assert.Contains("'Crate 7'", e.Message);
        // The label just tells the cases apart in the test results.
        _ = what;
    }

    [Fact]
    public void ColliderScaledFlatIsLeftOutWithAnErrorNamingIt()
    {
        using var t = new PhysicsTestWorld();
        var good = t.StaticBox("Good", new Vector3(0, 0, 5), Vector3.One);
        var flat = t.StaticBox("Flat", new Vector3(0, 0, 3), Vector3.One);
        // Flat stands in front of Good, so the ray would meet it first if it still took part.
        flat.Transform.LocalScale = new Vector3(1, 1, 0);

        Assert.True(Busway.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Same(good.GetComponent<Collider>(), hit.Collider);
        Assert.Contains(t.Log.Errors, e => e.Contains("'Flat'"));
    }

    [Fact]
    public void MeshColliderOnADynamicBodyIsRefused()
    {
        using var t = new PhysicsTestWorld();
        var go = new GameObject("Rock");
        go.AddComponent<MeshCollider>().SetMesh(new[] { Vector3.Zero, Vector3.UnitZ, Vector3.UnitX }, new[] { 0, 1, 2 });
        // The mesh is accepted alone; adding a body that is dynamic by default makes the pair
        // invalid.
        go.AddComponent<Rigidbody>();
        t.FixedSteps(1);

        Assert.Contains(t.Log.Errors, e => e.Contains("'Rock'") && e.Contains("dynamic"));
    }
}
