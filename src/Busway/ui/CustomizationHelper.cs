using Busway.Platform;

namespace Busway.Ui;

/// <summary>Marks the garage's customisation screen; the most recently created one is registered.</summary>
public sealed class CustomizationHelper : Component
{
    [ThreadStatic] public static CustomizationHelper? Instance;

    protected override void Awake() => Instance = this;
}
