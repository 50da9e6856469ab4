namespace Busway.World.Models;

/// <summary>The limb meshes a figure is made of; left and right limbs share one mesh.</summary>
public enum FigurePart
{
    Pelvis,
    Skirt,
    Torso,
    Head,
    UpperArm,
    Forearm,
    Thigh,
    Shin,
    Foot,
}
