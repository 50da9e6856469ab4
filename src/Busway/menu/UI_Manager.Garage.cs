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
        carIndex = PlayerPrefs.GetInt(ProgressKeys.SelectedVehicle, 0);
        // A stored index outside the garage (a hand-edited store) shows the first bus, as the level does.
        if (carIndex < 0 || carIndex > LastBus) carIndex = 0;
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
    public static bool IsOwned(int index) =>
        PlayerPrefs.GetString(ProgressKeys.VehicleOwned(index), ProgressKeys.Values.Locked) == ProgressKeys.Values.Unlocked;

    private void DeductPriceAndUnlock()
    {
        ShowBalance(CoinBalance.Spend(Prices[carIndex]));
        PlayerPrefs.SetString(ProgressKeys.VehicleOwned(carIndex), ProgressKeys.Values.Unlocked);
        G_UnlockBtn.GameObject.SetActive(false);
        G_CarPriceText.Content = "";
    }

    /// <summary>After a garage step: the unlock button and price line for the shown bus, and the shown bus stored as the selection.</summary>
    private void ShowLockState()
    {
        if (IsOwned(carIndex))
        {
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
