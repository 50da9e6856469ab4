using Busway.Platform;

namespace Busway.World.City;

/// <summary>The names the city gives the objects others look up, and the layers it puts things on.</summary>
public static class CityNames
{
    public static class Objects
    {
        public const string FinishArch = "Finish Arch";
    }

    public static class Layers
    {
        /// <summary>
        /// Boxes round what stands in the air without stopping a vehicle (tree crowns, awnings,
        /// shelter roofs, lamp heads, the fuel canopy): nothing collides with them and ray casts pass
        /// them unless their mask names this layer, as the door camera's does, so it never takes a
        /// view from inside one or through one.
        /// </summary>
        public const int ViewBlocker = Physics.SightOnlyLayer;

        /// <summary>Solid, but drawn in glass: the cameras look through it (the shelters' backs and ends).</summary>
        public const int SeeThrough = 16;

        /// <summary>
        /// What vehicles drive on, kerbs included: the road's ground, the pavements and the fuel
        /// station's kerbed islands. Wheels climb a kerb and a bus body touching one has not crashed.
        /// </summary>
        public const int Pavement = 17;

        /// <summary>What stands solid beside the road (buildings, lamp posts, tree trunks): traffic that has swerved off its lane backs away from it.</summary>
        public const int Roadside = 14;
    }
}
