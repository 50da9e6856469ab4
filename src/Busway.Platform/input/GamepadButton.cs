namespace Busway.Platform;

/// <summary>Gamepad buttons in the common face/shoulder layout.</summary>
public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Select, Start, DpadUp, DpadDown, DpadLeft, DpadRight }
