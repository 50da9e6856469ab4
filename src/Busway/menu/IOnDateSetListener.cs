namespace Busway.Menu;

/// <summary>Told the date the player set in a <see cref="DatePickerDialog"/>; the month counts from 0, as the dialog's do.</summary>
public interface IOnDateSetListener
{
    void onDateSet(DatePickerDialog view, int year, int monthOfYear, int dayOfMonth);
}
