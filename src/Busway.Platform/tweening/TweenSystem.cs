using System.Runtime.CompilerServices;

namespace Busway.Platform;

/// <summary>
/// One engine's running tweens, moved on at the end of every frame by that frame's scaled time.
/// A tween made during a frame starts counting on the next one, so it lasts its full duration.
/// </summary>
internal sealed class TweenSystem
{
    private static readonly ConditionalWeakTable<Engine, TweenSystem> Table = new();
    private readonly Engine _engine;
    private readonly List<(Tween Tween, int Frame)> _running = new();

    private TweenSystem(Engine engine) => _engine = engine;

    public static TweenSystem Current => For(Engine.Require());

    public static TweenSystem For(Engine engine) => Table.GetValue(engine, static e =>
    {
        var system = new TweenSystem(e);
        e.AddEndOfFrame(system.Run);
        return system;
    });

    public int Count => _running.Count;

    public Tween Add(Tween tween)
    {
        _running.Add((tween, _engine.Time.FrameCount));
        return tween;
    }

    private void Run()
    {
        if (_running.Count == 0) return;
        var dt = _engine.Time.DeltaTime;
        var frame = _engine.Time.FrameCount;
        foreach (var (tween, made) in _running.ToArray())
        {
            if (made == frame || !tween.IsActive) continue;
            try
            {
                tween.Advance(dt);
            }
            catch (Exception e) when (!_engine.RethrowCallbackErrors)
            {
                tween.Kill();
                _engine.Log.Error($"a tween failed: {e}");
            }
        }
        _running.RemoveAll(static r => !r.Tween.IsActive);
    }
}
