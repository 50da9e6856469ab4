namespace Busway.Platform;

/// <summary>One active interface object in draw order, with its rectangle, what the canvas groups above it allow and the root canvas it is drawn on.</summary>
internal readonly record struct UiNode(GameObject Object, ResolvedRect Layout, float Alpha, bool GroupInteractable, bool BlocksRaycasts, Canvas Root);
