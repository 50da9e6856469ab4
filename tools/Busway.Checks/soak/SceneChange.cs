namespace Busway.Checks.Soak;

/// <summary>
/// The scene changes a player can make: from a level, restart it, go on to the next or leave for
/// the menu; from free driving, restart or leave (through the start-up scene); from the menu, play
/// a level or drive free.
/// </summary>
internal enum SceneChange
{
    Restart,
    Next,
    Menu,
    Play,
    FreeDrive,
}
