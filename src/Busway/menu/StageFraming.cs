using System.Numerics;
using Busway.Cameras;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// Frames the depot for the screen on show: the main screen slides the bus to the right of its
/// button column, the garage centres it; the picture glides from one framing to the next. Only
/// the garage lets a drag turn the bus (elsewhere a drag belongs to the screen's sliders and
/// buttons), over the whole window but its lowest fifth, as it is now.
/// </summary>
public sealed class StageFraming : Component
{
    private const float Rate = 4f;

    public Camera Camera = null!;
    public camRot Orbit = null!;
    public GameObject Garage = null!;
    public MenuScreens Screens = null!;
    /// <summary>Lens shift per screen; screens not listed centre the bus.</summary>
    public Dictionary<GameObject, Vector2> Shifts = new();

    private Vector2 _target;

    protected override void Start()
    {
        Screens.Shown += OnShown;
        if (Screens.Current != null) OnShown(Screens.Current);
        Camera.LensShift = _target;
    }

    protected override void OnDestroy() => Screens.Shown -= OnShown;

    protected override void LateUpdate()
    {
        Camera.LensShift = Vector2.Lerp(Camera.LensShift, _target, 1f - MathF.Exp(-Rate * Time.UnscaledDeltaTime));
        Orbit.TouchArea = Screens.Current == Garage ? new Rect(0, 0.2f * Screen.Height, Screen.Width, 0.8f * Screen.Height) : default;
    }

    private void OnShown(GameObject screen) => _target = Shifts.TryGetValue(screen, out var s) ? s : Vector2.Zero;
}
