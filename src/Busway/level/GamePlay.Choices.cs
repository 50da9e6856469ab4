/*
 * Stores the chosen steering scheme and applies it at once through static vehicle flags, and opens
 * store pages for rating and sibling games.
 */
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    /// <summary>On-screen arrow buttons steer.</summary>
    public void Button() => SetSteering(ProgressKeys.Values.Button, tilt: false, wheel: false);

    /// <summary>The on-screen steering wheel steers.</summary>
    public void Steering() => SetSteering(ProgressKeys.Values.Steering, tilt: false, wheel: true);

    /// <summary>The pointer's position (or the gamepad stick) steers.</summary>
    public void Tilt() => SetSteering(ProgressKeys.Values.Tilt, tilt: true, wheel: false);

    /// <summary>
    /// Awake turns the stored type back into these two flags at each scene load, so a new scheme
    /// needs a case there too.
    /// </summary>
    private static void SetSteering(string type, bool tilt, bool wheel)
    {
        PlayerPrefs.SetString(ProgressKeys.ControlType, type);
        VehicleController.TiltSteering = tilt;
        VehicleController.SteeringWheel = wheel;
    }

    /// <summary>Pays the rating reward and opens this game's store page.</summary>
    public void RateUsFtn(int amount)
    {
        // Earned and saved before the page opens, and also when there are no store links.
        CoinBalance.Earn(amount, absentBalance: 1);
        PlayerPrefs.Save();
        if (StoreLinks.Game is { } links) Application.OpenURL(links.AppPage());
    }

    public void KestrelGame() => OpenSibling("Kestrel");

    public void VantorelGame() => OpenSibling("Vantorel");

    /// <summary>
    /// Without store links the press does nothing; a name they lack only logs an error.
    /// </summary>
    private static void OpenSibling(string name)
    {
        if (StoreLinks.Game is not { } links) return;
        if (links.SiblingPage(name) is { } page) Application.OpenURL(page);
        else Debug.LogError($"the store settings name no sibling game '{name}'");
    }
}
