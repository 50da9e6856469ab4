using Busway.Level;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>Three chevron signs that light up one after another, 0.8 s each, pointing the way.</summary>
public sealed class DirectionHelper : Component
{
    public const float StepSeconds = 0.8f;

    public List<SpriteRenderer> TargetSprites = new();

    /// <summary>The running step's tweens, stopped when the next step begins so only one chevron is ever lit.</summary>
    private readonly List<Tween> _running = new();

    protected override void Start()
    {
        DefaultColor();
        Fade_0();
    }

    public void DefaultColor()
    {
        foreach (var t in _running) t.Kill();
        _running.Clear();
        TargetSprites = Enumerable.Range(0, PassengerNames.Mission.Chevrons).Select(i => Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!).ToList();
        foreach (var s in TargetSprites) s.Color = GamePlay.instance!._defaultcolor;
    }

    public void Fade_0() => Light(0, Fade_1);
    public void Fade_1() => Light(1, Fade_2);
    public void Fade_2() => Light(2, Fade_0);

    private void Light(int k, Action next)
    {
        DefaultColor();
        _running.Add(SpriteTweens.Fade(TargetSprites[k], 1f, StepSeconds).OnComplete(next));
        _running.Add(SpriteTweens.Tint(TargetSprites[k], GamePlay.instance!._color, StepSeconds));
    }
}
