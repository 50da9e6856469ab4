namespace Busway.Level;

/// <summary>The stop-side doors the stop sequence opens and closes; their controller registers itself as it wakes.</summary>
public interface IStopDoors
{
    void OpenDoor();

    void CloseDoor();
}
