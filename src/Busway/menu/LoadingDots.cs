using Busway.Platform;

namespace Busway.Menu;

/// <summary>"LOADING" with dots that come and go while the gameplay scene loads, and a bus that drives across.</summary>
public sealed class LoadingDots : Component
{
    public Text Label = null!;
    public RectTransform Bus = null!;
    public float Travel = 900;

    private float _t;

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        _t += Time.UnscaledDeltaTime;
        Label.Content = "LOADING" + new string('.', (int)(_t * 3) % 4);
        var k = _t * 0.45f % 1f;
        Bus.AnchoredPosition = Bus.AnchoredPosition with { X = (k - 0.5f) * Travel };
    }
}
