using System.Globalization;
using Busway.Ads;
using Busway.Cameras;
using Busway.Platform;

namespace Busway.TestDrive;

/// <summary>
/// The test drive's own keys and readout: C switches chase and hood cameras, 1/2/3 pick buttons,
/// wheel or tilt steering, Esc shows the way out (which takes the player to the menu at once); the
/// speedometer follows the bus. The menu's small banner is taken down for the drive, since it would
/// sit over the cab's dashboard; the menu puts it back when it starts again.
/// </summary>
public sealed class TestDriveHud : Component
{
    public VehicleController Vehicle = null!;
    public ChaseCamera Chase = null!;
    public Platform.Camera Hood = null!;
    public Text Speedometer = null!;
    public Text Method = null!;

    /// <summary>Hidden until the player leaves; its menu jump runs as it appears.</summary>
    public GameObject Exit = null!;

    protected override void Start() => GoogleMobileAdsManager.Instance?.HideSmallAdmobBanner();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.C)) ToggleCamera();
        if (Input.GetKeyDown(Key.Alpha1)) SetMethod(false, false);
        if (Input.GetKeyDown(Key.Alpha2)) SetMethod(false, true);
        if (Input.GetKeyDown(Key.Alpha3)) SetMethod(true, false);
        if (Input.GetKeyDown(Key.Escape)) Exit.SetActive(true);
        Speedometer.Content = Vehicle.Speed.ToString("0", CultureInfo.InvariantCulture) + " km/h";
        var name = VehicleController.SteeringWheel ? "wheel" : VehicleController.TiltSteering ? "tilt" : "buttons";
        Method.Content = $"Steering: {name}   (1 buttons, 2 wheel, 3 tilt, C camera, Esc back)";
    }

    public void ToggleCamera()
    {
        var hood = !Hood.Enabled;
        Hood.Enabled = hood;
        Chase.GameObject.GetComponent<Platform.Camera>()!.Enabled = !hood;
    }

    public static void SetMethod(bool tilt, bool wheel)
    {
        VehicleController.TiltSteering = tilt;
        VehicleController.SteeringWheel = wheel;
    }
}
