using System.Numerics;
using Busway.Level.Data;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>
/// The passenger missions' own objects: the direction arrow over the bus and the stop-side door
/// controller, then — once the level set-up has shown the bus with its seats — the mission
/// controller with every level's record, which aims the arrow as soon as it wakes.
/// </summary>
public static class PassengerMissionsBuilder
{
    public static void BuildGuidance(Transform bus)
    {
        var arrowRoot = new GameObject("Direction Arrow");
        arrowRoot.AddComponent<ArrowMount>().Bus = bus;
        var arrow = arrowRoot.AddComponent<DirectionArrowScript>();
        var shape = new GameObject("Arrow", arrowRoot.Transform);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = ArrowMesh();
        renderer.SharedMaterial = new Material("Arrow") { Color = Color.FromHex("#3FD16B"), EmissionColor = Color.FromHex("#1E6B35") };
        renderer.Enabled = false;
        arrow.Arrow = renderer;

        new GameObject("Bus Station Controller").AddComponent<Bus_Station_Controller>();
    }

    /// <summary>
    /// Made after the level set-up, so the bus (and the seats inside it) is showing when it wakes.
    /// Each build makes fresh records from the checked level files, which the running level then changes.
    /// </summary>
    public static PassengerSystem BuildController(IReadOnlyList<LevelLayout> levels)
    {
        var missions = new GameObject("PassengerSystem").AddComponent<PassengerSystem>();
        missions.PassengersData = levels.Select(l => Record(l.Record)).ToList();
        return missions;
    }

    private static LevelData Record(MissionRecord r) => new()
    {
        TotalPassengers = r.TotalPassengers,
        _FuelMission = r._FuelMission,
        _AfterPick = r._AfterPick,
        _AfterDrop = r._AfterDrop,
        _AfterMission = r._AfterMission,
        _Multi_PickUp = r._Multi_PickUp,
        _Multi_Drop = r._Multi_Drop,
        _AtPickUp = r._AtPickUp,
        _AtDrop = r._AtDrop,
        amount = r.amount,
    };

    /// <summary>A fat arrow pointing along +Z: a shaft and a four-sided head.</summary>
    private static Mesh ArrowMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, -0.5f), new Vector3(0.45f, 0.25f, 1.6f), Color.White);
        b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 0.3f);
        b.AddCone(Vector3.Zero, 0.65f, 1.1f, 4, Color.White);
        return b.Build("Direction arrow");
    }
}
