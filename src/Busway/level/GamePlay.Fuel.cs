using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    public const float FillSeconds = 4f;

    /// <summary>The bus has stopped on the fuel station (and is held): hide the play interface and fill up.</summary>
    public void ActivateFuelWindow()
    {
        StopPassengers?.StopStarted(DoorStep());
        PauseEvent();
        StartFilling();
    }

    public void StartFilling()
    {
        FuelFillSound.Play();
        Tween.Value(FuelBar, 100, FillSeconds).OnComplete(FillComplete);
    }

    /// <summary>The tank is full: release the bus and go on with the level; refuelling is all of level 2.</summary>
    public void FillComplete()
    {
        ResumeEvent();
        _currentCar?.CarResumeEvent();
        FuelFillSound.Stop();
        switch (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 2))
        {
            case 6:
                Level6Info.SetActive(true);
                ControlCanvas.SetActive(false);
                break;
            case 2:
                FinishLevel();
                break;
            default:
                StopPassengers?.FuelMissionComplete();
                break;
        }
    }

    /// <summary>The button of level 6's information panel.</summary>
    public void Level6Function()
    {
        StopPassengers?.FuelMissionComplete();
        ControlCanvas.SetActive(true);
    }

    /// <summary>Switches the level's guidance from the way to the fuel station to the way to the bus stand.</summary>
    public void NextPath()
    {
        var level = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1);
        if (level < 1 || level > Levels.Count) return;
        var root = Levels[level - 1].Transform;
        root.Find(LevelNames.Objects.ToFuel)?.GameObject.SetActive(false);
        root.Find(LevelNames.Objects.ToBusStand)?.GameObject.SetActive(true);
    }
}
