using Busway.Platform;

namespace Busway.Checks.Chaos;

/// <summary>
/// One thing a restless player does with the devices over a number of frames: a tap, a hold, a
/// click, a drag. <see cref="Apply"/> sets the input for frame n of it, before the engine runs the frame.
/// </summary>
internal sealed record Gesture(string Kind, int Frames, Action<InputState, int> Apply);
