using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A low-poly person about 1.7 m tall, built as a hierarchy of limb objects so the animator can
/// pose it: Hips (with the legs and feet) and Spine (with the head and arms), each limb its own renderer.
/// The origin is on the ground between the feet, facing +Z. States: "Walk", "Idle", "Sit" and
/// "Death"; the trigger "Death" plays the fall.
/// </summary>
public static class PassengerFigure
{
    private static readonly ConcurrentDictionary<int, Material> Materials = new();

    /// <summary>The figure's root (its Animator already playing "Idle"); the variant picks body type, clothes and colours.</summary>
    public static GameObject Build(Transform? parent, int variant)
    {
        var look = FigureLook.FromVariant(variant);
        var shape = FigureShape.For(look.Build);
        var material = Materials.GetOrAdd(variant, _ => new Material($"Passenger {variant}") { MainTexture = Palette.Texture(look.Colors, $"Passenger {variant}").MakeReadOnly() }.MakeReadOnly());

        var root = new GameObject("Passenger", parent);
        root.Transform.LocalScale = new Vector3(look.Scale);
        var hips = Limb(FigureBones.Hips, root.Transform, new Vector3(0, shape.HipHeight, 0), FigureMeshes.Get(shape, FigurePart.Pelvis), material);
        if (look.Skirt) Part(hips, FigureMeshes.Get(shape, FigurePart.Skirt), material);
        var spine = Limb(FigureBones.Spine, hips, new Vector3(0, shape.SpineOffset, 0), FigureMeshes.Get(shape, FigurePart.Torso), material);
        Limb(FigureBones.Head, spine, new Vector3(0, shape.NeckHeight, 0), FigureMeshes.Get(shape, FigurePart.Head, look.Hair), material);
        foreach (var (arm, forearm, side) in new[] { (FigureBones.ArmL, FigureBones.ForearmL, -1f), (FigureBones.ArmR, FigureBones.ForearmR, 1f) })
        {
            var upper = Limb(arm, spine, shape.Shoulder with { X = side * shape.Shoulder.X }, FigureMeshes.Get(shape, FigurePart.UpperArm), material);
            Limb(forearm, upper, new Vector3(0, -shape.UpperArmLength, 0), FigureMeshes.Get(shape, FigurePart.Forearm), material);
        }
        foreach (var (leg, shin, foot, side) in new[] { (FigureBones.LegL, FigureBones.ShinL, FigureBones.FootL, -1f), (FigureBones.LegR, FigureBones.ShinR, FigureBones.FootR, 1f) })
        {
            var thigh = Limb(leg, hips, shape.HipJoint with { X = side * shape.HipJoint.X }, FigureMeshes.Get(shape, FigurePart.Thigh), material);
            var lower = Limb(shin, thigh, new Vector3(0, -shape.ThighLength, 0), FigureMeshes.Get(shape, FigurePart.Shin), material);
            Limb(foot, lower, new Vector3(0, -(shape.ShinLength - FigureShape.AnkleHeight), 0), FigureMeshes.Get(shape, FigurePart.Foot), material);
        }

        ContactShadow.Add(root.Transform, 0.6f, 0.55f);

        var phase = (variant * 0.618034f) % 1f;
        var animator = root.AddComponent<Animator>();
        animator.AddState(ModelNames.States.Walk, FigureClips.Walk(shape));
        animator.AddState(ModelNames.States.Idle, FigureClips.Idle(shape, phase));
        animator.AddState(ModelNames.States.Sit, FigureClips.Sit(shape, phase));
        animator.AddState(ModelNames.States.Death, FigureClips.Death(shape));
        animator.AddTrigger(ModelNames.States.Death, ModelNames.States.Death);
        animator.Play(ModelNames.States.Idle);
        return root;
    }

    private static Transform Limb(string name, Transform parent, Vector3 joint, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = joint;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return go.Transform;
    }

    private static void Part(Transform limb, Mesh mesh, Material material)
    {
        var r = new GameObject("Skirt", limb).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
