using System.Globalization;
using Busway.Ui;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Models.Liveries;

namespace Busway.Menu;

/// <summary>
/// What the garage screen says about the bus on the stage: its livery's name and place in the
/// row, a dot per bus (lit for the one shown, bright for the ones owned), the choose button for
/// an owned bus, the shortfall in the not-enough-coins panel and a word of thanks after a purchase.
/// Leaving the screen on a locked bus puts the last owned one back on the stage.
/// </summary>
public sealed class GarageView : Component
{
    public UI_Manager Menu = null!;
    public Text BusName = null!;
    public Text Counter = null!;
    public List<Image> Dots = new();
    public GameObject ChooseButton = null!;
    public GameObject OwnedBadge = null!;
    public GameObject UnlockedToast = null!;
    public Text NoCoinsBody = null!;

    private bool _shownOwned;

    /// <summary>Bound after the unlock button's purchase: a bus that was locked a moment ago and is owned now was just bought.</summary>
    public void AfterUnlock()
    {
        if (!_shownOwned && UI_Manager.IsOwned(Menu.carIndex)) UnlockedToast.SetActive(true);
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    protected override void OnDisable() => Menu.LeaveGarage();

    private void Refresh()
    {
        var index = Menu.carIndex;
        var owned = UI_Manager.IsOwned(index);
        _shownOwned = owned;
        BusName.Content = BusLiveries.Names[index].ToUpperInvariant();
        Counter.Content = "BUS " + (index + 1).ToString(CultureInfo.InvariantCulture) + " OF " + BusLiveries.Count.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Dots.Count; i++)
            Dots[i].Color = i == index ? UiKit.Accent : UI_Manager.IsOwned(i) ? UiKit.Paper : MenuKit.Muted.WithAlpha(0.45f);
        ChooseButton.SetActive(owned);
        OwnedBadge.SetActive(owned);
        if (NoCoinsBody.IsActiveAndEnabled)
        {
            var price = Menu.Prices[index];
            var coins = PlayerPrefs.GetInt(ProgressKeys.Coins, 0);
            NoCoinsBody.Content = "This bus costs " + price.ToString(CultureInfo.InvariantCulture) + " coins and you have "
                + coins.ToString(CultureInfo.InvariantCulture) + ". Finish levels to earn the other "
                + Math.Max(0, price - coins).ToString(CultureInfo.InvariantCulture) + ".";
        }
    }
}
