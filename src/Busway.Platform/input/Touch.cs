using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// One finger on the screen. Positions are in pixels from the screen's bottom-left corner with y
/// upward, as touch screens report them (the mouse reads from the top-left, y downward).
/// DeltaPosition is how far the finger moved since the last frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
