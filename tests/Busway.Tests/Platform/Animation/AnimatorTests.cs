/*
 * Plays the shared swinging-arm rig on a test clock and compares limb transforms with values
 * worked out from its two clips. Swing pitches the arm by 40 sin(2πt) degrees and loops every
 * second; Drop lowers the arm by 2t and rolls the hand by 360t degrees for half a second, then
 * holds. A test creates the engine, builds the rig, plays a state, lets time run and reads the
 * pose.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using static Busway.Tests.Platform.Animation.SwingingArm;

namespace Busway.Tests.Platform.Animation;

public class AnimatorTests
{
    private static (Animator Animator, Transform Arm, Transform Hand) Rig() => SwingingArm.Build("Rig");

    [Fact]
    public void LoopingStateKeepsMovingAndRepeatsEveryLength()
    {
        using var t = new TestEngine();
        var (animator, arm, _) = Rig();
        animator.Play("Swing");
        Assert.Equal("Swing", animator.CurrentState);

        t.RunSeconds(0.25f);
        var quarter = Pitch(arm);
        t.RunSeconds(0.25f);
        var half = Pitch(arm);
        // 1.25 s in all is a quarter of the way into the second loop, so the pitch should be back
        // near 40 degrees.
        t.RunSeconds(0.75f);
        var again = Pitch(arm);

        Assert.InRange(quarter, 35, 40.1f);
        Assert.InRange(MathF.Abs(half), 0, 5);
        Assert.Equal(quarter, again, 2f);
        Assert.False(animator.IsFinished);
    }

    [Fact]
    public void PausedClockFreezesThePose()
    {
        using var t = new TestEngine();
        var (animator, arm, _) = Rig();
        animator.Play("Swing");
        t.RunSeconds(0.1f);
        var before = arm.LocalRotation;
        Time.TimeScale = 0;
        t.RunSeconds(0.3f);
        Assert.Equal(before, arm.LocalRotation);
    }

    [Fact]
    public void TriggerPlaysItsStateAndTheOneShotHoldsItsLastPose()
    {
        using var t = new TestEngine();
        var (animator, arm, hand) = Rig();
        animator.CrossFadeDuration = 0;
        animator.Play("Swing");
        t.RunSeconds(0.3f);

        animator.SetTrigger("Death");
        Assert.Equal("Drop", animator.CurrentState);
        t.RunSeconds(2f);

        Assert.True(animator.IsFinished);
        // The fall ends at t = 0.5, which puts the arm at 1.5 - 2 × 0.5 = 0.5 and the hand at 360
        // × 0.5 = 180 degrees.
        Assert.Equal(new Vector3(0, 0.5f, 0), arm.LocalPosition);
        Assert.Equal(0, Pitch(arm), 3f); // the swing no longer drives the arm: back to rest
        Assert.Equal(180, MathX.Wrap(hand.LocalEulerAngles.Z), 1f);

        animator.SetTrigger("Death");
        t.Step();
        Assert.Equal(new Vector3(0, 0.5f, 0), arm.LocalPosition); // a second trigger does not restart the fall
    }

    [Fact]
    public void SwitchingStatesBlendsFromThePoseOfTheMoment()
    {
        using var t = new TestEngine();
        var (animator, arm, _) = Rig();
        animator.CrossFadeDuration = 0.4f;
        animator.Play("Drop");
        Assert.Equal(new Vector3(0, 1.5f, 0), arm.LocalPosition); // the first state shows at once, unblended
        t.RunSeconds(1f);
        Assert.Equal(0.5f, arm.LocalPosition.Y, 3);

        animator.Play("Swing");
        // Halfway through the 0.4 s blend the arm is between the fall's 0.5 and its rest height of
        // 1.5, which Swing leaves alone.
        t.RunSeconds(0.2f);
        Assert.InRange(arm.LocalPosition.Y, 0.6f, 1.4f);
        t.RunSeconds(0.3f);
        Assert.Equal(1.5f, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void CopyOfAnAnimatedObjectPosesFromTheSameRest()
    {
        using var t = new TestEngine();
        var (animator, arm, _) = Rig();
        animator.Play("Swing");
        t.RunSeconds(0.25f);
        // Copied while the arm is pitched about 40 degrees; taking that as rest would add the
        // swing on top and put the copy near 80.
        var copy = GameObject.Instantiate(animator.GameObject);
        t.Step();
        Assert.Equal(Pitch(arm), Pitch(copy.Transform.Find("Arm")!), 1f);
        Assert.Equal("Swing", copy.GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Each row holds a label for the failure text, the call to refuse and a fragment its message
    /// must contain. The states are listed alphabetically, not in the order the rig adds them.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> Refusals => new()
    {
        { "unknown state", a => a.Play("Run"), "no state 'Run' (it has: Drop, Swing)" },
        { "unknown trigger", a => a.SetTrigger("Jump"), "no trigger 'Jump' (it has: Death)" },
        { "trigger for a missing state", a => a.AddTrigger("Sit", "Seated"), "no state 'Seated'" },
        { "clip moving a missing bone", a => { a.AddState("Wave", new ProceduralClip(1, true, (p, _) => p.Rotate("Wrist", 0, 0, 10))); a.Play("Wave"); }, "'Wrist', which is not below it" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void RefusalsNameTheObjectAndWhatIsMissing(string what, Action<Animator> act, string message)
    {
        using var t = new TestEngine();
        var (animator, _, _) = Rig();
        var e = Assert.ThrowsAny<Exception>(() => act(animator));
        // This is the name given in Rig(), so renaming the object there breaks the check.
        Assert.Contains("'Rig'", e.Message);
        Assert.True(e.Message.Contains(message), $"{what}: {e.Message}");
    }
}
