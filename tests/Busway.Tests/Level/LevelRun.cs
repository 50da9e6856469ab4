using System.Numerics;
using System.Text.Json;
using Busway.Ads;
using Busway.Ads.House;
using Busway.Level;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Level;

/// <summary>
/// The real gameplay scene on one level in the headless host, with helpers to read its analytics,
/// put the bus somewhere, and make the bus move at a chosen speed.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    /// <summary>
    /// With <paramref name="ads"/> the internet is reachable and the game's ad networks run with those settings; without, the level plays offline.
    /// The city has no traffic unless <paramref name="traffic"/> asks for it, so the bus's own tests meet nothing on the road.
    /// </summary>
    public LevelRun(int level, string mode = "LevelMode", Action<PrefsStore>? prefs = null, Settings? settings = null, bool testAds = false, bool start = true,
        AdNetworkSettings? ads = null, bool traffic = false)
    {
        T = new TestEngine(GameScenes.All(traffic));
        try
        {
            if (ads != null)
            {
                T.Network.IsReachable = true;
                House = AdNetworks.Install(T.Engine, ads, HouseAdCatalogue.All, seed: 1);
            }
            // A test that brings its own tuning registers it before the scene reads it.
            if (settings != null) Settings.instance = settings;
            T.Engine.Prefs.SetString("Mode", mode);
            T.Engine.Prefs.SetInt("CurrentLevel", level);
            prefs?.Invoke(T.Engine.Prefs);
            T.Engine.LoadSceneNow(SceneNames.Gameplay);
            Ads.isTestAds = testAds;
            G = GamePlay.instance!;
            if (start) T.Step();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public TestEngine T { get; }
    public GamePlay G { get; }
    public BusController Bus => G._currentCar!;
    public GoogleMobileAdsManager Ads => GoogleMobileAdsManager.Instance!;

    /// <summary>The game's ad networks, when the run has them.</summary>
    public HouseAdNetwork? House { get; }

    /// <summary>Runs frames until the condition holds: adverts load on worker threads, so this also allows real time (30 s) for them.</summary>
    public void Await(Func<bool> condition, string what)
    {
        var deadline = Environment.TickCount64 + 30_000;
        var frames = 0;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline) throw new Xunit.Sdk.XunitException(what + " did not happen");
            T.Step();
            // What a worker makes (an advert's painted art) arrives in wall time: past two seconds of game time, let the
            // wall clock run between frames too, so a busy machine cannot run the level's own clock out meanwhile.
#pragma warning disable RS0030 // the test's thread waits here, between frames, not the game's frame
            if (++frames > 120) Thread.Sleep(1);
#pragma warning restore RS0030
        }
    }
    public Transform Ui => G.GamePlayCanvas.Transform;
    public int Level => T.Engine.Prefs.GetInt("CurrentLevel");

    /// <summary>The game's analytics events of one kind, as their level indices, once what the frame has set is written.</summary>
    public List<int> Events(string kind)
    {
        T.Engine.SaveNow();
        var path = Path.Combine(T.DataDirectory, AnalyticsLog.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == kind)
            .Select(e => e.GetProperty("level").GetInt32()).ToList();
    }

    /// <summary>An active trigger zone of the playing level with this tag.</summary>
    public Collider Zone(string tag) =>
        G.Levels[Level - 1].GetComponentsInChildren<Collider>().First(c => c.IsTrigger && c.Tag == tag);

    /// <summary>Puts the bus at rest on the ground at a point, facing along a heading.</summary>
    public void Place(Vector3 at, Quaternion facing)
    {
        Bus.Transform.Position = at with { Y = 0.05f };
        Bus.Transform.Rotation = facing;
        Bus.Body.Velocity = Vector3.Zero;
        Bus.Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Puts the bus <paramref name="metres"/> short of a zone's centre, lined up to drive along it.</summary>
    public void PlaceBefore(Collider zone, float metres)
    {
        var t = zone.Transform;
        Place(t.Position - t.Forward * metres, t.Rotation);
    }

    /// <summary>Drives the bus at about <paramref name="kmh"/> (throttle below it, coasting above) until the condition holds.</summary>
    public void DriveUntil(Func<bool> done, float kmh, int maxFrames = 1800, string? what = null) =>
        T.RunUntil(() =>
        {
            Bus.ExternalInput = Bus.Speed < kmh ? new DriveInput(0.6f, 0, 0, false, false) : DriveInput.None;
            return done();
        }, maxFrames, what);

    /// <summary>How far the bus's middle is past a zone's centre along the zone's length.</summary>
    public float Past(Collider zone) => Vector3.Dot(Bus.Transform.Position - zone.Transform.Position, zone.Transform.Forward);

    /// <summary>
    /// The slowest speed along one axis whose reading (m/s × 3.6 in single precision) is at least
    /// <paramref name="kmh"/>: exactly it where the reading can be exact (3 can, 30 cannot).
    /// </summary>
    public static float MetresPerSecond(float kmh)
    {
        static float Reading(float v) => new Vector3(0, 0, v).Length() * 3.6f;
        var v = kmh / 3.6f;
        while (Reading(v) >= kmh) v = MathF.BitDecrement(v);
        while (Reading(v) < kmh) v = MathF.BitIncrement(v);
        return v;
    }

    public void Dispose() => T.Dispose();
}
