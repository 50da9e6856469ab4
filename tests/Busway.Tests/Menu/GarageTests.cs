/*
 * Plays through the garage screen: browsing buses, buying them, and what happens to the selection
 * when the player leaves. Tests open the screen through one helper, act by click, key or pad, then
 * compare the UI manager's index, the texture on the preview bus and the stored keys. These three
 * must agree, since the store carries the choice on into the level. Starting states are written by
 * a seed action handed to the menu run, so they are in place before the garage opens.
 */
using Busway.Level;
using Busway.Menu;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Models.Liveries;

namespace Busway.Tests.Menu;

public class GarageTests
{
    /// <summary>
    /// The seed goes in with the constructor because the menu reads the store as it starts. The
    /// step afterwards lets the garage take effect before a test looks at it. The caller owns the
    /// returned run and must dispose it.
    /// </summary>
    private static MenuRun Garage(Action<PrefsStore>? seed = null)
    {
        var m = new MenuRun(seed);
        m.Show(MenuNames.Garage);
        m.T.Step();
        return m;
    }

    /// <summary>
    /// Reads the livery from the preview bus's material, so the tests check what is drawn and not
    /// just the index.
    /// </summary>
    private static Texture2D? Shown(MenuRun m) => m.Ui._BusMat.Material.MainTexture;

    [Fact]
    public void Stepping_to_the_last_bus_hides_next_and_back_to_the_first_hides_previous_showing_every_livery_on_the_way()
    {
        using var m = Garage();
        var seen = new List<Texture2D?> { Shown(m) };
        // The first livery is already in the list, so LastBus clicks bring it to LastBus + 1
        // entries, one for each bus in order.
        for (var i = 1; i <= UI_Manager.LastBus; i++)
        {
            m.Click(m.Ui.G_Next);
            Assert.Equal(i, m.Ui.carIndex);
            Assert.Equal(i, m.Prefs.GetInt(ProgressKeys.SelectedVehicle));
            Assert.True(m.Ui.G_Previous.GameObject.ActiveSelf);
            seen.Add(Shown(m));
        }
        Assert.False(m.Ui.G_Next.GameObject.ActiveSelf);
        Assert.Equal(m.Ui._ColorArray, seen!);
        // Names are compared in upper case, so only the spelling and order matter, not the casing
        // of the texture names.
        Assert.Equal(BusLiveries.Names.Select(n => n.ToUpperInvariant()), seen.Select(t => t!.Name.ToUpperInvariant()));

        // Runs LastBus times, exactly enough to get from the last bus back to index 0.
        for (var i = UI_Manager.LastBus - 1; i >= 0; i--) m.Click(m.Ui.G_Previous);
        Assert.Equal(0, m.Ui.carIndex);
        Assert.False(m.Ui.G_Previous.GameObject.ActiveSelf);
        Assert.True(m.Ui.G_Next.GameObject.ActiveSelf);
        Assert.Same(m.Ui._ColorArray[0], Shown(m));
        // A second store opened on the same directory sees only what has reached the disk. The
        // default of -1 tells a saved 0 apart from a missing key.
        var onDisk = new PrefsStore(m.T.DataDirectory, new Log(TextWriter.Null));
        Assert.Equal(0, onDisk.GetInt(ProgressKeys.SelectedVehicle, -1));
    }

    /// <summary>
    /// One click on next shows bus 1, which costs 300. Owning it must empty the price line and swap
    /// the unlock button for the select button.
    /// </summary>
    [Theory]
    [InlineData(false, "300 Coins to Unlock")]
    [InlineData(true, "")]
    public void The_price_line_and_unlock_button_follow_the_shown_bus_lock(bool owned, string priceLine)
    {
        using var m = Garage(p =>
        {
            if (owned) p.SetString(ProgressKeys.VehicleOwned(1), ProgressKeys.Values.Unlocked);
        });
        m.Click(m.Ui.G_Next);
        Assert.Equal(priceLine, m.Ui.G_CarPriceText.Content);
        Assert.Equal(!owned, m.Ui.G_UnlockBtn.GameObject.ActiveSelf);
        Assert.Equal(owned, m.Ui.G_Select.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Two clicks lead to bus 2 at 750 coins. The rows sit around that price: 750 - 750 = 0 buys
    /// it, 749 is refused and left untouched, and 5000 - 750 = 4250 shows that only the price is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(750, true, 0)]
    [InlineData(749, false, 749)]
    [InlineData(5000, true, 4250)]
    public void A_balance_at_or_above_the_price_buys_the_bus_and_one_coin_short_opens_the_panel(int coins, bool bought, int balanceAfter)
    {
        using var m = Garage(p => p.SetInt(ProgressKeys.Coins, coins));
        m.Click(m.Ui.G_Next);
        m.Click(m.Ui.G_Next);
        // Pins the price that the rows are built on, so a changed price list fails here and not in
        // the sums below.
        Assert.Equal(750, m.Ui.Prices[2]);
        m.Click(m.Ui.G_UnlockBtn);
        Assert.Equal(bought, UI_Manager.IsOwned(2));
        Assert.Equal(!bought, m.Ui.NoCoinsPanel.ActiveSelf);
        Assert.Equal(balanceAfter, m.Prefs.GetInt(ProgressKeys.Coins));
        Assert.All(m.CoinLabels, l => Assert.Equal(balanceAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), l));
        Assert.Equal(bought, m.Ui.Unlocked.ActiveSelf);
        Assert.Equal(bought ? "" : "750 Coins to Unlock", m.Ui.G_CarPriceText.Content);
        Assert.Equal(!bought, m.Ui.G_UnlockBtn.GameObject.ActiveSelf);
        if (!bought)
        {
            m.T.Step();
            var body = GameObject.Find(MenuNames.NoCoins)!.GetComponentsInChildren<Text>().Single(t => t.Name == "Body");
            // The missing amount is worked out from the balance: 750 - 749 = 1.
            Assert.Equal("This bus costs 750 coins and you have 749. Finish levels to earn the other 1.", body.Content);
            m.Key(Key.Escape);
            Assert.False(m.Ui.NoCoinsPanel.ActiveSelf);
        }
    }

    /// <summary>
    /// Buses 0 and 1 are owned and the player walks on to bus 3. Leaving must go back to 1, the
    /// last owned bus shown, and not to 0.
    /// </summary>
    [Fact]
    public void Leaving_the_garage_on_a_locked_bus_puts_back_the_last_owned_one_for_the_stage_and_the_level()
    {
        using var m = Garage(p =>
        {
            p.SetInt(ProgressKeys.LevelsUnlocked, 3);
            p.SetString(ProgressKeys.VehicleOwned(1), ProgressKeys.Values.Unlocked);
        });
        m.Click(m.Ui.G_Next);
        m.Click(m.Ui.G_Next);
        m.Click(m.Ui.G_Next);
        Assert.Equal(3, m.Ui.carIndex);
        Assert.False(UI_Manager.IsOwned(3));
        m.Key(Key.Escape);
        Assert.Equal(1, m.Ui.carIndex);
        Assert.Equal(1, m.Prefs.GetInt(ProgressKeys.SelectedVehicle));
        Assert.Equal(BusLiveries.Names[1], Shown(m)!.Name);

        // Opening the garage again checks that its buttons and price line were reset too, and do
        // not still describe the locked bus 3.
        m.Show(MenuNames.Garage);
        m.T.Step();
        Assert.False(m.Ui.G_UnlockBtn.GameObject.ActiveSelf);
        Assert.Equal("", m.Ui.G_CarPriceText.Content);
        m.Key(Key.Escape);

        m.Show(MenuNames.LevelSelection);
        m.Click(m.Button(MenuNames.LevelButtonPrefix + "2"));
        m.T.RunUntil(() => m.T.Engine.ActiveScene.BuildIndex == SceneNames.Gameplay, 600, "the gameplay scene");
        m.T.Step();
        var setup = GameObject.FindObjectOfType<LevelInitializer>()!;
        // The level dresses its own bus from the stored selection, so the livery name must match
        // the one that was put back in the menu.
        Assert.Equal(BusLiveries.Names[1], setup._BusMat.SharedMaterial.MainTexture!.Name);
    }

    /// <summary>
    /// 9 lies past the last bus and -1 before the first. 3 is a real bus, but nothing in the seed
    /// makes it owned. All three fall back to index 0.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_stored_bus_outside_the_garage_or_not_owned_shows_the_first_bus(int stored)
    {
        using var m = Garage(p => p.SetInt(ProgressKeys.SelectedVehicle, stored));
        Assert.Equal(0, m.Ui.carIndex);
        Assert.False(m.Ui.G_Previous.GameObject.ActiveSelf);
        Assert.Same(m.Ui._ColorArray[0], Shown(m));
    }

    /// <summary>
    /// D and the right shoulder go 0 to 1 to 2, then A and the left shoulder go back to 0. The
    /// final A is pressed at the first bus and must leave the index at 0, not wrap or go negative.
    /// </summary>
    [Fact]
    public void A_and_d_or_the_shoulder_buttons_browse_without_the_pointer()
    {
        using var m = Garage();
        m.Key(Key.D);
        m.Pad(GamepadButton.RightShoulder);
        Assert.Equal(2, m.Ui.carIndex);
        m.Key(Key.A);
        Assert.Equal(1, m.Ui.carIndex);
        m.Pad(GamepadButton.LeftShoulder);
        m.Key(Key.A);
        Assert.Equal(0, m.Ui.carIndex);
    }

    [Fact]
    public void A_drag_turns_the_bus_in_the_garage_and_nowhere_else_while_the_camera_drifts_on_every_screen()
    {
        using var m = new MenuRun();
        var orbit = GameObject.FindObjectOfType<Busway.Cameras.camRot>()!;
        var heading = orbit.x;
        // Outside the garage the same drag must leave x1 at zero, while x still changes through
        // the camera's own drift during these steps.
        Drag(m);
        Assert.Equal(0, orbit.x1);
        Assert.NotEqual(heading, orbit.x);

        m.Show(MenuNames.Garage);
        m.T.Step();
        Drag(m);
        Assert.True(orbit.x1 > 0);
    }

    /// <summary>
    /// Presses at x = 300 and moves 30 pixels a step for ten steps, ending at 600. The button goes
    /// down one step before the first move, so the whole distance counts as dragging.
    /// </summary>
    private static void Drag(MenuRun m)
    {
        m.T.Input.MousePosition = new System.Numerics.Vector2(300, 300);
        m.T.Input.SetMouseButton(0, true);
        m.T.Step();
        for (var i = 1; i <= 10; i++)
        {
            m.T.Input.MousePosition = new System.Numerics.Vector2(300 + 30 * i, 300);
            m.T.Step();
        }
        m.T.Input.SetMouseButton(0, false);
        m.T.Step();
    }
}
