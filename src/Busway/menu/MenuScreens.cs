using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// Switches the menu's screens: one shows at a time, and Back returns along the way the player
/// came. The screen shown first is the first in the list.
/// </summary>
public sealed class MenuScreens : Component
{
    private readonly Stack<GameObject> _trail = new();

    public List<GameObject> Screens = new();

    public GameObject? Current { get; private set; }

    /// <summary>Raised after a screen has come up.</summary>
    public event Action<GameObject>? Shown;

    protected override void Awake()
    {
        foreach (var s in Screens) s.SetActive(false);
        if (Screens.Count > 0) Switch(Screens[0]);
    }

    public void Show(GameObject screen)
    {
        if (screen == Current) return;
        if (Current != null) _trail.Push(Current);
        Switch(screen);
    }

    /// <summary>Back to the screen before this one; on the first screen nothing happens.</summary>
    public void Back()
    {
        if (_trail.Count > 0) Switch(_trail.Pop());
    }

    private void Switch(GameObject screen)
    {
        Current?.SetActive(false);
        Current = screen;
        screen.SetActive(true);
        Shown?.Invoke(screen);
    }
}
