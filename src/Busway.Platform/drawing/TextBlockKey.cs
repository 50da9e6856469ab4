namespace Busway.Platform;

/// <summary>Everything that decides how a text is broken into lines and sized in its rectangle.</summary>
internal readonly record struct TextBlockKey(string Content, float Width, float Height, float Size, float MinSize, float LineSpacing, bool Wrap, bool Bold);
