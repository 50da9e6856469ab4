using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// An on-screen steering wheel turned by dragging around its centre with the mouse. Its picture
/// is one of a ring of pre-turned sprites; released, it springs back to straight ahead.
/// </summary>
public sealed class SteeringWheelControl : Selectable
{
    public const float MaxTurnDegrees = 270f;
    private float _turn;
    private float? _lastAngle;

    /// <summary>
    /// Pictures of the wheel turned evenly from -MaxTurnDegrees to +MaxTurnDegrees. Only the one
    /// for the current turn is fetched each frame, so a list may paint its pictures on first use.
    /// </summary>
    public IReadOnlyList<Sprite> TurnedSprites = Array.Empty<Sprite>();
    public Image? Picture;

    public float TurnDegrees => _turn;
    public float Steer => _turn / MaxTurnDegrees;

    internal override void PointerDown(Vector2 screen) => _lastAngle = AngleAt(screen);

    internal override void PointerDrag(Vector2 screen)
    {
        if (_lastAngle is not float last) return;
        // Small steps add up, so the wheel follows the pointer past half a turn.
        var now = AngleAt(screen);
        _turn = Math.Clamp(_turn + MathX.DeltaAngle(last, now), -MaxTurnDegrees, MaxTurnDegrees);
        _lastAngle = now;
    }

    protected internal override void Update()
    {
        if (!IsPressed)
        {
            _lastAngle = null;
            _turn = MathX.MoveTowards(_turn, 0, 540f * Time.UnscaledDeltaTime);
        }
        if (Picture != null && TurnedSprites.Count > 0)
        {
            var i = (int)MathF.Round((Steer + 1) / 2 * (TurnedSprites.Count - 1));
            Picture.Sprite = TurnedSprites[Math.Clamp(i, 0, TurnedSprites.Count - 1)];
        }
    }

    private float AngleAt(Vector2 screen)
    {
        var r = RectTransform.GetScreenRect();
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var d = screen - c;
        // Screen y grows downward, so clockwise on screen is a positive angle from straight up.
        return MathF.Atan2(d.X, -d.Y) * MathX.Rad2Deg;
    }
}
