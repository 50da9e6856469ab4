/*
 * Checks the driving licence card and the date picker opened from it. The card is filled from
 * stored keys, while the picker works on the static ExampleClass.selectedDate, which tests set
 * through the seed action before the card opens. A recording painter captures the date button, and
 * the dialog is then driven by pointer, by keys or directly. The dialog counts months from zero
 * and DateTime from one, so expected months differ by one between the two.
 */
using System.Numerics;
using Busway.Level.Hud;
using Busway.Menu;
using Busway.Platform;
using Busway.Progress;
using Busway.Tests.Support;

namespace Busway.Tests.Menu;

public class LicenseCardTests
{
    /// <summary>
    /// Goes in by the menu's own button, so the card is filled the way a player would see it, and
    /// stops at once if another screen came up.
    /// </summary>
    private static MenuRun Card(Action<PrefsStore>? seed = null)
    {
        var m = new MenuRun(seed);
        m.Show(MenuNames.MainMenu);
        m.Click(m.Button("Licence"));
        Assert.Equal(MenuNames.License, m.Current);
        return m;
    }

    [Fact]
    public void A_fresh_card_is_a_learners_class_c_for_doran_born_1990()
    {
        using var m = Card();
        Assert.Equal("Doran", m.Ui.Name.Content);
        Assert.Equal("1990/1/1", m.Ui.DOB.Content);
        Assert.Equal("C", m.Ui.Class.Content);
        Assert.Equal("LEARNER DRIVING LICENSE", m.Ui.Header.Content);
        Assert.Same(PortraitArt.Female, m.Ui.ImageRefrence.Sprite);
    }

    /// <summary>
    /// The match is exact and case-sensitive: only a capital M gives the male picture. The null row
    /// leaves the key unwritten, which covers a missing value as well as an empty one.
    /// </summary>
    [Theory]
    [InlineData("M", true)]
    [InlineData("F", false)]
    [InlineData("", false)]
    [InlineData("m", false)]
    [InlineData(null, false)]
    public void Only_m_shows_the_male_picture(string? gender, bool male)
    {
        using var m = Card(p =>
        {
            if (gender != null) p.SetString(ProgressKeys.Gender, gender);
            p.SetString(ProgressKeys.Class, "A");
            p.SetString(ProgressKeys.Status, "Expert DRIVING LICENSE");
        });
        Assert.Same(male ? PortraitArt.Male : PortraitArt.Female, m.Ui.ImageRefrence.Sprite);
        Assert.Equal("A", m.Ui.Class.Content);
        Assert.Equal("Expert DRIVING LICENSE", m.Ui.Header.Content);
    }

    [Fact]
    public void The_date_button_sits_top_left_and_shows_the_chosen_date()
    {
        // The seed ignores the store and only sets the static date. The 18:30 is there to show
        // that the time of day stays out of the button's text.
        using var m = Card(_ => ExampleClass.selectedDate = new DateTime(2031, 7, 4, 18, 30, 0));
        var painter = new RecordingPainter();
        UiSystem.Current.Gui.Painter = painter;
        m.T.Step();
        Assert.Equal((new Rect(15, 15, 450, 75), "2031-07-04"), painter.Buttons.Single());
    }

    /// <summary>
    /// March 31 goes in as month 2. One month on, April has no 31st, so the day drops to 30. 1
    /// April 2023 is a Saturday, cell 5 in a row that starts with Monday at 0. Ok then turns month
    /// 3 back into April.
    /// </summary>
    [Fact]
    public void The_dialog_gets_the_month_counted_from_zero_and_the_listener_adds_the_one_back()
    {
        using var m = Card(_ => ExampleClass.selectedDate = new DateTime(2023, 3, 31, 9, 15, 0));
        // A point inside the button, which spans 15 to 465 across and 15 to 90 down.
        m.T.Input.MousePosition = new Vector2(100, 50);
        m.T.Step();
        m.T.Input.SetMouseButton(0, true);
        m.T.Step();
        m.T.Input.SetMouseButton(0, false);
        m.T.Step(2);
        var dialog = GameObject.FindObjectOfType<ExampleClass>()!.Dialog;
        Assert.True(dialog.IsShowing);
        Assert.Equal((2023, 2, 31), (dialog.Year, dialog.Month, dialog.Day));
        Assert.Equal("March 2023", dialog.MonthLabel.Content);

        dialog.NextMonth();
        Assert.Equal((3, 30, 5), (dialog.Month, dialog.Day, dialog.FirstCell));
        dialog.Ok();
        Assert.False(dialog.IsShowing);
        Assert.Equal(new DateTime(2023, 4, 30), ExampleClass.selectedDate);
        // Choosing a date changes only the static value; the birth date stored for the card keeps
        // its default.
        Assert.Equal("1990/1/1", m.Prefs.GetString(ProgressKeys.DOB));
    }

    [Fact]
    public void Before_any_choice_the_button_shows_today_and_the_dialog_opens_on_it()
    {
        using var m = Card();
        Assert.Equal(m.T.Now, ExampleClass.selectedDate);
        var painter = new RecordingPainter();
        UiSystem.Current.Gui.Painter = painter;
        m.T.Step();
        Assert.Equal("2026-05-14", painter.Buttons.Single().Text);
        // Reaches the date button without the pointer: two moves up from the focused control, then
        // Enter.
        m.Keys(Key.Up, Key.Up, Key.Enter);
        m.T.Step();
        var dialog = GameObject.FindObjectOfType<ExampleClass>()!.Dialog;
        // May is month 4 in the dialog, matching the 05 in the button's text.
        Assert.Equal((2026, 4, 14), (dialog.Year, dialog.Month, dialog.Day));
    }

    /// <summary>
    /// January steps back to month 11 of the year before, and December on to month 0 of the next.
    /// The last two rows press against the ends, January 1900 and December 2100, where the date
    /// must stay put. Day 15 exists in every month, so it never has to be adjusted.
    /// </summary>
    [Theory]
    [InlineData(2024, 0, "PreviousMonth", 2023, 11)]
    [InlineData(2024, 11, "NextMonth", 2025, 0)]
    [InlineData(2024, 5, "NextYear", 2025, 5)]
    [InlineData(2024, 5, "PreviousYear", 2023, 5)]
    [InlineData(1900, 0, "PreviousMonth", 1900, 0)]
    [InlineData(2100, 11, "NextYear", 2100, 11)]
    public void The_arrows_step_months_and_years_across_the_turn_of_the_year_within_the_calendar(int year, int month, string arrow, int toYear, int toMonth)
    {
        using var m = Card();
        var dialog = GameObject.FindObjectOfType<ExampleClass>()!.Dialog;
        var listener = new DateSetListener();
        dialog.Show(listener, year, month, 15);
        // The arrow is found by its method name, so renaming one of these methods breaks the test
        // at run time and not at compile time.
        typeof(DatePickerDialog).GetMethod(arrow)!.Invoke(dialog, null);
        Assert.Equal((toYear, toMonth, 15), (dialog.Year, dialog.Month, dialog.Day));
        dialog.Cancel();
        Assert.False(dialog.IsShowing);
    }
}
