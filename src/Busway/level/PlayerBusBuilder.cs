using System.Numerics;
using Busway.Level.Bus;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Level;

/// <summary>
/// "SelectionObjects", tagged "Player": the player's bus models (child 0 is the one played), each
/// with its door camera "PickCam", four side cameras and the hood camera. The bus stands where
/// endless mode starts (levels move it to their own start).
/// </summary>
public static class PlayerBusBuilder
{
    /// <summary>Endless mode's start: in the kerb lane of the avenue through the middle of the city, heading north past the park.</summary>
    public static GroundPose EndlessStart
    {
        get
        {
            var city = LevelCatalog.City;
            var avenue = new DirectedSegment(Heading.North, city.Description.BlocksX / 2, city.Description.BlocksZ / 2);
            return new GroundPose(city.LaneCentre(avenue, 0, 14f), Heading.North.Yaw());
        }
    }

    public sealed record Parts(GameObject Selection, VehicleController Bus, MeshRenderer Body, List<GameObject> SideCams, Platform.Camera HoodCam);

    public static Parts Build(Material livery)
    {
        var selection = new GameObject(LevelNames.Objects.SelectionObjects) { Tag = LevelNames.Tags.Player };
        var bus = PlayerBusFactory.Build<BusController>("City Bus", selection.Transform, livery);
        var body = bus.Transform.Find(ModelNames.Parts.Body)!.GameObject.GetComponent<MeshRenderer>()!;
        var start = EndlessStart;
        bus.Transform.Position = new Vector3(start.Position.X, 0, start.Position.Y);
        bus.Transform.Rotation = MathX.FromEuler(0, start.Yaw, 0);

        // The door camera stands on the kerb side, where each stop finds it the clearest view of the door and the walk.
        var door = BusDimensions.DoorStep;
        var doorCam = Cam(LevelNames.Objects.PickCam, bus.Transform, DoorCamera.Stands[0], new Vector3(door.X - 0.6f, 1.1f, door.Z - 0.5f), 55);
        doorCam.AddComponent<DoorCamera>().ViewMask = (Physics.DefaultRaycastLayers | (1 << CityNames.Layers.ViewBlocker)) & ~(1 << CityNames.Layers.SeeThrough);
        doorCam.SetActive(false);

        var side = new List<GameObject>
        {
            Cam("SideCam Left", bus.Transform, new Vector3(-9, 4, -4), new Vector3(0, 1.5f, 1), 55),
            Cam("SideCam Right", bus.Transform, new Vector3(9, 4, -4), new Vector3(0, 1.5f, 1), 55),
            Cam("SideCam Front", bus.Transform, new Vector3(0, 3.5f, 16), new Vector3(0, 1.5f, 0), 55),
            Cam("SideCam Above", bus.Transform, new Vector3(0, 26, -10), new Vector3(0, 0, 4), 50),
        };
        foreach (var cam in side) cam.SetActive(false);
        var hood = bus.Transform.Find(BusNames.Objects.HoodCam)!.GameObject.GetComponent<Platform.Camera>()!;
        bus.GameObject.SetActive(false);
        return new Parts(selection, bus, body, side, hood);
    }

    private static GameObject Cam(string name, Transform bus, Vector3 at, Vector3 lookAt, float fov)
    {
        var go = new GameObject(name, bus);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = MathX.LookRotation(lookAt - at, Vector3.UnitY);
        var cam = go.AddComponent<Platform.Camera>();
        cam.FieldOfView = fov;
        cam.Depth = 3;
        go.Layer = bus.GameObject.Layer;
        return go;
    }
}
