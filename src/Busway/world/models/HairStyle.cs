/*
 * Selects which hair volumes FigureMeshes adds to a head mesh.
 */
namespace Busway.World.Models;

public enum HairStyle
{
    Cropped,
    Shoulder,
    Bun,
    Cap,
    Bald,
}
