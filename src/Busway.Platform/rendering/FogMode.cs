namespace Busway.Platform;

/// <summary>Linear fades between a start and end distance; exponential thickens with density squared.</summary>
public enum FogMode { Linear, ExponentialSquared }
