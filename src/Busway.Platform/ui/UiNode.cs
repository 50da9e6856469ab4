namespace Busway.Platform;

/// <summary>One active interface object in draw order, with its rectangle and what the canvas groups above it allow.</summary>
internal readonly record struct UiNode(GameObject Object, ResolvedRect Layout, float Alpha, bool GroupInteractable, bool BlocksRaycasts);
