using System.Numerics;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// Frames the depot for the screen on show: the main screen slides the bus to the right of its
/// button column, the garage centres it; the picture glides from one framing to the next.
/// </summary>
public sealed class StageFraming : Component
{
    private const float Rate = 4f;

    public Camera Camera = null!;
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

    protected override void LateUpdate() =>
        Camera.LensShift = Vector2.Lerp(Camera.LensShift, _target, 1f - MathF.Exp(-Rate * Time.UnscaledDeltaTime));

    private void OnShown(GameObject screen) => _target = Shifts.TryGetValue(screen, out var s) ? s : Vector2.Zero;
}
