using Busway.Level.Data;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Passengers;

/// <summary>Gives the typed hint the words that fit the level being played.</summary>
public sealed class LevelHint : Component
{
    public Typer Typer = null!;

    protected override void Awake()
    {
        var levels = LevelCatalog.Levels.Levels;
        var number = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1);
        if (number < 1 || number > levels.Count) return;
        var missions = levels[number - 1].Missions;
        var first = missions.Count > 0 ? missions[0] : null;
        Typer.TargetMessage = first?.Kind switch
        {
            MissionKind.Finish => "Drive under the finish arch",
            MissionKind.Fuel => "Follow the arrow to the fuel station and stop in the yellow zone",
            _ => "Follow the arrow and stop inside the glowing zone",
        };
    }
}
