namespace Busway.Menu;

/// <summary>The date button's choice, kept once per engine.</summary>
internal sealed class ChosenDate(DateTime value)
{
    public DateTime Value { get; set; } = value;
}
