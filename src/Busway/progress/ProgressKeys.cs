using System.Globalization;

namespace Busway.Progress;

/// <summary>
/// Every key the game keeps in the preference store, spelt exactly as stored, the values it
/// writes, and the names of the resources it loads. Nothing else in the game spells them.
/// </summary>
public static class ProgressKeys
{
    public const string CurrentLevel = "CurrentLevel";
    public const string Mode = "Mode";
    public const string Coins = "Coins";
    public const string LevelsUnlocked = "LevelsUnlocked_s";
    public const string SelectedVehicle = "SelectedVehicle";
    /// <summary>The bus model a level activates; nothing writes it.</summary>
    public const string Vehicle = "Vehicle";
    public const string SoundEnabled = "SoundEnabled";
    public const string ControlType = "ControlType";
    public const string FirstTime = "FirstTime";
    public const string License = "License";
    public const string Name = "Name";
    public const string Gender = "Gender";
    public const string DOB = "DOB";
    public const string Class = "Class";
    public const string Status = "Status";
    public const string ModeSelectionOn = "ModeSelectionOn";
    public const string GameStarted = "GameStarted";
    public const string Rate = "Rate";
    public const string MinimapCameraHeight = "MinimapCameraHeight";

    /// <summary>Ownership of bus <paramref name="index"/>: "Vehicle0" … "Vehicle5".</summary>
    public static string VehicleOwned(int index) => Vehicle + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The values the game writes under those keys.</summary>
    public static class Values
    {
        public const string LevelMode = "LevelMode";
        public const string Endless = "Endless";
        /// <summary>Every reader of "Mode" only asks whether it contains this.</summary>
        public const string EndlessMarker = "End";
        public const string Unlocked = "Unlocked";
        public const string Locked = "Locked";
        public const string LicenseIssued = "Ok";
        public const string ModeSelectionDone = "Done";
        public const string RateHidden = "Hide";
        public const string Button = "Button";
        public const string Steering = "Steering";
        public const string Tilt = "Tilt";
        /// <summary>"Gender" and the holder's "Name" the licence card shows, drawn anew for each bus.</summary>
        public const string Male = "M";
        public const string Female = "F";
        public const string MaleHolder = "Doran";
        public const string FemaleHolder = "Lirel";
        /// <summary>The date of birth every main menu start writes under "DOB".</summary>
        public const string MenuBirthDate = "1990/1/1";
        /// <summary>The licence grades under "Status" and the classes under "Class" within each grade.</summary>
        public const string LearnerLicense = "LEARNER DRIVING LICENSE";
        public const string StandardLicense = "Standard DRIVING LICENSE";
        public const string ExpertLicense = "Expert DRIVING LICENSE";
        public const string ClassA = "A";
        public const string ClassB = "B";
        public const string ClassC = "C";
    }

    /// <summary>The packaged resources the game loads by name.</summary>
    public static class Resources
    {
        public const string Settings = "Settings";
    }

    /// <summary>
    /// The desktop settings. Each key has a dot in it, which none of the game's progress keys has,
    /// so the two sets never meet. Volumes are whole per cent; switches are 0 or 1.
    /// </summary>
    public static class Desktop
    {
        public const string FullScreen = "Desktop.FullScreen";
        public const string WindowWidth = "Desktop.WindowWidth";
        public const string WindowHeight = "Desktop.WindowHeight";
        public const string EffectsVolume = "Desktop.EffectsVolume";
        public const string EngineVolume = "Desktop.EngineVolume";
        public const string VoiceVolume = "Desktop.VoiceVolume";
        public const string ShowFps = "Desktop.ShowFps";
    }

    /// <summary>True when "Mode" means endless mode: its value contains "End" (case-sensitive).</summary>
    public static bool IsEndless(string mode) => mode.Contains(Values.EndlessMarker, StringComparison.Ordinal);
}
