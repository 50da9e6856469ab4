namespace Busway.Platform;

/// <summary>
/// The driving controls drawn on screen: pedals in every method, arrows for buttons, a wheel
/// dragged with the mouse, or steering from the pointer's position for tilt. It shows the parts
/// the current steering method uses and reports what the player holds.
/// </summary>
public sealed class OnScreenDriveControls : Component
{
    public Selectable? Accelerator;
    public Selectable? BrakePedal;
    public Selectable? HornButton;
    public Selectable? LeftArrow;
    public Selectable? RightArrow;
    public SteeringWheelControl? Wheel;
    public GameObject? ArrowGroup;
    public GameObject? WheelGroup;
    public GameObject? TiltHint;

    public float Throttle => Accelerator is { IsPressed: true } ? 1f : 0f;
    public float Brake => BrakePedal is { IsPressed: true } ? 1f : 0f;
    public bool Left => Method == SteeringMethod.Buttons && LeftArrow is { IsPressed: true };
    public bool Right => Method == SteeringMethod.Buttons && RightArrow is { IsPressed: true };
    public bool Horn => HornButton is { IsPressed: true };

    public SteeringMethod Method => VehicleController.SteeringWheel ? SteeringMethod.Wheel : VehicleController.TiltSteering ? SteeringMethod.Tilt : SteeringMethod.Buttons;

    /// <summary>Steering the wheel or the pointer gives, when that method is on.</summary>
    public float? AnalogSteer => Method switch
    {
        SteeringMethod.Wheel when Wheel != null => Wheel.Steer,
        SteeringMethod.Tilt when !PointerOnPedals => PlayerDriveInput.TiltFromPointer(Input.MousePosition, Screen.Width),
        _ => null,
    };

    private bool PointerOnPedals => (Accelerator?.IsHovered ?? false) || (BrakePedal?.IsHovered ?? false) || (HornButton?.IsHovered ?? false);

    protected internal override void Update()
    {
        var method = Method;
        ArrowGroup?.SetActive(method == SteeringMethod.Buttons);
        WheelGroup?.SetActive(method == SteeringMethod.Wheel);
        TiltHint?.SetActive(method == SteeringMethod.Tilt);
    }
}
