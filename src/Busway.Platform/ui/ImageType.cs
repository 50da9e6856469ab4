namespace Busway.Platform;

/// <summary>Simple draws the whole picture; Filled draws the part that FillAmount uncovers.</summary>
public enum ImageType { Simple, Filled }
