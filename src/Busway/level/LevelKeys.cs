using Busway.Ads;
using Busway.Platform;

namespace Busway.Level;

/// <summary>
/// Keyboard and gamepad shortcuts for the level's buttons: Esc pauses (the pause panel's own keys
/// then resume), the gamepad's Start pauses and resumes, C toggles the camera and V the side
/// camera. A key does what its button does, and only while a player could click that button: not
/// while a panel or an advert covers it.
/// </summary>
public sealed class LevelKeys : Component
{
    public Button? PauseButton;
    public Button? ResumeButton;
    public Button? CameraButton;
    public Button? SideCameraButton;

    protected override void Update()
    {
        if (AdNetworks.CoversScreen) return;
        // The pause panel is then worked with keys too, so its focus ring shows at once.
        if (Input.GetKeyDown(Key.Escape) && Press(PauseButton)) Navigation.ShowFocus();
        if (Input.GetGamepadButtonDown(GamepadButton.Start) && !Press(ResumeButton) && Press(PauseButton)) Navigation.ShowFocus();
        if (Input.GetKeyDown(Key.C)) Press(CameraButton);
        if (Input.GetKeyDown(Key.V)) Press(SideCameraButton);
    }

    private static bool Press(Button? button) => button != null && UiEvents.Click(button);
}
