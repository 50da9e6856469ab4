using Busway.Platform;

namespace Busway.Ads;

/// <summary>An advert's pictures: the scene that fills it and the bus standing in it, if any.</summary>
public sealed record AdArtwork(Texture2D Scene, Texture2D? Vehicle, AdVehicleView View);
