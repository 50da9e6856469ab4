namespace Busway.Level;

/// <summary>Why a level failed, for the line the failure panel adds to its message.</summary>
public enum LevelFailure
{
    TimeUp,
    Crashes,
    Obstacle,
}
