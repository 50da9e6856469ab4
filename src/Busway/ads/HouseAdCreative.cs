namespace Busway.Ads;

/// <summary>
/// One house advert for the game: its words and its art. The art is painted on first use, on
/// whichever thread asks first, and then shared by every show.
/// </summary>
public sealed class HouseAdCreative
{
    private readonly Lazy<AdArtwork> _artwork;

    public HouseAdCreative(string key, string headline, string line, string banner, Func<AdArtwork> paint)
    {
        Key = key;
        Headline = headline;
        Line = line;
        Banner = banner;
        _artwork = new Lazy<AdArtwork>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Key { get; }
    public string Headline { get; }
    public string Line { get; }

    /// <summary>The short line a banner has room for.</summary>
    public string Banner { get; }

    public AdArtwork Artwork => _artwork.Value;
}
