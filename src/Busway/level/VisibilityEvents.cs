using Busway.Platform;

namespace Busway.Level;

/// <summary>
/// Scene events for an object being shown and hidden during play: the scene binds what should
/// follow, as the level's route signs and the completion panel do. Unloading the scene raises nothing.
/// </summary>
public sealed class VisibilityEvents : Component
{
    public EventList OnShown = new();
    public EventList OnHidden = new();

    protected override void OnEnable()
    {
        if (GameObject.Scene?.IsLive == true) OnShown.Invoke();
    }

    protected override void OnDisable()
    {
        if (GameObject.Scene?.IsLive == true) OnHidden.Invoke();
    }
}
