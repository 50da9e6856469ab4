using Busway.Level;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>The stop-side door controller the stop sequence asks to open and close; the stops' doors are not animated.</summary>
public sealed class Bus_Station_Controller : Component, IStopDoors
{
    // One per engine: each engine runs on its own thread (the tests run several at once).
    [ThreadStatic] public static Bus_Station_Controller? instance;

    public List<Animator> Doors = new();

    protected override void Awake()
    {
        instance = this;
        GamePlay.StopDoors = this;
    }

    public void OpenDoor() { }

    public void CloseDoor() { }
}
