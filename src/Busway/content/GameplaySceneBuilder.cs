/*
 * Sets up the sun, city and camera lazily: each step runs only as the caller enumerates, so
 * stopping early leaves the scene without a camera.
 */
using System.Numerics;
using Busway.Content.City;
using Busway.Content.World;
using Busway.Platform;

namespace Busway.Content;

/// <summary>Scene 2 for now: the city under a midday sky, ready for the levels.</summary>
public sealed class GameplaySceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        var sun = new GameObject("Sun");
        CityLighting.Apply(sun.AddComponent<Light>());

        var city = new GameObject("City");
        // Scaled so a city value of 0.5 reports 0.45, keeping 1 for when the camera is ready.
        foreach (var progress in CityBuilder.Build(CityPlan.Default, city.Transform)) yield return progress * 0.9f;

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FarClipPlane = CityLighting.ViewDistance;
        camera.Transform.Position = new Vector3(0, 12, -30);
        camera.Transform.LookAt(Vector3.Zero);
        yield return 1f;
    }
}
