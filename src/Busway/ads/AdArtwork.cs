using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// An advert's pictures and how they sit together: the scene that fills it, the bus standing in
/// it if any (side on, its wheels at <see cref="VehicleGround"/> of its height, on the scene's
/// <see cref="SceneGround"/>), and, for a picture that keeps to the left, the share of the width it
/// takes (the words then stand beside it instead of across the top).
/// </summary>
public sealed record AdArtwork(Texture2D Scene, Texture2D? Vehicle = null, AdVehicleView View = AdVehicleView.None,
    float SceneGround = 1f, float VehicleGround = 1f, float? PictureShare = null);
