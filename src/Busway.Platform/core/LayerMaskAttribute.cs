namespace Busway.Platform;

/// <summary>Tells the component editor to edit an integer field as a mask of layers; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerMaskAttribute : Attribute
{
}
