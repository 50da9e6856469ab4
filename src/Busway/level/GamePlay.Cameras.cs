using System.Numerics;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Level;

public sealed partial class GamePlay
{
    /// <summary>The passengers and the stop-side doors a stop calls on, registered with the running engine by their components, like <see cref="instance"/>.</summary>
    public static IStopPassengers? StopPassengers => Registry.Get<IStopPassengers>();

    public static IStopDoors? StopDoors => Registry.Get<IStopDoors>();

    public Image Dashboard = null!;
    public Platform.Camera HoodCam = null!;
    public GameObject MainCam = null!;
    /// <summary>1 while the main camera shows, -1 while the hood camera does.</summary>
    public int camIndex;

    /// <summary>Toggles between the main camera and the hood camera with its dashboard.</summary>
    public void ChangeCamera()
    {
        camIndex = -camIndex;
        if (camIndex == -1)
        {
            HoodCam.Enabled = true;
            Dashboard.Enabled = true;
            MainCam.GetComponent<Platform.Camera>()!.Enabled = false;
        }
        else if (camIndex == 1)
        {
            HoodCam.Enabled = false;
            Dashboard.Enabled = false;
            MainCam.GetComponent<Platform.Camera>()!.Enabled = true;
        }
    }

    /// <summary>The bus has stopped at a pick-up: the door camera takes over and the door opens a moment later.</summary>
    public void EnablePickCam()
    {
        ShowDoorCamera();
        Invoke(nameof(OpenGate), 0.4f);
    }

    public void EnablePickCam_Drop()
    {
        ShowDoorCamera();
        Invoke(nameof(OpenGate_Drop), 0.4f);
    }

    /// <summary>Door sound, then the waiting passenger walks to the bus.</summary>
    public void OpenGate()
    {
        MainAudioSource.PlayOneShot(clips[0]);
        _currentCar?.OpenDoors();
        StopDoors?.OpenDoor();
        StopPassengers?.GoToBus();
    }

    /// <summary>Door sound, then the passengers whose stop this is walk off to the station.</summary>
    public void OpenGate_Drop()
    {
        MainAudioSource.PlayOneShot(clips[0]);
        _currentCar?.OpenDoors();
        StopDoors?.OpenDoor();
        StopPassengers?.GoToStation();
    }

    /// <summary>The passengers are through the door: the same door sound as it closes.</summary>
    public void CloseDoor()
    {
        MainAudioSource.PlayOneShot(clips[0]);
        _currentCar?.CloseDoors();
        StopDoors?.CloseDoor();
    }

    /// <summary>Ends the stop: back to the main camera and the controls, and the bus is released.</summary>
    public void DisablePickCam()
    {
        _currentCar?.CloseDoors();
        DoorCameraObject()?.SetActive(false);
        MainCam.SetActive(true);
        ControlCanvas.SetActive(true);
        ResumeEvent();
        _currentCar?.CarResumeEvent();
    }

    private void ShowDoorCamera()
    {
        StopPassengers?.StopStarted(DoorStep());
        ControlCanvas.SetActive(false);
        var door = DoorCameraObject();
        door?.GetComponent<DoorCamera>()?.Frame(StopPassengers?.StopWalks() ?? []);
        door?.SetActive(true);
        MainCam.SetActive(false);
    }

    /// <summary>The bus's front door step in the world, where the passengers' walks meet it.</summary>
    private Vector3 DoorStep() => _currentCar?.Transform.TransformPoint(BusDimensions.DoorStep) ?? Vector3.Zero;

    private GameObject? DoorCameraObject() => _currentCar?.Transform.Find(LevelNames.Objects.PickCam)?.GameObject;
}
