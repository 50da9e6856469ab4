using System.Numerics;
using Busway.Platform;

namespace Busway.Cameras;

/// <summary>
/// Follows a vehicle from behind and above, easing after it so turns and stops feel smooth. It
/// pulls in at once when something solid stands between it and the vehicle (a wall, a building:
/// whatever its obstacle layers hold) and eases back out once the way is clear, and it never drops
/// below the ground under it. What hangs in the air (crowns, awnings) it does not pull in for: its
/// camera keeps the vehicle's box in sight, so those are drawn giving way. A crash shake on the
/// same object is added on top.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform? Target;
    /// <summary>The vehicle's extent in its own axes, which the camera keeps in plain sight.</summary>
    public Bounds TargetBox;
    public float Distance = 13.5f;
    public float Height = 5.2f;
    public float LookHeight = 1.8f;
    public float LookAhead = 4f;
    public float FollowRate = 5f;
    public float TurnRate = 3.5f;
    /// <summary>Layers the camera keeps clear of (the vehicle's own layer left out).</summary>
    [LayerMask] public int ObstacleMask = Physics.DefaultRaycastLayers;
    /// <summary>Layers that make the ground the camera stays above: the obstacles, less what hangs in the air.</summary>
    [LayerMask] public int GroundMask = Physics.DefaultRaycastLayers;
    /// <summary>How quickly the camera goes back out once nothing is in the way.</summary>
    public float PullOutRate = 2.5f;
    /// <summary>
    /// The nearest the camera comes along its line to the vehicle: any nearer and it would be
    /// inside the vehicle's tail. When even this is blocked it rises over the vehicle instead.
    /// </summary>
    public float MinimumDistance = 7.5f;
    /// <summary>How high over the vehicle the camera looks down from when there is no clear place behind it.</summary>
    public float OverheadHeight = 11f;

    private Vector3 _position;
    private float _heading;
    private bool _placed;
    private float _reach = float.PositiveInfinity;

    /// <summary>Jumps straight to the resting place behind the target (after a teleport or a level start).</summary>
    public void Snap()
    {
        if (Target == null) return;
        KeepInSight();
        _heading = Target.EulerAngles.Y;
        _position = Desired();
        _placed = true;
        _reach = float.PositiveInfinity;
        Place(0f);
    }

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (!_placed)
        {
            Snap();
            return;
        }
        KeepInSight();
        var dt = Time.DeltaTime;
        var targetHeading = Target.EulerAngles.Y;
        _heading += MathX.DeltaAngle(_heading, targetHeading) * (1f - MathF.Exp(-TurnRate * dt));
        _position = MathX.Damp(_position, Desired(), FollowRate, dt);
        Place(dt);
    }

    private void KeepInSight()
    {
        if (GetComponent<Platform.Camera>() is not { } cam) return;
        cam.SightTarget = Target;
        cam.SightBox = TargetBox;
    }

    private Vector3 Desired()
    {
        var back = Vector3.Transform(-Vector3.UnitZ, MathX.FromEuler(0, _heading, 0));
        return Target!.Position + back * Distance + Vector3.UnitY * Height;
    }

    private void Place(float dt)
    {
        var pivot = Target!.Position + Vector3.UnitY * LookHeight;
        var wanted = _position;
        var toCamera = wanted - pivot;
        var length = toCamera.Length();
        if (length > 0.01f)
        {
            var free = FreeDistance(pivot, toCamera / length, length);
            if (free is { } reach)
            {
                _reach = reach < _reach || dt <= 0 ? reach : MathX.Lerp(_reach, reach, 1f - MathF.Exp(-PullOutRate * dt));
                wanted = pivot + toCamera / length * MathF.Min(length, _reach);
            }
            else
            {
                // Hemmed in behind (trees all round after a crash, say): look down from over the vehicle.
                _reach = MinimumDistance;
                wanted = Overhead(pivot, toCamera);
            }
        }
        // Ground found further down than just under the camera could not lift it, so the ray stops a little past there.
        if (Physics.Raycast(wanted + Vector3.UnitY * GroundSearchHeight, -Vector3.UnitY, out var ground, GroundSearchHeight + GroundClearance + 0.2f, GroundMask))
            wanted.Y = MathF.Max(wanted.Y, ground.Point.Y + GroundClearance);

        var shake = GetComponent<CameraShake>()?.Offset ?? Vector3.Zero;
        var look = LookPoint(pivot);
        Transform.Position = wanted;
        Transform.LookAt(look);
        Transform.Position = wanted + Transform.TransformDirection(shake);
    }

    /// <summary>
    /// How far along the line from the pivot the camera may stand: the furthest place, in half-metre
    /// steps, that is in open air (nothing within a short margin all round, since what is drawn
    /// reaches a little past the boxes that stand for it, and little close up in the picture) and
    /// sees most of the vehicle.
    /// </summary>
    private float? FreeDistance(Vector3 pivot, Vector3 direction, float length)
    {
        for (var d = length; d >= MinimumDistance; d -= Step)
        {
            if (Clear(pivot, pivot + direction * d)) return d;
        }
        return null;
    }

    /// <summary>
    /// A place over the vehicle, high enough to clear the crowns: behind it first, then round it,
    /// the first from which it is in plain view; failing all, high over its tail.
    /// </summary>
    private Vector3 Overhead(Vector3 pivot, Vector3 toCamera)
    {
        var back = Vector3.Normalize(toCamera with { Y = 0 } + new Vector3(0, 0, 1e-4f));
        foreach (var height in new[] { OverheadHeight, OverheadHeight + 4f })
        {
            foreach (var turn in new[] { 0f, 60f, -60f, 120f, -120f, 180f })
            {
                var at = pivot + Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathX.Deg2Rad)) * OverheadBack + Vector3.UnitY * height;
                if (Clear(pivot, at)) return at;
            }
        }
        return pivot + back * OverheadBack + Vector3.UnitY * (OverheadHeight + 8f);
    }

    /// <summary>How far out from the vehicle's middle the overhead places are.</summary>
    private const float OverheadBack = 5f;

    /// <summary>
    /// Whether the camera may stand here: in open air and with most of the vehicle in view. A ray
    /// only tests the shapes whose broad-phase boxes it passes through, so one look for boxes in the
    /// region all of this place's rays run through settles them at once in an open street; else a
    /// look round the camera alone settles its short rays, and the counts stop as soon as their
    /// answer is known.
    /// </summary>
    private bool Clear(Vector3 pivot, Vector3 camera)
    {
        Span<Vector3> cover = stackalloc Vector3[Grid.Length];
        Span<Vector3> points = stackalloc Vector3[VehiclePointCount];
        var near = CoverRays(pivot, camera, cover);
        VehiclePoints(pivot, points);
        var everyRay = near;
        foreach (var point in points) everyRay = everyRay.Encapsulate(point);
        if (!Physics.CheckBounds(everyRay with { Extents = everyRay.Extents + new Vector3(BoxSlack) }, ObstacleMask)) return true;
        var somethingNear = Physics.CheckBounds(near, ObstacleMask);
        if (somethingNear)
        {
            foreach (var axis in Axes)
            {
                if (Physics.Raycast(camera, axis, Margin, ObstacleMask)) return false;
            }
        }
        // What hides the vehicle is what most often turns a place down, so that goes before the cover.
        return SeesMost(camera, points) && (!somethingNear || LittleNearCover(camera, cover));
    }

    /// <summary>The five points on the vehicle the camera looks for: its middle, both sides and both ends of its roof.</summary>
    private void VehiclePoints(Vector3 pivot, Span<Vector3> points)
    {
        var side = Target!.TransformDirection(Vector3.UnitX) * SideReach;
        var along = Target.TransformDirection(Vector3.UnitZ) * EndReach;
        points[0] = pivot;
        points[1] = pivot + side + Vector3.UnitY;
        points[2] = pivot - side + Vector3.UnitY;
        points[3] = pivot + along + Vector3.UnitY;
        points[4] = pivot - along + Vector3.UnitY;
    }

    /// <summary>
    /// How many of five points on the vehicle the camera sees: its middle, both sides and both ends
    /// of its roof. Most of them in view is a view of the vehicle; a post or a branch may hide one.
    /// </summary>
    public int SeenPoints(Vector3 pivot, Vector3 camera)
    {
        Span<Vector3> points = stackalloc Vector3[VehiclePointCount];
        VehiclePoints(pivot, points);
        var seen = 0;
        foreach (var point in points)
        {
            if (Sees(camera, point)) seen++;
        }
        return seen;
    }

    /// <summary>Whether the camera sees most of the vehicle's points, looking no further once that is known either way.</summary>
    private bool SeesMost(Vector3 camera, ReadOnlySpan<Vector3> points)
    {
        var seen = 0;
        var hidden = 0;
        foreach (var point in points)
        {
            if (Sees(camera, point)) seen++;
            else hidden++;
            if (seen >= MostOfTheVehicle) return true;
            if (hidden > VehiclePointCount - MostOfTheVehicle) return false;
        }
        return false;
    }

    private bool Sees(Vector3 camera, Vector3 point)
    {
        var to = point - camera;
        var distance = to.Length();
        return !Physics.Raycast(camera, to / distance, distance, ObstacleMask);
    }

    private const int VehiclePointCount = 5;
    private const int MostOfTheVehicle = 3;
    /// <summary>From the vehicle's middle out to the ends of its roof.</summary>
    private const float EndReach = 5f;

    /// <summary>
    /// The directions of a grid of rays across the picture, and the box that holds them at their
    /// reach together with the margin round the camera: nothing solid in that box, and every one of
    /// those rays is clear.
    /// </summary>
    private Bounds CoverRays(Vector3 pivot, Vector3 camera, Span<Vector3> directions)
    {
        var look = Vector3.Normalize(LookPoint(pivot) - camera);
        var right = Vector3.Normalize(Vector3.Cross(look, Vector3.UnitY));
        var up = Vector3.Cross(right, look);
        var cam = GetComponent<Platform.Camera>();
        var tanY = MathF.Tan((cam?.FieldOfView ?? 60f) * MathX.Deg2Rad * 0.5f);
        var tanX = tanY * (cam?.Aspect ?? 16f / 9f);
        var min = camera - new Vector3(Margin);
        var max = camera + new Vector3(Margin);
        for (var i = 0; i < Grid.Length; i++)
        {
            var (x, y) = Grid[i];
            directions[i] = Vector3.Normalize(look + right * (x * tanX) + up * (y * tanY));
            var end = camera + directions[i] * NearReach;
            min = Vector3.Min(min, end);
            max = Vector3.Max(max, end);
        }
        // A hair more, so the rounding of a ray's own steps never takes it past the box.
        return Bounds.FromMinMax(min - new Vector3(BoxSlack), max + new Vector3(BoxSlack));
    }

    private const float BoxSlack = 0.05f;

    /// <summary>
    /// Whether what stands within a few metres of the camera fills less than the share of the
    /// picture it may, from the grid of rays across it; the count stops once the answer is known.
    /// </summary>
    private bool LittleNearCover(Vector3 camera, ReadOnlySpan<Vector3> directions)
    {
        var hits = 0;
        for (var i = 0; i < directions.Length; i++)
        {
            if (Little(hits + directions.Length - i)) return true;
            if (Physics.Raycast(camera, directions[i], NearReach, ObstacleMask) && !Little(++hits)) return false;
        }
        return true;
    }

    private static bool Little(int hits) => hits / (float)Grid.Length < MaxNearCover;

    /// <summary>Five columns by three rows over the picture, the outer ones near its edges.</summary>
    private static readonly (float X, float Y)[] Grid =
        [.. from x in new[] { -0.8f, -0.4f, 0f, 0.4f, 0.8f } from y in new[] { -0.7f, 0f, 0.7f } select (x, y)];

    /// <summary>Something this close fills the screen: a crown or an awning the camera has come up against.</summary>
    private const float NearReach = 3f;
    /// <summary>
    /// A street tree by the lane may show that near at the picture's edge as the bus passes it; a
    /// third of the picture and more is the camera up against something, and it moves.
    /// </summary>
    private const float MaxNearCover = 0.3f;

    private Vector3 LookPoint(Vector3 pivot) => pivot + Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0, _heading, 0)) * LookAhead;

    private static readonly Vector3[] Axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    private const float Margin = 0.6f;
    /// <summary>From the vehicle's middle out to its sides.</summary>
    private const float SideReach = 1.1f;
    private const float Step = 0.5f;
    /// <summary>How far over the camera the look for the ground under it starts: roofs and the like up there lift it onto them.</summary>
    private const float GroundSearchHeight = 30f;
    /// <summary>The least height the camera keeps over the ground.</summary>
    private const float GroundClearance = 0.8f;
}
