namespace Busway.Ads;

/// <summary>What an ad load asks for. The game adds nothing to the default request: no keywords, no targeting.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
