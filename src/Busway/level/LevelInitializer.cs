using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

/// <summary>
/// Level set-up: paints the bus in the livery chosen in the garage, shows the bus model and puts
/// it on the level's start location; also cycles the four side cameras.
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
        var s = PlayerPrefs.GetInt("SelectedVehicle", 0);
        _BusMat.SharedMaterial.MainTexture = _ColorArray[s];

        var settings = Settings.Instance!;
        if (settings.UseCarSelection)
        {
            var selection = GameObject.Find("SelectionObjects")!.Transform;
            Cars = selection.Children.Select(c => c.GameObject).ToList();
            Cars[PlayerPrefs.GetInt("Vehicle", 0)].SetActive(true);
        }
        else
        {
            Cars[0].SetActive(true);
        }

        if (settings.StartLocation)
        {
            var starts = GameObject.Find("Start Locations")!.Transform;
            LevelsPositions = starts.Children.Select(c => c.GameObject).ToList();
            var level = PlayerPrefs.GetInt("CurrentLevel", 1);
            var v = PlayerPrefs.GetInt("Vehicle", 0);
            Cars[v].SetActive(true);
            if (!PlayerPrefs.GetString("Mode").Contains("End", StringComparison.Ordinal))
            {
                var marker = LevelsPositions[level - 1].Transform;
                Cars[v].Transform.Position = marker.Position;
                Cars[v].Transform.Rotation = marker.Rotation;
            }
        }

        AudioListener.Pause = PlayerPrefs.GetInt("SoundEnabled", 0) == 0;
    }

    public void ChangeCam()
    {
        if (SideCamIndex == 4) SideCamIndex = 0;
        foreach (var cam in SideCam) cam.SetActive(false);
        SideCam[SideCamIndex].SetActive(true);
        SideCamIndex++;
    }
}
