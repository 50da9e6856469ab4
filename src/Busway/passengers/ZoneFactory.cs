using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Plan;

namespace Busway.Passengers;

/// <summary>
/// The trigger zones the bus stops in, and the glowing markers that show the player where they
/// are. Zones sit on the ignore-rays layer so traffic sensors and cameras look through them.
/// </summary>
public static class ZoneFactory
{
    private static readonly ConcurrentDictionary<Color, Material> Glows = new();

    /// <summary>A trigger box standing on the zone's rectangle, tagged for the bus's stop check.</summary>
    public static GameObject Trigger(string name, string tag, Transform parent, OrientedRect zone, float height = 3f)
    {
        var go = new GameObject(name, parent) { Tag = tag, Layer = Physics.IgnoreRaycastLayer };
        go.Transform.Position = Ground.At(zone.Centre);
        go.Transform.Rotation = MathX.FromEuler(0, zone.Yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(zone.Width, height, zone.Length);
        box.Center = new Vector3(0, height / 2, 0);
        return go;
    }

    /// <summary>A see-through column of light over a zone with a floating chevron, in the mission's colour.</summary>
    public static GameObject Marker(string name, Transform parent, OrientedRect zone, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = Ground.At(zone.Centre);
        go.Transform.Rotation = MathX.FromEuler(0, zone.Yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MarkerMesh(zone.Width, zone.Length);
        r.SharedMaterial = Glow(color);
        return go;
    }

    private static Material Glow(Color color) => Glows.GetOrAdd(color, static c =>
        new Material("Marker glow") { Color = c.WithAlpha(0.45f), EmissionColor = c * 0.6f, Unlit = true, Transparent = true, DoubleSided = true }.MakeReadOnly());

    // Scenes are built on several threads at once in the tests, so the shared caches must be safe for that.
    private static readonly ConcurrentDictionary<(float, float), Mesh> Meshes = new();

    private static Mesh MarkerMesh(float width, float length) => Meshes.GetOrAdd((width, length), static k => BuildMarkerMesh(k.Item1, k.Item2).MakeReadOnly());

    private static Mesh BuildMarkerMesh(float width, float length)
    {
        var b = new MeshBuilder();
        var w = width / 2;
        var l = length / 2;
        const float h = 1.6f;
        // Four low walls of light around the zone's edge.
        b.AddQuad(new Vector3(-w, 0.05f, -l), new Vector3(-w, h, -l), new Vector3(-w, h, l), new Vector3(-w, 0.05f, l), Color.White);
        b.AddQuad(new Vector3(w, 0.05f, l), new Vector3(w, h, l), new Vector3(w, h, -l), new Vector3(w, 0.05f, -l), Color.White);
        b.AddQuad(new Vector3(-w, 0.05f, l), new Vector3(-w, h, l), new Vector3(w, h, l), new Vector3(w, 0.05f, l), Color.White);
        b.AddQuad(new Vector3(w, 0.05f, -l), new Vector3(w, h, -l), new Vector3(-w, h, -l), new Vector3(-w, 0.05f, -l), Color.White);
        // A chevron floating above, pointing the way into the zone.
        b.Matrix = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, 5.6f, 0);
        b.AddCone(Vector3.Zero, 0.9f, 1.4f, 4, Color.White);
        return b.Build("Zone marker");
    }
}
