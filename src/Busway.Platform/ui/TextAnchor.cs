namespace Busway.Platform;

/// <summary>Where text sits in its rectangle: top, middle or bottom, and left, centre or right.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
