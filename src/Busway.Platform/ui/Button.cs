namespace Busway.Platform;

/// <summary>A push button: OnClick runs when the pointer is pressed and released over it while it is interactable.</summary>
public sealed class Button : Selectable
{
    public EventList OnClick { get; private set; } = new();

    /// <summary>Esc or the gamepad's East button presses this button while it is the topmost such button within reach (see <see cref="Navigation"/>).</summary>
    public bool IsCancel { get; set; }

    internal override void PointerClick() => OnClick.Invoke();

    internal override void OnCloned()
    {
        base.OnCloned();
        OnClick = OnClick.Copy();
    }
}
