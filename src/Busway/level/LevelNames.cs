namespace Busway.Level;

/// <summary>
/// The names level play shares with its scene: tags, object names, the interface root's child
/// positions and the player's layer, spelt as the scene spells them.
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
        public const string PickCam = "PickCam";
        public const string HoodCam = "HoodCam";
        public const string ToFuel = "ToFuel";
        public const string ToBusStand = "ToBusStand";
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

    public static class Layers
    {
        /// <summary>The player's bus, which its own cameras look past.</summary>
        public const int PlayerBus = 10;
    }
}
