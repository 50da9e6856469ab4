namespace Busway.Menu;

/// <summary>Keeps the date set in the dialog as <see cref="ExampleClass.selectedDate"/>, at midnight, the month counted from 1 again.</summary>
public sealed class DateSetListener : IOnDateSetListener
{
    public void onDateSet(DatePickerDialog view, int year, int monthOfYear, int dayOfMonth) =>
        ExampleClass.selectedDate = new DateTime(year, monthOfYear + 1, dayOfMonth);
}
