using System.Globalization;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

public sealed partial class UI_Manager
{
    /// <summary>Shows the stored selection in the garage.</summary>
    public void InitializeGarage()
    {
        G_UnlockBtn.GameObject.SetActive(false);
        // A stored bus outside the garage or not owned (a hand-edited store, or a quit while a locked
        // bus was on the turntable) shows the first bus, the one the level then drives.
        carIndex = OwnedBuses.Driven(LastBus + 1);
        _lastOwned = carIndex;
        G_Previous.GameObject.SetActive(carIndex != 0);
        G_Next.GameObject.SetActive(carIndex != LastBus);
        _BusMat.Material.MainTexture = _ColorArray[carIndex];
    }

    public void NextCar()
    {
        carIndex++;
        _BusMat.Material.MainTexture = _ColorArray[carIndex];
        G_Previous.GameObject.SetActive(true);
        if (carIndex == LastBus) G_Next.GameObject.SetActive(false);
        ShowLockState();
    }

    public void PreviousCar()
    {
        carIndex--;
        _BusMat.Material.MainTexture = _ColorArray[carIndex];
        G_Next.GameObject.SetActive(true);
        if (carIndex == 0) G_Previous.GameObject.SetActive(false);
        ShowLockState();
    }

    /// <summary>Buys the shown bus if the balance covers its price, else shows the not-enough-coins panel.</summary>
    public void UnlockCar()
    {
        if (PlayerPrefs.GetInt(ProgressKeys.Coins, 0) < Prices[carIndex])
        {
            NoCoinsPanel.SetActive(true);
            return;
        }
        DeductPriceAndUnlock();
    }

    /// <summary>Kept for the scene's bindings; the price is paid by <see cref="UnlockCar"/>.</summary>
    public void DeductPrice()
    {
    }

    /// <summary>True when the bus at this index is owned: only the stored "Unlocked" counts.</summary>
    public static bool IsOwned(int index) => OwnedBuses.Owns(index);

    /// <summary>
    /// Leaving the garage on a bus the player does not own puts back the last owned bus shown there,
    /// so the menu's stage shows, and the level drives, a bus the player has.
    /// </summary>
    public void LeaveGarage()
    {
        if (carIndex == _lastOwned || IsOwned(carIndex)) return;
        carIndex = _lastOwned;
        _BusMat.Material.MainTexture = _ColorArray[carIndex];
        G_Previous.GameObject.SetActive(carIndex != 0);
        G_Next.GameObject.SetActive(carIndex != LastBus);
        ShowLockState();
    }

    private void DeductPriceAndUnlock()
    {
        ShowBalance(CoinBalance.Spend(Prices[carIndex]));
        PlayerPrefs.SetString(ProgressKeys.VehicleOwned(carIndex), ProgressKeys.Values.Unlocked);
        FleetChanged();
        _lastOwned = carIndex;
        G_UnlockBtn.GameObject.SetActive(false);
        G_CarPriceText.Content = "";
    }

    private static void FleetChanged() => Achievements.FleetChanged(Enumerable.Range(0, LastBus + 1).Count(IsOwned), LastBus + 1);

    /// <summary>After a garage step: the unlock button and price line for the shown bus, and the shown bus stored as the selection.</summary>
    private void ShowLockState()
    {
        if (IsOwned(carIndex))
        {
            _lastOwned = carIndex;
            G_UnlockBtn.GameObject.SetActive(false);
            G_CarPriceText.Content = "";
        }
        else
        {
            G_UnlockBtn.GameObject.SetActive(true);
            G_CarPriceText.Content = Prices[carIndex].ToString(CultureInfo.InvariantCulture) + " Coins to Unlock";
        }
        PlayerPrefs.SetInt(ProgressKeys.SelectedVehicle, carIndex);
        PlayerPrefs.Save();
    }
}
