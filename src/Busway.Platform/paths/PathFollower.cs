using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Walks its object along a path of waypoints at a steady pace, turning to face the way it goes.
/// Each waypoint has an event slot raised when the walker reaches it; walking in reverse goes from
/// the last waypoint to the first and raises the slots in that order.
/// </summary>
public sealed class PathFollower : Component
{
    public List<Vector3> Waypoints = new();
    /// <summary>One slot per waypoint (missing slots raise nothing).</summary>
    public List<EventList> Events = new();
    public float Speed = 1.4f;
    public float TurnRate = 10f;
    /// <summary>Walk from the last waypoint to the first (set where the path is authored).</summary>
    public bool Reverse;

    private int _next = -1;
    private bool _reverse;

    public bool IsWalking => _next >= 0;

    /// <summary>Places the walker on the first waypoint of its direction and sets off.</summary>
    public void StartWalk()
    {
        if (Waypoints.Count == 0) return;
        _reverse = Reverse;
        var first = _reverse ? Waypoints.Count - 1 : 0;
        Transform.Position = Waypoints[first];
        Raise(first);
        _next = _reverse ? first - 1 : 1;
        if (_next < 0 || _next >= Waypoints.Count) _next = -1;
        else Face(Waypoints[_next] - Transform.Position, 1f);
    }

    public void Stop() => _next = -1;

    protected internal override void Update()
    {
        if (_next < 0) return;
        var step = Speed * Time.DeltaTime;
        while (step > 0 && _next >= 0)
        {
            var target = Waypoints[_next];
            var to = target - Transform.Position;
            var d = to.Length();
            if (d > step)
            {
                Transform.Position += to / d * step;
                Face(to, 1f - MathF.Exp(-TurnRate * Time.DeltaTime));
                return;
            }
            Transform.Position = target;
            step -= d;
            var reached = _next;
            _next = _reverse ? _next - 1 : _next + 1;
            if (_next < 0 || _next >= Waypoints.Count) _next = -1;
            Raise(reached);
        }
    }

    private void Raise(int index)
    {
        if (index < Events.Count) Events[index].Invoke();
    }

    private void Face(Vector3 direction, float share)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-6f) return;
        var want = MathX.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, Math.Clamp(share, 0f, 1f));
    }
}
