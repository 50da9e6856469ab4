using System.Numerics;

namespace Busway.Platform;

/// <summary>An element's rectangle in screen pixels and the scale from reference pixels that its children inherit.</summary>
internal readonly record struct ResolvedRect(Rect Rect, Vector2 ContentScale);
