namespace Busway.World.Models;

/// <summary>A wheel arch cut from a side panel: its centre along the body and in height, and its radius.</summary>
public readonly record struct WheelArch(float Z, float CenterY, float Radius);
