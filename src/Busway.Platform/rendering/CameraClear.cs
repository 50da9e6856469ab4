namespace Busway.Platform;

/// <summary>What a camera draws behind the scene: the sky gradient from <see cref="RenderSettings"/>, a solid colour, or nothing (for overlay cameras).</summary>
public enum CameraClear { Sky, SolidColor, DepthOnly }
