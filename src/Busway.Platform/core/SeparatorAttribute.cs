namespace Busway.Platform;

/// <summary>Tells the component editor to draw a separator with a title above a field; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class SeparatorAttribute : Attribute
{
    public SeparatorAttribute() : this("")
    {
    }

    public SeparatorAttribute(string title) => this.title = title;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The annotation's field name in the game's design.")]
    public readonly string title;
}
