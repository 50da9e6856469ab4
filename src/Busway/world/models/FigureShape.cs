/*
 * Holds the fixed proportions of each body type and hands them out through For, which returns one
 * shared instance per build. FigureMeshes turns the lengths, LimbScale and rings into geometry,
 * while HipHeight is derived from the leg so that it follows any change to it. The ring arrays are
 * shared too and must not be altered after construction.
 */
using System.Numerics;

namespace Busway.World.Models;

/// <summary>
/// A body type's measurements in metres: joint positions in their parent limb's space, limb
/// lengths, and the rings of its pelvis and torso. Limbs hang along −Y from their joints.
/// </summary>
public sealed record FigureShape(
    FigureBuild Build,
    Vector3 HipJoint,
    float ThighLength,
    float ShinLength,
    float SpineOffset,
    Vector3 Shoulder,
    float NeckHeight,
    float UpperArmLength,
    float ForearmLength,
    float LimbScale,
    LoftRing[] Pelvis,
    LoftRing[] Torso)
{
    /// <summary>Height of the ankle joint above the sole.</summary>
    public const float AnkleHeight = 0.06f;

    /// <summary>Height of the hips above the ground when standing straight.</summary>
    public float HipHeight => -HipJoint.Y + ThighLength + ShinLength;

    /// <summary>
    /// Throws for a build not listed, so each new FigureBuild value needs an arm and an instance
    /// here.
    /// </summary>
    public static FigureShape For(FigureBuild build) => build switch
    {
        FigureBuild.Slim => Slim,
        FigureBuild.Sturdy => Sturdy,
        FigureBuild.Woman => Woman,
        _ => throw new ArgumentOutOfRangeException(nameof(build), build, "no such body type"),
    };

    /// <summary>
    /// The baseline, with LimbScale 1. Rings read height, half width, front, rear, corner radius,
    /// and must not descend or Loft rejects them. Hip height is 0.04 + 0.44 + 0.447 = 0.927.
    /// </summary>
    private static readonly FigureShape Slim = new(
        FigureBuild.Slim, new Vector3(0.09f, -0.04f, 0), 0.44f, 0.447f, 0.05f, new Vector3(0.205f, 0.405f, 0), 0.47f, 0.28f, 0.25f, 1f,
        new LoftRing[] { new(-0.11f, 0.14f, 0.08f, -0.09f, 0.07f), new(-0.02f, 0.16f, 0.095f, -0.1f, 0.08f), new(0.07f, 0.155f, 0.09f, -0.095f, 0.08f) },
        new LoftRing[]
        {
            new(0f, 0.145f, 0.09f, -0.09f, 0.07f), new(0.18f, 0.16f, 0.1f, -0.095f, 0.08f), new(0.32f, 0.18f, 0.11f, -0.1f, 0.085f),
            new(0.4f, 0.178f, 0.095f, -0.09f, 0.085f), new(0.45f, 0.13f, 0.07f, -0.07f, 0.06f), new(0.49f, 0.065f, 0.045f, -0.045f, 0.035f),
        });

    /// <summary>
    /// Joint heights and limb lengths equal Slim's, so it stands equally tall; the bulk comes from
    /// wider joints, larger rings and LimbScale, which takes the upper arm's top radius from 0.05
    /// to 0.059.
    /// </summary>
    private static readonly FigureShape Sturdy = new(
        FigureBuild.Sturdy, new Vector3(0.1f, -0.04f, 0), 0.44f, 0.447f, 0.05f, new Vector3(0.235f, 0.405f, 0), 0.47f, 0.28f, 0.25f, 1.18f,
        new LoftRing[] { new(-0.11f, 0.16f, 0.1f, -0.1f, 0.08f), new(-0.02f, 0.18f, 0.12f, -0.11f, 0.09f), new(0.07f, 0.18f, 0.13f, -0.105f, 0.09f) },
        new LoftRing[]
        {
            new(0f, 0.175f, 0.13f, -0.1f, 0.09f), new(0.16f, 0.19f, 0.16f, -0.105f, 0.1f), new(0.32f, 0.205f, 0.13f, -0.11f, 0.1f),
            new(0.4f, 0.2f, 0.1f, -0.1f, 0.095f), new(0.45f, 0.15f, 0.075f, -0.075f, 0.07f), new(0.49f, 0.075f, 0.05f, -0.05f, 0.04f),
        });

    /// <summary>
    /// Shorter legs give a hip height of 0.04 + 0.42 + 0.43 = 0.89. NeckHeight stays 0.02 below the
    /// top torso ring, as in the other shapes.
    /// </summary>
    private static readonly FigureShape Woman = new(
        FigureBuild.Woman, new Vector3(0.095f, -0.04f, 0), 0.42f, 0.43f, 0.05f, new Vector3(0.178f, 0.385f, 0), 0.45f, 0.27f, 0.24f, 0.88f,
        new LoftRing[] { new(-0.11f, 0.155f, 0.085f, -0.1f, 0.075f), new(-0.02f, 0.175f, 0.095f, -0.11f, 0.085f), new(0.07f, 0.15f, 0.085f, -0.09f, 0.075f) },
        new LoftRing[]
        {
            new(0f, 0.125f, 0.08f, -0.08f, 0.06f), new(0.16f, 0.135f, 0.085f, -0.085f, 0.065f), new(0.3f, 0.155f, 0.115f, -0.09f, 0.08f),
            new(0.38f, 0.155f, 0.09f, -0.085f, 0.075f), new(0.43f, 0.115f, 0.065f, -0.065f, 0.055f), new(0.47f, 0.058f, 0.04f, -0.04f, 0.03f),
        });
}
