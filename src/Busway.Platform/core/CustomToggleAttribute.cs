namespace Busway.Platform;

/// <summary>Tells the component editor to show a field as a toggle with a title; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CustomToggleAttribute : Attribute
{
    public CustomToggleAttribute() : this("")
    {
    }

    public CustomToggleAttribute(string title) => this.title = title;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The annotation's field name in the game's design.")]
    public readonly string title;
}
