using Busway.Level;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>On a seated figure: once it sits down the door closes, and two seconds later the driver has the bus back.</summary>
public sealed class PassengerController : Component
{
    protected override void OnEnable()
    {
        GamePlay.instance!.CloseDoor();
        Invoke(nameof(ActivateGame), 2f);
    }

    public void ActivateGame() => GamePlay.instance!.DisablePickCam();
}
