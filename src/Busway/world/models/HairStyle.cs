using Busway.Level.Bus;

namespace Busway.World.Models;

public enum HairStyle
{
    Short,
    Long,
    Bun,
    Cap,
    Bald,
}
