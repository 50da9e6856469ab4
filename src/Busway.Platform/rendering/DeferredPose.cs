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
    private MeshRenderer[]? _renderers;
    private RenderWorld? _listedIn;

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
        if (_listedIn != null) return;
        _listedIn = RenderWorld.For(engine);
        _listedIn.Deferred.Add(this);
    }

    /// <summary>Makes the pose asked for, if it has not been made yet.</summary>
    public void PoseIfStale()
    {
        if (!Stale) return;
        Stale = false;
        _pose();
    }

    /// <summary>
    /// The window's pass before drawing: poses the listed owners one of whose renderers may be seen
    /// by a camera, and lets go of those no longer live (the owner asks again once it is). The test
    /// is loose by half the model's size, as far as a pose can carry a part from where it stands now.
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
                d._listedIn = null;
                continue;
            }
            if (d.MayBeSeen(sights, views))
            {
                d._listedIn = null;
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
        // The renderers are found once, on the first test: by then the model is built.
        _renderers ??= _owner.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        var any = false;
        var union = default(Bounds);
        foreach (var r in _renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh == null) continue;
            union = any ? union.Encapsulate(r.WorldBounds) : r.WorldBounds;
            any = true;
        }
        if (!any) return false;
        var slack = MathF.Max(union.Extents.X, MathF.Max(union.Extents.Y, union.Extents.Z));
        var loose = union with { Extents = union.Extents + new Vector3(slack) };
        for (var v = 0; v < views; v++)
        {
            var sight = sights[v];
            if (!ViewMath.Intersects(sight.Planes, loose)) continue;
            foreach (var r in _renderers)
            {
                if (!r.IsActiveAndEnabled || r.Mesh == null || (sight.Mask & (1 << r.GameObject.Layer)) == 0) continue;
                if (r.InRangeWithin(sight.Eye, slack)) return true;
            }
        }
        return false;
    }
}
