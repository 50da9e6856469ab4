using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A pose whose only outcome is the picture (limbs, a wheel's turn), made when it may be seen rather
/// than every frame. Its owner asks for it with <see cref="Request"/> each frame it would have posed:
/// a window makes it just before drawing, and only while one of the owner's renderers may come into a
/// camera's view, so whatever comes into view is drawn posed at once; a host that draws nothing makes
/// it at once (tests read poses), and a run nobody watches leaves it out. Code that reads the pose
/// back first calls <see cref="PoseIfStale"/>.
/// </summary>
public sealed class DeferredPose
{
    private readonly Component _owner;
    private readonly Action _pose;
    private bool _measured;
    private bool _listed;
    private int _layers;
    private float _reach;
    private float _nearestFrom;
    private float _farthestTo;

    public DeferredPose(Component owner, Action pose)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
        _pose = pose ?? throw new ArgumentNullException(nameof(pose));
    }

    /// <summary>True while a pose asked for has not been made.</summary>
    public bool Stale { get; private set; }

    /// <summary>Asks for the pose of this moment: made now, before the frame is drawn, or not at all, by the host (see the type).</summary>
    public void Request()
    {
        var engine = _owner.GameObject.Engine;
        Stale = true;
        if (engine.Options.Unwatched) return;
        if (!engine.Host.DrawsScene)
        {
            PoseIfStale();
            return;
        }
        if (_listed) return;
        _listed = true;
        RenderWorld.For(engine).Deferred.Add(this);
    }

    /// <summary>Makes the pose asked for, if it has not been made yet.</summary>
    public void PoseIfStale()
    {
        if (!Stale) return;
        Stale = false;
        _pose();
    }

    /// <summary>
    /// The window's pass before drawing: poses the listed owners that a camera may see, and lets go
    /// of those no longer live (the owner asks again once it is). The test is a loose ball round the
    /// owner (see <see cref="Measure"/>), cheap enough for every waiting model every frame.
    /// </summary>
    internal static void PoseThoseInSight(List<DeferredPose> listed, IReadOnlyList<Camera> cameras, List<CameraSight> sights)
    {
        if (listed.Count == 0) return;
        var views = 0;
        foreach (var cam in cameras)
        {
            var r = cam.PixelRect;
            if (r.Width < 0.5f || r.Height < 0.5f) continue;
            if (views == sights.Count) sights.Add(new CameraSight());
            sights[views++].Take(cam);
        }
        var kept = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            var d = listed[i];
            if (!d.Stale || !d._owner.IsActiveAndEnabled)
            {
                d._listed = false;
                continue;
            }
            if (d.MayBeSeen(sights, views))
            {
                d._listed = false;
                d.PoseIfStale();
                continue;
            }
            listed[kept++] = d;
        }
        listed.RemoveRange(kept, listed.Count - kept);
    }

    private bool MayBeSeen(List<CameraSight> sights, int views)
    {
        if (views == 0) return false;
        if (!_measured) Measure();
        if (_layers == 0) return false;
        var centre = _owner.Transform.Position;
        for (var v = 0; v < views; v++)
        {
            var sight = sights[v];
            if ((sight.Mask & _layers) == 0 || !sight.MayHold(centre, _reach)) continue;
            var d = Vector3.Distance(sight.Eye, centre);
            if (d + _reach >= _nearestFrom && d - _reach < _farthestTo) return true;
        }
        return false;
    }

    /// <summary>
    /// Once, on the first test (the model is built by then): how far from the owner its drawn parts
    /// and whatever their view distances are measured from reach, twice over, as far as a pose can
    /// carry a limb still joined to the model; the layers they are drawn on; and the view distances
    /// between which any of them draws.
    /// </summary>
    private void Measure()
    {
        _measured = true;
        var origin = _owner.Transform.Position;
        var reach = 0f;
        _nearestFrom = float.PositiveInfinity;
        _farthestTo = 0;
        foreach (var r in _owner.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh == null) continue;
            _layers |= 1 << r.GameObject.Layer;
            _nearestFrom = MathF.Min(_nearestFrom, r.MinViewDistance);
            _farthestTo = MathF.Max(_farthestTo, r.MaxViewDistance);
            reach = MathF.Max(reach, Farthest(origin, r.WorldBounds));
            if (r.ViewRangeFrom is { } from) reach = MathF.Max(reach, Farthest(origin, from.WorldBounds));
        }
        _reach = 2 * reach;
    }

    private static float Farthest(Vector3 from, Bounds b) => (Vector3.Abs(b.Center - from) + b.Extents).Length();
}
