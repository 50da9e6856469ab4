using System.Numerics;

namespace Busway.Platform;

/// <summary>Pointer queries on the interface, and clicking a button as a player would (for tests and the autopilot).</summary>
public static class UiEvents
{
    /// <summary>
    /// Clicks the button if a player could: it must be interactable and be what catches the pointer
    /// at the centre of its rectangle. Returns whether it was clicked.
    /// </summary>
    public static bool Click(Button button) => UiSystem.Current.ClickAsPlayer(button);

    /// <summary>The object of the topmost graphic catching the pointer at a screen point, or null.</summary>
    public static GameObject? RaycastAt(Vector2 screen) => UiSystem.Current.Raycast(screen)?.GameObject;

    /// <summary>True when the pointer is over a part of the interface that catches it (so the scene should ignore it).</summary>
    public static bool IsPointerOverUi => UiSystem.Current.Raycast(Input.MousePosition) != null;
}
