using System.Numerics;
using Busway.Platform;

namespace Busway.Level;

/// <summary>
/// The revive countdown's animation: once a second of game time the number pops and the counter
/// takes its next step; it stops once the number has gone. Game time, so a video over the panel holds it.
/// </summary>
public sealed class CounterBeat : Component
{
    public const float Seconds = 1f;
    private const float Pop = 0.25f;

    private float _phase;

    protected override void OnEnable()
    {
        _phase = 0;
        Transform.LocalScale = Vector3.One * (1 + Pop);
    }

    protected override void Update()
    {
        var label = GetComponent<Text>();
        if (label == null || !label.Enabled) return;
        _phase += Time.DeltaTime;
        if (_phase >= Seconds)
        {
            _phase -= Seconds;
            GetComponent<Counter>()?.CounterFunction();
        }
        Transform.LocalScale = Vector3.One * (1 + Pop * MathF.Max(0, 1 - _phase / (Seconds * 0.4f)));
    }
}
