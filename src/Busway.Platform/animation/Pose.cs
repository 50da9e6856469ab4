using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// What a clip writes to while it is sampled: turns and moves of named transforms below the
/// animator, relative to their rest pose (the pose they had when first animated). Bones a clip
/// leaves alone go back to rest; several writes to one bone add up.
/// </summary>
public sealed class Pose
{
    private readonly Animator _owner;

    internal Pose(Animator owner) => _owner = owner;

    /// <summary>Turns the bone from rest by Euler angles in degrees, applied as <see cref="MathX.FromEuler(float, float, float)"/> does.</summary>
    public void Rotate(string bone, float x, float y, float z) => Rotate(bone, MathX.FromEuler(x, y, z));

    public void Rotate(string bone, Quaternion rotation)
    {
        ref var b = ref _owner.Bind(bone);
        b.TargetRotation = Quaternion.Normalize(b.TargetRotation * rotation);
    }

    /// <summary>Moves the bone from its rest position, in its parent's space.</summary>
    public void Move(string bone, Vector3 offset)
    {
        ref var b = ref _owner.Bind(bone);
        b.TargetPosition += offset;
    }
}
