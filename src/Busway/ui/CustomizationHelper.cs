using Busway.Platform;

namespace Busway.Ui;

/// <summary>Marks the garage's customisation screen; the most recently created one is registered.</summary>
public sealed class CustomizationHelper : Component
{
    /// <summary>The latest one woken in the running engine, until it is destroyed.</summary>
    public static CustomizationHelper? Instance => Registry.Get<CustomizationHelper>();

    protected override void Awake() => Registry.Register(this);
}
