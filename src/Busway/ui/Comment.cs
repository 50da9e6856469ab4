using Busway.Platform;

namespace Busway.Ui;

/// <summary>A marker a scene may put on an object to set it apart for its designers; it does nothing.</summary>
public sealed class Comment : Component
{
}
