/*
 * Walks the menu with keys or gamepad buttons alone, checking after the presses which screen is
 * current and which item has the focus. Each test owns a MenuRun, whose Key and Pad hold a button
 * for one frame and release it for another, so every press counts separately. The checks build on
 * one another: each leg starts from the screen and focus the previous one left.
 */
using Busway.Menu;
using Busway.Platform;

namespace Busway.Tests.Menu;

public class MenuNavigationTests
{
    [Fact]
    public void The_keyboard_reaches_and_leaves_every_screen()
    {
        using var m = new MenuRun();
        Assert.Equal("Start", m.FocusedName);
        m.Key(Key.Enter);
        Assert.Equal((MenuNames.MainMenu, "Play"), (m.Current, m.FocusedName));

        (string Item, int Downs, string Screen, string FirstFocus)[] tour =
        [
            ("Play", 0, MenuNames.LevelSelection, MenuNames.LevelButtonPrefix + "1"),
            ("Garage", 1, MenuNames.Garage, "G_Select"),
            ("Licence", 3, MenuNames.License, "Back"),
            ("Settings", 4, MenuNames.Settings, "Window"),
        ];
        foreach (var (item, downs, screen, first) in tour)
        {
            // Coming back from a screen leaves the focus on the item that opened it, so six Ups
            // first bring it to Play at the top; Downs are then counted from there, with Garage at
            // 1 and Settings at 4.
            for (var i = 0; i < 6; i++) m.Key(Key.Up);
            for (var i = 0; i < downs; i++) m.Key(Key.Down);
            Assert.Equal(item, m.FocusedName);
            m.Key(Key.Enter);
            Assert.Equal((screen, first), (m.Current, m.FocusedName));
            m.Key(Key.Escape);
            Assert.Equal((MenuNames.MainMenu, item), (m.Current, m.FocusedName));
        }

        // The last leg left the focus on Settings, so Enter opens that screen again and four Downs
        // lead from Window to Help.
        m.Key(Key.Enter);
        m.Keys(Key.Down, Key.Down, Key.Down, Key.Down);
        Assert.Equal("Help", m.FocusedName);
        m.Key(Key.Enter);
        Assert.Equal(MenuNames.Help, m.Current);
        // Three Escapes unwind Help, Settings and the main menu in turn; a fourth, on the welcome
        // screen, changes nothing.
        m.Keys(Key.Escape, Key.Escape, Key.Escape);
        Assert.Equal(MenuNames.Welcome, m.Current);
        m.Key(Key.Escape);
        Assert.Equal(MenuNames.Welcome, m.Current);
    }

    [Fact]
    public void The_gamepad_moves_with_the_d_pad_picks_with_south_and_goes_back_with_east()
    {
        // With three levels unlocked, level selection opens with the focus on level 3, and Right
        // cannot move beyond it.
        using var m = new MenuRun(p => p.SetInt(Busway.Progress.ProgressKeys.LevelsUnlocked, 3));
        m.Pad(GamepadButton.South);
        m.Pad(GamepadButton.DpadDown);
        m.Pad(GamepadButton.DpadDown);
        m.Pad(GamepadButton.DpadUp);
        Assert.Equal("Garage", m.FocusedName);
        m.Pad(GamepadButton.DpadUp);
        Assert.Equal("Play", m.FocusedName);
        m.Pad(GamepadButton.South);
        Assert.Equal((MenuNames.LevelSelection, MenuNames.LevelButtonPrefix + "3"), (m.Current, m.FocusedName));
        m.Pad(GamepadButton.DpadRight);
        Assert.Equal(MenuNames.LevelButtonPrefix + "3", m.FocusedName);
        m.Pad(GamepadButton.DpadLeft);
        Assert.Equal(MenuNames.LevelButtonPrefix + "2", m.FocusedName);
        m.Pad(GamepadButton.East);
        Assert.Equal(MenuNames.MainMenu, m.Current);
    }

    [Fact]
    public void The_date_button_takes_the_focus_and_the_dialog_is_worked_with_keys_alone()
    {
        // The seed callback runs before the scene loads; here it ignores the prefs and sets the
        // static date the dialog will start from.
        using var m = new MenuRun(_ => ExampleClass.selectedDate = new DateTime(2024, 2, 10, 13, 45, 0));
        m.Show(MenuNames.License);
        m.T.Step();
        var dialog = GameObject.FindObjectOfType<ExampleClass>()!.Dialog;
        m.Key(Key.Up);
        m.Key(Key.Up);
        // The date button is not a Navigation item: while it holds the focus, Focused is null, yet
        // Enter opens the dialog.
        Assert.Null(Navigation.Focused);
        m.Key(Key.Enter);
        m.T.Step();
        Assert.True(dialog.IsShowing);
        // The dialog counts months from zero, so February reads as 1.
        Assert.Equal((2024, 1, 10), (dialog.Year, dialog.Month, dialog.Day));

        // Right adds a day and Down a week: 10 + 1 + 7 = 18.
        m.Keys(Key.Right, Key.Down, Key.Enter);
        Assert.Equal(18, dialog.Day);
        // Escape closes just the dialog, leaving both the chosen date and the licence screen as
        // they were.
        m.Key(Key.Escape);
        Assert.False(dialog.IsShowing);
        Assert.Equal(new DateTime(2024, 2, 10, 13, 45, 0), ExampleClass.selectedDate);
        Assert.Equal(MenuNames.License, m.Current);
    }
}
