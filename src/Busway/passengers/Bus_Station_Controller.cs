using Busway.Level;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>The stop-side door controller the stop sequence asks to open and close; the stops' doors are not animated.</summary>
public sealed class Bus_Station_Controller : Component, IStopDoors
{
    /// <summary>The latest one woken in the running engine, until it is destroyed.</summary>
    public static Bus_Station_Controller? instance => Registry.Get<Bus_Station_Controller>();

    public List<Animator> Doors = new();

    protected override void Awake()
    {
        Registry.Register(this);
        Registry.Register<IStopDoors>(this);
    }

    public void OpenDoor() { }

    public void CloseDoor() { }
}
