namespace Busway.Platform;

/// <summary>A push button: OnClick runs when the pointer is pressed and released over it while it is interactable.</summary>
public sealed class Button : Selectable
{
    public EventList OnClick { get; private set; } = new();

    internal override void PointerClick() => OnClick.Invoke();

    internal override void OnCloned()
    {
        base.OnCloned();
        OnClick = OnClick.Copy();
    }
}
