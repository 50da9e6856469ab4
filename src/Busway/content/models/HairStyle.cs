/*
 * Selects which hair or cap shapes FigureMeshes adds to a head.
 */
namespace Busway.Content.Models;

public enum HairStyle
{
    Short,
    Long,
    Bun,
    Cap,
    Bald,
}
