using Busway.Platform;

namespace Busway.Ui;

/// <summary>A marker a scene may put on an object that carries sound; it does nothing.</summary>
public sealed class AudioScript : Component
{
}
