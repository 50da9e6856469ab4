using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

/// <summary>
/// Level set-up: paints the bus in the livery chosen in the garage, shows the bus model and puts
/// it on the level's start location; also cycles the four side cameras. A selection the player does
/// not own (left on a locked bus in the garage, or a hand-edited store) drives the first bus.
/// </summary>
public sealed class LevelInitializer : Component
{
    public List<GameObject> Cars = new();
    public List<GameObject> LevelsPositions = new();
    public List<GameObject> SideCam = new();
    public int SideCamIndex;
    public MeshRenderer _BusMat = null!;
    public List<Texture2D> _ColorArray = new();

    protected override void Awake()
    {
        _BusMat.SharedMaterial.MainTexture = _ColorArray[OwnedBuses.Driven(_ColorArray.Count)];

        var settings = Settings.Instance;
        if (settings == null)
        {
            Debug.LogError(TuningCheck.Fault(null)!);
            return;
        }
        // A stored model index outside the list (a damaged or hand-edited store) falls back to the first.
        var v = PlayerPrefs.GetInt(ProgressKeys.Vehicle, 0);
        if (settings.UseCarSelection)
        {
            var selection = GameObject.Find(LevelNames.Objects.SelectionObjects)!.Transform;
            Cars = selection.Children.Select(c => c.GameObject).ToList();
            Cars[InRange(v, Cars.Count)].SetActive(true);
        }
        else
        {
            Cars[0].SetActive(true);
        }

        if (settings.StartLocation)
        {
            var starts = GameObject.Find(LevelNames.Objects.StartLocations)!.Transform;
            LevelsPositions = starts.Children.Select(c => c.GameObject).ToList();
            var level = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1);
            var car = Cars[InRange(v, Cars.Count)];
            car.SetActive(true);
            // A level number without a start location leaves the bus where the scene put it.
            if (!ProgressKeys.IsEndless(PlayerPrefs.GetString(ProgressKeys.Mode)) && level >= 1 && level <= LevelsPositions.Count)
            {
                var marker = LevelsPositions[level - 1].Transform;
                car.Transform.Position = marker.Position;
                car.Transform.Rotation = marker.Rotation;
            }
        }

        AudioListener.Pause = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 0) == 0;
    }

    /// <summary>Shows the next of the four side cameras.</summary>
    public void ChangeCam()
    {
        if (SideCamIndex == 4) SideCamIndex = 0;
        foreach (var cam in SideCam) cam.SetActive(false);
        SideCam[SideCamIndex].SetActive(true);
        SideCamIndex++;
    }

    private static int InRange(int index, int count) => index >= 0 && index < count ? index : 0;
}
