namespace Busway.World.City;

/// <summary>
/// The versions of a chunk a piece of scenery goes in: the one seen near by, the one seen from
/// afar, the one seen in the distance, or any mix of them.
/// </summary>
[Flags]
internal enum SceneryDetail
{
    Near = 1,
    Far = 2,
    Distant = 4,
    Always = Near | Far | Distant,
}
