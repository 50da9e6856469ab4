namespace Busway.Platform;

/// <summary>A float from its value at the start to a target.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Action<float> _setter;
    private readonly float _from;
    private readonly float _to;

    public FloatTween(Func<float> getter, Action<float> setter, float to, float seconds, Component? target) : base(seconds, target)
    {
        _setter = setter;
        _from = getter();
        _to = to;
    }

    protected override void Apply(float progress) => _setter(progress >= 1f ? _to : _from + (_to - _from) * progress);
}
