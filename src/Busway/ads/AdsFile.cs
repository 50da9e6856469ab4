namespace Busway.Ads;

/// <summary>ads.json as written: any of fill, latency and fail; missing ones keep their defaults.</summary>
public sealed record AdsFile(float? Fill, float? Latency, float? Fail);
