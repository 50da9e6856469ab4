namespace Busway.Ads;

/// <summary>A loaded advert: the creative, its art ready, and whether it answers a test identifier (it then says so).</summary>
public sealed record PaintedAdvert(HouseAdCreative Creative, AdArtwork Artwork, bool IsTest);
