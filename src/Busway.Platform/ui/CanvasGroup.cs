namespace Busway.Platform;

/// <summary>
/// Fades and gates a whole branch of the interface: Alpha multiplies every widget beneath it,
/// Interactable false makes the buttons and sliders beneath it ignore the player, and
/// BlocksRaycasts false lets the pointer pass through the branch to whatever lies below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
