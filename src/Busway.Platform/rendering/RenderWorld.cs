namespace Busway.Platform;

/// <summary>The live cameras, lights and renderers of one engine, and its render settings, for the window host to draw.</summary>
internal sealed class RenderWorld
{
    public readonly LiveSet<MeshRenderer> Renderers = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<Light> Lights = new();
    public readonly RenderSettingsState Settings = new();

    /// <summary>Poses waiting for the next drawn frame (see <see cref="DeferredPose"/>).</summary>
    public readonly List<DeferredPose> Deferred = new();

    private readonly List<CameraSight> _sights = new();

    /// <summary>Before drawing: the waiting poses that a camera may see are made.</summary>
    public void PoseWhatMayBeSeen() => DeferredPose.PoseThoseInSight(Deferred, Cameras, _sights);

    public static RenderWorld Current => EngineLocal<RenderWorld>.Current;

    public static RenderWorld For(Engine engine) => EngineLocal<RenderWorld>.For(engine);

    /// <summary>The enabled full-screen camera of highest depth; the one that was enabled first wins a tie.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (c.IsFullScreen && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    /// <summary>The brightest directional light, or null for ambient light only.</summary>
    public Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var l in Lights)
                if (best == null || l.Intensity > best.Intensity) best = l;
            return best;
        }
    }
}
