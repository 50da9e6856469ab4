/*
 * Checks that moving a transform reaches its descendants, both through the Version counter and
 * through WatchMoves callbacks. Chain builds a root, middle and leaf; the tests move the upper
 * ones and observe the leaf. Reading Version or Position matters to the order of steps, because
 * moves may skip branches that were not read since they last went out of date.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Core;

public class TransformTests
{
    /// <summary>A root with a long idle branch below it: moves skip what nobody has looked at, and must still reach what somebody has.</summary>
    private static (Transform Root, Transform Mid, Transform Leaf) Chain()
    {
        // With nothing rotated, the leaf sits at root + (0, 1, 2).
        var root = new GameObject("Root").Transform;
        var mid = new GameObject("Mid", root).Transform;
        var leaf = new GameObject("Leaf", mid).Transform;
        mid.LocalPosition = new Vector3(0, 1, 0);
        leaf.LocalPosition = new Vector3(0, 0, 2);
        return (root, mid, leaf);
    }

    [Fact]
    public void AVersionReadOnceChangesAfterAnyMoveAboveAndThePoseFollows()
    {
        using var t = new TestEngine();
        var (root, mid, leaf) = Chain();
        for (var i = 0; i < 3; i++) root.Position = new Vector3(i, 0, 0);

        // Read while out of date (nothing has asked for the leaf's pose yet).
        var seen = leaf.Version;
        root.Position = new Vector3(10, 0, 0);
        Assert.NotEqual(seen, leaf.Version);

        seen = leaf.Version;
        Assert.Equal(seen, leaf.Version);
        // A quarter turn about Y carries the leaf's local (0, 0, 2) to (2, 0, 0), so with the root
        // at x = 20 the leaf lands at (20 + 2, 0 + 1, 0).
        mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        root.Position = new Vector3(20, 0, 0);
        Assert.NotEqual(seen, leaf.Version);
        AssertNear(new Vector3(22, 1, 0), leaf.Position);

        // Read while up to date, then moved twice unread.
        seen = leaf.Version;
        // The second move finds the branch already out of date; the version must still differ from
        // the one seen, and the pose must use the last position.
        root.Position = new Vector3(30, 0, 0);
        root.Position = new Vector3(40, 0, 0);
        Assert.NotEqual(seen, leaf.Version);
        AssertNear(new Vector3(42, 1, 0), leaf.Position);
    }

    [Fact]
    public void AWatchedObjectHearsEveryMoveAboveItAndOnlyItsNewParentsAfterAMove()
    {
        using var t = new TestEngine();
        var (root, _, leaf) = Chain();
        var heard = 0;
        leaf.WatchMoves(() => heard++);
        // Five assignments give five calls, including the first, which writes zero.
        for (var i = 0; i < 5; i++) root.Position = new Vector3(i, 0, 0);
        Assert.Equal(5, heard);

        var other = new GameObject("Other").Transform;
        leaf.SetParent(other, worldPositionStays: false);
        // Cleared after the reparenting, so a call caused by SetParent itself is not counted. Of
        // the three moves below, only the two of the new parent may be heard.
        heard = 0;
        root.Position = Vector3.Zero;
        other.Position = Vector3.One;
        other.Position = Vector3.Zero;
        Assert.Equal(2, heard);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
