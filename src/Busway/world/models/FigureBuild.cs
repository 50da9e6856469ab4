namespace Busway.World.Models;

/// <summary>The body types passengers come in.</summary>
public enum FigureBuild
{
    Slim,
    Sturdy,
    Woman,
}
