namespace Busway.World.City;

/// <summary>The materials the city's merged scenery is split by; each becomes one submesh per chunk.</summary>
internal enum Surface
{
    /// <summary>Vertex colour only (kerbs, paint, props, trees, lamps): drawn with the atlas's white patch, in the atlas's submesh.</summary>
    Plain,

    /// <summary>Walls, shop fronts and signs, with uvs into the <see cref="AtlasLayout"/>.</summary>
    Atlas,

    /// <summary>A grey grain tinted per use: asphalt, concrete, grass, gravel roofs.</summary>
    Grain,

    /// <summary>Square slabs: sidewalks, plazas, park paths.</summary>
    Paving,

    /// <summary>See-through panes of the stop shelters.</summary>
    Glass,

    /// <summary>
    /// Vertex colour only, like <see cref="Plain"/>, for what hangs in the air over a driver: tree
    /// crowns, awnings, shelter roofs, the fuel canopy. It gives way to the chase camera's view of the bus.
    /// </summary>
    Canopy,
}
