/*
 * Assembles one drivable bus under a single root object, each step building on the one before. The
 * rig comes first because its controller and wheel colliders are what the later steps fill in or
 * follow. The body must be added before the doors, which are looked up by name among its parts,
 * and the layer is set last so that it reaches all the children created on the way. The caller
 * gets the controller back, already wired to its wheels, sounds and visuals.
 */
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Level.Bus;

/// <summary>Puts together a drivable bus: the physical rig, the model with its working doors, its sounds and the in-cab hood camera.</summary>
public static class PlayerBusFactory
{
    public static T Build<T>(string name, Transform? parent, Material livery) where T : VehicleController, new()
    {
        var root = new GameObject(name, parent);
        var controller = BusRig.Build<T>(root);
        BusModel.AddBody(root, livery);
        AddDoors(root.Transform);
        controller.WheelVisuals = BusModel.AddWheels(root, controller.Wheels);

        controller.EngineSound = Sound(root, "Engine", ProceduralClips.EngineLoop(), loop: true, volume: 0.5f);
        controller.CrashSound = Sound(root, "Crash", ProceduralClips.Crash(), loop: false, volume: 0.9f);
        controller.HornSound = Sound(root, "Horn", ProceduralClips.Horn(), loop: true, volume: 0.8f);

        var hood = new GameObject(BusNames.Objects.HoodCam, root.Transform);
        hood.Transform.LocalPosition = BusDimensions.DriverEye;
        hood.Transform.LocalRotation = MathX.FromEuler(6, 0, 0);
        var cam = hood.AddComponent<Platform.Camera>();
        cam.FieldOfView = 68;
        cam.NearClipPlane = 0.1f;
        cam.Depth = 2;
        // Starts switched off, so adding a bus does not change the view until other code enables
        // this camera.
        cam.Enabled = false;

        SetLayer(root.Transform, BusNames.Layers.PlayerBus);
        return controller;
    }

    /// <summary>Makes the model's two doors open and close for passengers.</summary>
    private static void AddDoors(Transform bus)
    {
        foreach (var name in new[] { ModelNames.Parts.FrontDoor, ModelNames.Parts.MiddleDoor })
        {
            // The null-forgiving lookups assume the body carries these part names; a renamed door
            // or leaf fails here, while the bus is being built.
            var door = bus.Find(name)!;
            var component = door.GameObject.AddComponent<BusDoor>();
            component.Leaves = [door.Find(ModelNames.Parts.FrontLeaf)!, door.Find(ModelNames.Parts.RearLeaf)!];
            // The two leaves hinge at opposite edges, so they need opposite turns for both to
            // swing the same way through the opening.
            component.OpenYaw = [BusDoors.LeafOpenDegrees, -BusDoors.LeafOpenDegrees];
        }
    }

    private static AudioSource Sound(GameObject root, string name, AudioClip clip, bool loop, float volume)
    {
        var go = new GameObject(name, root.Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
