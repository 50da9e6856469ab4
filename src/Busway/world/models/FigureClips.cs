using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The figures' animation states as functions of time. Angles are degrees from the standing rest
/// pose: a negative pitch swings a hanging limb forward, a positive one bends a shin back.
/// </summary>
public static class FigureClips
{
    /// <summary>The walking pace the walk cycle's steps match, in metres per second.</summary>
    public const float WalkSpeed = 1.4f;

    /// <summary>One walk cycle (two steps) covers this many metres.</summary>
    public const float StrideLength = 1.4f;

    public static ProceduralClip Walk(FigureShape s)
    {
        const float period = StrideLength / WalkSpeed;
        var legLength = s.ThighLength + s.ShinLength;
        var thighSwing = MathX.Rad2Deg * MathF.Asin(StrideLength / 4 / legLength);
        return new ProceduralClip(period, true, (p, t) =>
        {
            var phi = MathF.Tau * t / period;
            var sin = MathF.Sin(phi);
            var left = thighSwing * sin;
            // The hips ride lowest with both feet down and highest as the legs pass.
            var drop = legLength * (1 - MathF.Cos(left * MathX.Deg2Rad));
            p.Move(FigureBones.Hips, new Vector3(0, 0.012f - drop, 0));
            p.Rotate(FigureBones.Hips, 0, 6 * sin, 2 * MathF.Cos(2 * phi));
            p.Rotate(FigureBones.Spine, 4, -10 * sin, -2 * MathF.Cos(2 * phi));
            p.Rotate(FigureBones.Head, -3, 4 * sin, 0);
            p.Rotate(FigureBones.LegL, -left, 0, 0);
            p.Rotate(FigureBones.LegR, left, 0, 0);
            var kneeL = Knee(phi);
            var kneeR = Knee(phi + MathF.PI);
            p.Rotate(FigureBones.ShinL, kneeL, 0, 0);
            p.Rotate(FigureBones.ShinR, kneeR, 0, 0);
            // Feet stay level on the ground, the back one rolling onto its toes as it lifts.
            p.Rotate(FigureBones.FootL, left - kneeL + 0.3f * MathF.Max(0, kneeL - 20), 0, 0);
            p.Rotate(FigureBones.FootR, -left - kneeR + 0.3f * MathF.Max(0, kneeR - 20), 0, 0);
            p.Rotate(FigureBones.ArmL, 20 * sin, 0, -5);
            p.Rotate(FigureBones.ArmR, -20 * sin, 0, 5);
            p.Rotate(FigureBones.ForearmL, -12 - 16 * MathF.Max(0, -sin), 0, 0);
            p.Rotate(FigureBones.ForearmR, -12 - 16 * MathF.Max(0, sin), 0, 0);
        });
    }

    /// <summary>Knee bend over the cycle: folding as the foot leaves the ground, straight again before it lands.</summary>
    private static float Knee(float phi)
    {
        var swing = MathF.Max(0, MathF.Cos(phi + 0.17f * MathF.PI));
        var loading = MathF.Max(0, MathF.Sin(2 * (phi - 0.5f * MathF.PI)));
        return 4 + 58 * swing * MathF.Sqrt(swing) + 8 * loading;
    }

    /// <summary>Standing: breathing, a slow shift of weight from leg to leg and a look around.</summary>
    public static ProceduralClip Idle(FigureShape s, float phase)
    {
        const float period = 12f;
        var legLength = s.ThighLength + s.ShinLength;
        return new ProceduralClip(period, true, (p, t) =>
        {
            var breath = MathF.Sin(MathF.Tau * (t / 4 + phase));
            var shift = MathF.Sin(MathF.Tau * (t / period + phase));
            var look = MathF.Sin(MathF.Tau * (2 * t / period + phase * 3));
            var sway = 0.025f * shift;
            var tilt = 2.5f * shift;
            var legLean = MathX.Rad2Deg * MathF.Atan(sway / legLength);
            p.Move(FigureBones.Hips, new Vector3(sway, -0.008f * MathF.Abs(shift), 0));
            p.Rotate(FigureBones.Hips, 0, 3 * shift, -tilt);
            p.Rotate(FigureBones.Spine, -1.2f * breath, -2 * shift, tilt * 0.8f);
            p.Rotate(FigureBones.Head, 2 * breath, 14 * look, -tilt * 0.3f);
            foreach (var (leg, shin, foot, bend) in new[] { (FigureBones.LegL, FigureBones.ShinL, FigureBones.FootL, MathF.Max(0, shift)), (FigureBones.LegR, FigureBones.ShinR, FigureBones.FootR, MathF.Max(0, -shift)) })
            {
                p.Rotate(leg, -5 * bend, 0, tilt - legLean);
                p.Rotate(shin, 10 * bend, 0, 0);
                p.Rotate(foot, -5 * bend, 0, legLean - tilt);
            }
            p.Rotate(FigureBones.ArmL, -3, 0, -5 - 1.5f * breath);
            p.Rotate(FigureBones.ArmR, -3, 0, 5 + 1.5f * breath);
            p.Move(FigureBones.ArmL, new Vector3(0, 0.004f * breath, 0));
            p.Move(FigureBones.ArmR, new Vector3(0, 0.004f * breath, 0));
            p.Rotate(FigureBones.ForearmL, -10, 0, 0);
            p.Rotate(FigureBones.ForearmR, -10, 0, 0);
        });
    }

    /// <summary>
    /// Seated with thighs level and feet on the floor: the seat's front edge sits just ahead of the
    /// figure's origin and the seat surface at <see cref="SeatHeight"/>.
    /// </summary>
    public static ProceduralClip Sit(FigureShape s, float phase)
    {
        var drop = s.HipHeight - (s.ShinLength - s.HipJoint.Y);
        return new ProceduralClip(6f, true, (p, t) =>
        {
            var breath = MathF.Sin(MathF.Tau * (t / 4 + phase));
            p.Move(FigureBones.Hips, new Vector3(0, -drop, -0.22f));
            p.Rotate(FigureBones.Spine, -6 - 1.2f * breath, 0, 0);
            p.Rotate(FigureBones.Head, 6 + 1.5f * breath, 10 * MathF.Sin(MathF.Tau * (t / 6 + phase)), 0);
            p.Rotate(FigureBones.LegL, -88, 0, -4);
            p.Rotate(FigureBones.LegR, -88, 0, 4);
            p.Rotate(FigureBones.ShinL, 86, 0, 3);
            p.Rotate(FigureBones.ShinR, 86, 0, -3);
            p.Rotate(FigureBones.FootL, 2, 0, 1);
            p.Rotate(FigureBones.FootR, 2, 0, -1);
            p.Rotate(FigureBones.ArmL, -16, 0, -4);
            p.Rotate(FigureBones.ArmR, -16, 0, 4);
            p.Rotate(FigureBones.ForearmL, -46, 0, 8);
            p.Rotate(FigureBones.ForearmR, -46, 0, -8);
        });
    }

    /// <summary>How far the seat surface is above the floor for <see cref="Sit"/>.</summary>
    public static float SeatHeight(FigureShape s) => s.ShinLength - 0.07f * s.LimbScale;

    /// <summary>Struck and thrown backwards: arms fly up, the body topples and ends lying on its back.</summary>
    public static ProceduralClip Death(FigureShape s)
    {
        const float impact = 0.2f, fallStart = 0.1f, fallEnd = 0.9f, length = 1.6f;
        var hip = s.HipHeight;
        const float lying = 0.11f;
        return new ProceduralClip(length, false, (p, t) =>
        {
            var k = Ease(t / impact);
            var u = Math.Clamp((t - fallStart) / (fallEnd - fallStart), 0f, 1f);
            var fall = u * u;
            var settle = Ease((t - fallEnd) / (length - fallEnd));
            var theta = 90 * fall;
            var tip = MathX.FromEuler(-theta, 0, 0);
            var pivot = Vector3.Transform(new Vector3(0, hip, 0), tip) - new Vector3(0, hip, 0);
            var bounce = t > fallEnd ? 0.05f * MathF.Sin(MathF.PI * settle) * (1 - settle) : 0;
            p.Move(FigureBones.Hips, pivot + new Vector3(0, lying * Ease(u) + bounce, 0));
            p.Rotate(FigureBones.Hips, -theta, 0, 0);
            // The shadow slides back under the falling body.
            p.Move(FigureBones.Shadow, new Vector3(0, 0, pivot.Z * 0.5f));

            var end = Ease(u);
            p.Rotate(FigureBones.Spine, Mix(-25 * k, 3, end), 0, 0);
            p.Rotate(FigureBones.Head, Mix(-20 * k, 4, end), 25 * settle, 0);
            p.Rotate(FigureBones.ArmL, Mix(-70 * k, -8, end), 0, Mix(-35 * k, -72, end));
            p.Rotate(FigureBones.ArmR, Mix(-70 * k, -4, end), 0, Mix(35 * k, 64, end));
            p.Rotate(FigureBones.ForearmL, Mix(-30 * k, -25, end), 0, 0);
            p.Rotate(FigureBones.ForearmR, Mix(-30 * k, -12, end), 0, 0);
            p.Rotate(FigureBones.LegL, Mix(-15 * k, -12, end), 0, -8 * end);
            p.Rotate(FigureBones.LegR, Mix(-15 * k, -2, end), 0, 6 * end);
            p.Rotate(FigureBones.ShinL, Mix(25 * k, 24, end), 0, 0);
            p.Rotate(FigureBones.ShinR, Mix(25 * k, 6, end), 0, 0);
            p.Rotate(FigureBones.FootL, 20 * end, 0, -10 * end);
            p.Rotate(FigureBones.FootR, 10 * end, 0, 12 * end);
        });
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
