using Busway.Ads;
using Busway.Platform;

namespace Busway.Level;

/// <summary>
/// Keyboard shortcuts for the level's buttons: Esc presses the pause button, or the resume button
/// while paused; C the camera toggle; V the side-camera button. A key does what its button does and
/// only while that button is on screen, and not while an advert covers the screen.
/// </summary>
public sealed class LevelKeys : Component
{
    public Button? PauseButton;
    public Button? ResumeButton;
    public Button? CameraButton;
    public Button? SideCameraButton;

    protected override void Update()
    {
        // A full-screen advert has the player's attention; the keys act on the level again once it is closed.
        if (AdNetworks.CoversScreen) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            if (!Press(ResumeButton)) Press(PauseButton);
        }
        if (Input.GetKeyDown(Key.C)) Press(CameraButton);
        if (Input.GetKeyDown(Key.V)) Press(SideCameraButton);
    }

    private static bool Press(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        button.OnClick.Invoke();
        return true;
    }
}
