using Busway.Platform;

namespace Busway.Menu;

/// <summary>Browsing the garage without aiming at the arrows: A and D, or the gamepad's shoulder buttons, press the arrow on that side while it shows.</summary>
public sealed class GarageKeys : Component
{
    public Button Previous = null!;
    public Button Next = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.A) || Input.GetGamepadButtonDown(GamepadButton.LeftShoulder)) Press(Previous);
        if (Input.GetKeyDown(Key.D) || Input.GetGamepadButtonDown(GamepadButton.RightShoulder)) Press(Next);
    }

    private static void Press(Button arrow)
    {
        if (arrow.IsInteractable()) arrow.OnClick.Invoke();
    }
}
