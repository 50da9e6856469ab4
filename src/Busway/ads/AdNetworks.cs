using System.Runtime.CompilerServices;
using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// The ad networks each engine's manager talks to: the game's own house networks, set up once per
/// engine with the settings the game was started with and the adverts they serve. An engine
/// nobody set up gets networks with no adverts to serve.
/// </summary>
public static class AdNetworks
{
    private static readonly ConditionalWeakTable<Engine, HouseAdNetwork> Installed = new();

    /// <summary>Gives an engine its networks; call before the first scene that holds a manager loads.</summary>
    public static HouseAdNetwork Install(Engine engine, AdNetworkSettings settings, IReadOnlyList<HouseAdCreative> creatives, int? seed = null)
    {
        var house = new HouseAdNetwork(settings, creatives, seed);
        Installed.AddOrUpdate(engine, house);
        return house;
    }

    public static HouseAdNetwork For(Engine engine) => Installed.GetValue(engine, static _ => new HouseAdNetwork(AdNetworkSettings.Default, []));

    /// <summary>True while a full-screen advert covers the screen of the running engine; the game's own keys wait meanwhile.</summary>
    public static bool CoversScreen => Engine.Current is { } e && Installed.TryGetValue(e, out var house) && house.CoversScreen;
}
