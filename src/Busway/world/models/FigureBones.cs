namespace Busway.World.Models;

/// <summary>The names of a figure's limb objects (and its ground shadow), which its animation states turn and move.</summary>
public static class FigureBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string ArmL = "Arm L";
    public const string ForearmL = "Forearm L";
    public const string ArmR = "Arm R";
    public const string ForearmR = "Forearm R";
    public const string LegL = "Leg L";
    public const string ShinL = "Shin L";
    public const string FootL = "Foot L";
    public const string LegR = "Leg R";
    public const string ShinR = "Shin R";
    public const string FootR = "Foot R";

    /// <summary>The soft patch on the ground under the figure.</summary>
    public const string Shadow = "Shadow";
}
