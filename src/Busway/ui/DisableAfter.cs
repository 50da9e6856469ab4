using Busway.Platform;

namespace Busway.Ui;

/// <summary>On a flash: each time its object is shown it hides itself again after 0.3 seconds of game time.</summary>
public sealed class DisableAfter : Component
{
    public const float Seconds = 0.3f;

    protected override void OnEnable()
    {
        // A flash shown again before it went counts its 0.3 s from the new showing.
        CancelInvoke(nameof(Disable));
        Invoke(nameof(Disable), Seconds);
    }

    public void Disable() => GameObject.SetActive(false);
}
