namespace Busway.Checks.Soak;

/// <summary>The scene changes a player can make: from a level, restart it, go on to the next or leave for the menu; from the menu, play.</summary>
internal enum SceneChange
{
    Restart,
    Next,
    Menu,
    Play,
}
