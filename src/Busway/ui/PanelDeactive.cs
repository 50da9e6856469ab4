using Busway.Platform;

namespace Busway.Ui;

/// <summary>On a panel's close button: closing hides the object the component sits on.</summary>
public sealed class PanelDeactive : Component
{
    public void Exit() => GameObject.SetActive(false);
}
