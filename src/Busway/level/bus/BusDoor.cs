using Busway.Platform;

namespace Busway.Level.Bus;

/// <summary>
/// A bus door: its leaves swing inward on hinges at the opening's outer edges. Open and Close
/// move it over <see cref="OpenSeconds"/> of game time and may be called mid-movement.
/// </summary>
public sealed class BusDoor : Component
{
    public Transform[] Leaves = Array.Empty<Transform>();

    /// <summary>Turn of each leaf about its hinge when fully open, degrees (positive turns clockwise seen from above).</summary>
    public float[] OpenYaw = Array.Empty<float>();

    public float OpenSeconds { get; set; } = 1.1f;

    /// <summary>0 closed to 1 fully open.</summary>
    public float Amount { get; private set; }

    /// <summary>Whether the door is opening or open (false while closing or closed).</summary>
    public bool IsOpen { get; private set; }

    public bool IsMoving => Amount != (IsOpen ? 1f : 0f);

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    /// <summary>Sets where the door is heading; instantly puts it there at once.</summary>
    public void SetOpen(bool open, bool instantly = false)
    {
        IsOpen = open;
        if (!instantly) return;
        Amount = open ? 1f : 0f;
        Apply();
    }

    protected override void Update()
    {
        if (!IsMoving) return;
        Amount = MathX.MoveTowards(Amount, IsOpen ? 1f : 0f, Time.DeltaTime / MathF.Max(0.01f, OpenSeconds));
        Apply();
    }

    private void Apply()
    {
        var t = Amount * Amount * (3 - 2 * Amount);
        for (var i = 0; i < Leaves.Length && i < OpenYaw.Length; i++)
            Leaves[i].LocalRotation = MathX.FromEuler(0, OpenYaw[i] * t, 0);
    }
}
