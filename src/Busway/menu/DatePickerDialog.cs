using System.Globalization;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// The game's date dialog: a header with the chosen date, the month and year between arrows
/// (the single arrows step a month, the double ones a year), a grid of the month's days from
/// Monday, and Cancel and OK. Months count from 0 here, as the listener expects; OK tells the
/// listener, Cancel (or Esc) only closes.
/// </summary>
public sealed class DatePickerDialog : Component
{
    public const int MinYear = 1900;
    public const int MaxYear = 2100;

    public GameObject Root = null!;
    public Text Header = null!;
    public Text MonthLabel = null!;
    /// <summary>Six weeks of seven days; each button's only child is its number.</summary>
    public List<Button> Days = new();

    private IOnDateSetListener? _listener;

    public bool IsShowing => Root.ActiveSelf;
    public int Year { get; private set; }
    /// <summary>The month on show, 0 to 11.</summary>
    public int Month { get; private set; }
    public int Day { get; private set; }

    /// <summary>Opens on a date (month from 0); values out of range are brought within it.</summary>
    public void Show(IOnDateSetListener listener, int year, int month, int dayOfMonth)
    {
        _listener = listener;
        Year = Math.Clamp(year, MinYear, MaxYear);
        Month = Math.Clamp(month, 0, 11);
        Day = Math.Clamp(dayOfMonth, 1, DateTime.DaysInMonth(Year, Month + 1));
        Root.SetActive(true);
        Refresh();
    }

    public void NextMonth() => StepMonths(1);
    public void PreviousMonth() => StepMonths(-1);
    public void NextYear() => StepMonths(12);
    public void PreviousYear() => StepMonths(-12);

    public void PickDay(int day)
    {
        Day = Math.Clamp(day, 1, DateTime.DaysInMonth(Year, Month + 1));
        Refresh();
    }

    public void Ok()
    {
        Root.SetActive(false);
        _listener?.onDateSet(this, Year, Month, Day);
        _listener = null;
    }

    public void Cancel()
    {
        Root.SetActive(false);
        _listener = null;
    }

    /// <summary>The grid cell that holds day 1: Monday is column 0.</summary>
    public int FirstCell => ((int)new DateTime(Year, Month + 1, 1).DayOfWeek + 6) % 7;

    private void StepMonths(int months)
    {
        var m = Year * 12 + Month + months;
        if (m < MinYear * 12 || m > MaxYear * 12 + 11) return;
        Year = m / 12;
        Month = m % 12;
        Day = Math.Min(Day, DateTime.DaysInMonth(Year, Month + 1));
        Refresh();
    }

    private void Refresh()
    {
        var date = new DateTime(Year, Month + 1, Day);
        Header.Content = date.ToString("ddd d MMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant();
        MonthLabel.Content = date.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        var first = FirstCell;
        var count = DateTime.DaysInMonth(Year, Month + 1);
        for (var i = 0; i < Days.Count; i++)
        {
            var day = i - first + 1;
            var button = Days[i];
            var inMonth = day >= 1 && day <= count;
            button.GameObject.SetActive(inMonth);
            if (!inMonth) continue;
            UiKit.Caption(button).Content = day.ToString(CultureInfo.InvariantCulture);
            var chosen = day == Day;
            button.GetComponent<Image>()!.Color = chosen ? UiKit.Accent : MenuKit.Slate;
            UiKit.Caption(button).Color = chosen ? UiKit.Ink : UiKit.Paper;
            button.FocusFirst = chosen;
        }
    }
}
