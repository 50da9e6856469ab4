using System.Globalization;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// A date button drawn with the immediate-mode interface in the top-left corner. It shows the
/// chosen date; a press opens the date dialog on that date, and the date set there is kept in
/// <see cref="selectedDate"/> only (nothing else reads or stores it).
/// </summary>
public sealed class ExampleClass : Component
{
    public const int FontSize = 34;

    /// <summary>The dialog the button opens, in the same scene.</summary>
    public DatePickerDialog Dialog = null!;

    /// <summary>The date chosen last; today's date and time until the first choice. It lasts as long as the engine.</summary>
    public static DateTime selectedDate
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    private static ChosenDate Chosen => Registry.GetOrAdd(static () => new ChosenDate(LocalClock.Now))!;

    /// <summary>Where the button sits, in screen pixels from the top left.</summary>
    public static Rect ButtonRect => new(15, 15, 450, 75);

    protected override void OnGUI()
    {
        GUI.FontSize = FontSize;
        if (GUI.Button(ButtonRect, string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd}", selectedDate))) Open();
    }

    /// <summary>What a press does: the dialog opens on the shown date, its month counted from 0.</summary>
    private void Open()
    {
        var date = selectedDate;
        Dialog.Show(new DateSetListener(), date.Year, date.Month - 1, date.Day);
    }
}
