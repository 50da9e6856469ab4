namespace Busway.Platform;

/// <summary>How a filled image uncovers: across, up (or down), or sweeping round its centre.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
