namespace Busway.Platform;

/// <summary>Index width of a mesh: 16-bit meshes hold at most 65,536 vertices.</summary>
public enum IndexFormat { Bits16, Bits32 }
