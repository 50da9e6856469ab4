using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Animation;

/// <summary>The animator tests' model: a root with an arm and a hand below it, a looping swing, a one-shot drop and a trigger for the drop.</summary>
internal static class SwingingArm
{
    public static (Animator Animator, Transform Arm, Transform Hand) Build(string name)
    {
        var root = new GameObject(name);
        var arm = new GameObject("Arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var hand = new GameObject("Hand", arm.Transform);
        hand.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Swing", new ProceduralClip(1f, true, (p, t) => p.Rotate("Arm", 40 * MathF.Sin(MathF.Tau * t), 0, 0)));
        animator.AddState("Drop", new ProceduralClip(0.5f, false, (p, t) =>
        {
            p.Move("Arm", new Vector3(0, -2 * t, 0));
            p.Rotate("Hand", 0, 0, 360 * t);
        }));
        animator.AddTrigger("Death", "Drop");
        return (animator, arm.Transform, hand.Transform);
    }

    /// <summary>How far a limb is pitched from its rest, in degrees either way.</summary>
    public static float Pitch(Transform t) => MathX.DeltaAngle(0, t.LocalEulerAngles.X);
}
