using System.Numerics;
using Busway.Platform;

namespace Busway.Level.Hud;

/// <summary>
/// The driver's-seat view as the screen shows it: while the hood camera draws, the driving
/// controls and the speedometer stand above the dashboard art rather than on it, and (where no
/// level controller toggles it with the camera) the dashboard shows.
/// </summary>
public sealed class CabView : Component
{
    /// <summary>How far the controls rise, in reference pixels: clear of the dashboard's sides.</summary>
    public const float ControlsLift = 230f;
    /// <summary>The speedometer stands further in, where the dashboard rises to its hood.</summary>
    public const float SpeedometerLift = 300f;

    public Platform.Camera Hood = null!;
    /// <summary>Shown with the hood camera when set; the levels' controller toggles its own.</summary>
    public Image? Dashboard;
    public List<RectTransform> Controls = new();
    public RectTransform? Speedometer;

    private readonly Dictionary<RectTransform, Vector2> _rest = new();

    /// <summary>True while the hood camera is what the screen shows.</summary>
    public bool InCab => Hood.Enabled && Hood.GameObject.ActiveInHierarchy;

    protected override void LateUpdate()
    {
        var inCab = InCab;
        if (Dashboard != null) Dashboard.Enabled = inCab;
        foreach (var node in Controls) Lift(node, inCab ? ControlsLift : 0f);
        if (Speedometer != null) Lift(Speedometer, inCab ? SpeedometerLift : 0f);
    }

    /// <summary>Places a node its lift above where it was built (screen y runs down, so up is negative).</summary>
    private void Lift(RectTransform node, float lift)
    {
        if (!_rest.TryGetValue(node, out var rest)) _rest[node] = rest = node.AnchoredPosition;
        node.AnchoredPosition = rest - new Vector2(0, lift);
    }

    /// <summary>The controls a cab view lifts: the arrows, the wheel, the tilt hint, the horn and the pedals.</summary>
    public static List<RectTransform> Lifted(OnScreenDriveControls c) =>
        new GameObject?[] { c.ArrowGroup, c.WheelGroup, c.TiltHint, c.HornButton?.GameObject, c.Accelerator?.GameObject, c.BrakePedal?.GameObject }
            .OfType<GameObject>()
            .Select(o => o.GetComponent<RectTransform>())
            .OfType<RectTransform>()
            .ToList();
}
