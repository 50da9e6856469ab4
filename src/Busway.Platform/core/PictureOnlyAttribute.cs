namespace Busway.Platform;

/// <summary>
/// Marks a component type whose Update and LateUpdate change nothing but what is drawn: a run nobody
/// watches (<see cref="EngineOptions.Unwatched"/>) never calls them. Its other callbacks run as usual.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PictureOnlyAttribute : Attribute;
