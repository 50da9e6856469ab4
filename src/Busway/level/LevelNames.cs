namespace Busway.Level;

/// <summary>
/// The names level play shares with its scene: tags, object names and the child positions of the
/// interface root and the licence card, spelt as the scene spells them.
/// </summary>
public static class LevelNames
{
    public static class Tags
    {
        public const string Fuel = "Fuel";
        public const string PickPoint = "PickPoint";
        public const string DropPoint = "DropPoint";
        public const string Finish = "Finish";
        public const string Enemy = "Enemy";
        public const string Controls = "Controls";
        public const string Player = "Player";
        public const string UI = "UI";
    }

    public static class Objects
    {
        /// <summary>Root of the player's bus models; traffic wants the exact name, passengers a substring.</summary>
        public const string SelectionObjects = "SelectionObjects";
        public const string StartLocations = "Start Locations";
        /// <summary>The door camera, a direct child of each bus model.</summary>
        public const string PickCam = "PickCam";
        /// <summary>A level root's two route guides by name: the way to the fuel station, then the way to the bus stand.</summary>
        public const string ToFuel = "ToFuel";
        public const string ToBusStand = "ToBusStand";
        /// <summary>The revive panel's close button, beside its counter.</summary>
        public const string Close = "Close";
    }

    /// <summary>Children of the interface root (tag "UI"), by position.</summary>
    public static class UiRoot
    {
        public const int PausePanel = 0;
        public const int FailPanel = 1;
        public const int CompletePanel = 2;
        public const int RevivePanel = 3;
        public const int Loading = 4;
        /// <summary>Child of <see cref="CompletePanel"/>: the next-level button.</summary>
        public const int NextButton = 1;
        /// <summary>Children of <see cref="Loading"/>: the bar's image and the percentage text.</summary>
        public const int LoadingBar = 0;
        public const int LoadingText = 2;
    }

    /// <summary>Children of the licence card, by position.</summary>
    public static class LicenseCard
    {
        /// <summary>The control that carries on after level 1 issues the first licence.</summary>
        public const int FirstIssue = 1;
        /// <summary>The control shown once a completed level has raised the licence.</summary>
        public const int AfterCompletion = 2;
    }
}
