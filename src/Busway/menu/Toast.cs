using Busway.Platform;

namespace Busway.Menu;

/// <summary>A message that shows for a moment and hides itself, on real time so it goes even while the game is paused.</summary>
public sealed class Toast : Component
{
    public float Seconds = 1.8f;

    private float _left;

    protected override void OnEnable() => _left = Seconds;

    protected override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) GameObject.SetActive(false);
    }
}
