namespace Busway.Ads;

/// <summary>What a house advert promotes.</summary>
public enum HouseAdSubject
{
    Bus,
    Level,
    Endless,
}
