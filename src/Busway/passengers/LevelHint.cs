using System.Numerics;
using Busway.Level;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Passengers;

/// <summary>
/// Gives the typed hint the words that fit the level being played, sizes its plate to the whole
/// message so the plate stays put while the words type out, and shows both only while the player
/// drives (not during a stop, a panel or the pause).
/// </summary>
public sealed class LevelHint : Component
{
    /// <summary>The widest the plate grows, for the longest message.</summary>
    public const float PlateWidth = 1160f;

    /// <summary>About the width of a character of the hint's type, for sizing the plate before anything is drawn.</summary>
    private const float CharacterWidth = 18.5f;
    private const float Padding = 64f;

    public Typer Typer = null!;
    public RectTransform? Plate;
    public CanvasGroup? Group;

    protected override void Awake()
    {
        if (ProgressKeys.IsEndless(PlayerPrefs.GetString(ProgressKeys.Mode)))
        {
            Typer.TargetMessage = "Free drive: the map shows the way to the next stop";
            return;
        }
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
        if (Plate != null) Plate.SizeDelta = new Vector2(MathF.Min(PlateWidth, Typer.TargetMessage.Length * CharacterWidth + Padding), Plate.SizeDelta.Y);
    }

    protected override void LateUpdate()
    {
        if (Group == null) return;
        var driving = GamePlay.instance is { } g && g.ControlCanvas.ActiveInHierarchy;
        Group.Alpha = driving && Typer.TargetMessage.Length > 0 ? 1 : 0;
    }
}
