namespace Busway.Platform;

/// <summary>How the player steers with the mouse, from the two global steering settings.</summary>
public enum SteeringMethod
{
    /// <summary>On-screen left and right arrows (both settings off).</summary>
    Buttons,
    /// <summary>An on-screen steering wheel dragged with the mouse.</summary>
    Wheel,
    /// <summary>The mouse's horizontal position across the screen, like tilting a phone.</summary>
    Tilt,
}
