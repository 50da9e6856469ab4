namespace Busway.World.City;

/// <summary>Which versions of a chunk a piece of scenery goes in: both, or only the one seen near by or only the one seen from afar.</summary>
internal enum SceneryDetail
{
    Always,
    Near,
    Far,
}
