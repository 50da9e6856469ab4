namespace Busway.Ads;

/// <summary>How an advert's bus stands in its picture.</summary>
public enum AdVehicleView
{
    None,
    /// <summary>Side on, on the street's kerb lane.</summary>
    Side,
    /// <summary>From behind, driving away down the road.</summary>
    Rear,
}
