namespace Busway.Platform;

/// <summary>
/// Puts the keyboard focus on the first of <see cref="First"/> that is shown, each time its object
/// is shown, whatever had the focus when it was last up: a panel that opens afresh starts on its
/// main button.
/// </summary>
public sealed class FocusWhenShown : Component
{
    public Selectable[] First = [];

    protected internal override void OnEnable()
    {
        foreach (var widget in First)
        {
            if (!ShownWithThis(widget.Transform)) continue;
            Navigation.Focus(widget);
            return;
        }
    }

    // Read from the widget up to this object: below it the hierarchy is still being switched on.
    private bool ShownWithThis(Transform widget)
    {
        for (var t = widget; t != null && t != Transform; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }
}
