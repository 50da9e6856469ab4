using System.Numerics;
using Busway.Platform;

namespace Busway.Cameras;

/// <summary>
/// A camera that orbits its target. One finger dragged over the upper four fifths of the screen
/// turns it round the target and tilts it; two fingers pinch the distance, and so does the scroll
/// wheel. Left alone it keeps circling slowly the way it was last dragged. On the desktop the
/// mouse stands in for the fingers: a left-button drag is one finger, the right button or
/// Ctrl with a drag is the pinch (see <see cref="Input.GetTouch"/>).
/// </summary>
public sealed class camRot : Component
{
    public Transform? target;
    public float distanceMin = 10;
    public float distanceMax = 15;
    public float distanceInitial = 12.5f;
    public float scrollSpeed = 1;
    public int yMinLimit = -40;
    public int yMaxLimit = 80;
    /// <summary>Heading: the turn about the vertical axis.</summary>
    internal float x;
    /// <summary>Elevation: the turn about the horizontal axis.</summary>
    internal float y;
    internal float distanceCurrent;
    /// <summary>Where the current touch began, in touch coordinates (y upward).</summary>
    public Vector2 startPos;
    /// <summary>The last horizontal drag went right (or straight up or down); clear turns the idle drift the other way.</summary>
    public bool right;
    /// <summary>Where a one-finger touch is heeded, in touch coordinates (y upward).</summary>
    public Rect TouchArea;
    /// <summary>Heading rate built up by dragging.</summary>
    public float x1;
    /// <summary>A drag is in progress.</summary>
    public bool move;

    protected override void Start()
    {
        TouchArea = new Rect(0, 0.2f * Screen.Height, Screen.Width, 0.8f * Screen.Height);
        var euler = Transform.EulerAngles;
        x = euler.Y;
        y = euler.X;
        distanceCurrent = distanceInitial;
        if (GetComponent<Rigidbody>() is { } body) body.FreezeRotation = true;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Input.TouchCount > 0 && TouchArea.Contains(Input.GetTouch(0).Position))
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    startPos = touch.Position;
                    move = false;
                    break;
                case TouchPhase.Moved:
                    move = true;
                    var dx = touch.Position.X - startPos.X;
                    x1 = MathX.Lerp(x1, x1 + dx / 90f, 10 * dt);
                    right = dx >= 0;
                    var dy = touch.Position.Y - startPos.Y;
                    y = MathX.Lerp(y, y + dy / -90f, 40 * dt);
                    break;
                case TouchPhase.Stationary or TouchPhase.Ended:
                    move = false;
                    break;
            }
        }
        else
        {
            move = false;
        }
        x1 = Math.Clamp(x1, -5f, 5f);
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (!move) x1 = MathX.Lerp(x1, 0, 2 * dt);
        if (target == null) return;

        var drift = right ? 0.2f : -0.2f;
        x = MathX.Lerp(x, x + drift + x1, 40 * dt);
        distanceCurrent -= Input.ScrollDelta * scrollSpeed;
        if (Input.TouchCount >= 2)
        {
            Touch a = Input.GetTouch(0), b = Input.GetTouch(1);
            var now = (a.Position - b.Position).Length();
            var before = (a.Position - a.DeltaPosition - (b.Position - b.DeltaPosition)).Length();
            distanceCurrent = MathX.Lerp(distanceCurrent, distanceCurrent + (now - before) * -0.5f, 10 * dt);
        }
        distanceCurrent = Math.Clamp(distanceCurrent, distanceMin, distanceMax);
        y = ClampAngle(y, yMinLimit, yMaxLimit);

        var rotation = MathX.FromEuler(y, x, 0);
        var position = Vector3.Transform(new Vector3(0, 0, -distanceCurrent), rotation) + target.Position;
        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    /// <summary>Folds an angle by half a turn (not a whole one) and clamps it.</summary>
    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -180) angle += 180;
        if (angle > 180) angle -= 180;
        return Math.Clamp(angle, min, max);
    }
}
