using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// The city seen from above as a flat map picture, north up: streets, sidewalks, buildings, the
/// park, the fuel station and the bus stops' painted boxes, with a margin of open ground around.
/// The picture is worked out once per plan and shared, read-only, by every scene that shows it.
/// </summary>
public sealed class CityMap
{
    public const float MetresPerPixel = 0.65f;

    /// <summary>Open ground shown around the city, so the map near its edge is not cut short.</summary>
    public const float Margin = 40f;

    public static readonly Color Outskirts = Color.FromHex("#1E2A22");
    public static readonly Color Road = Color.FromHex("#8C96A3");
    public static readonly Color Sidewalk = Color.FromHex("#4A5563");
    public static readonly Color Block = Color.FromHex("#333C49");
    public static readonly Color Building = Color.FromHex("#252C36");
    public static readonly Color Park = Color.FromHex("#3C7A4B");
    public static readonly Color FuelLot = Color.FromHex("#B06B2A");
    public static readonly Color StopBox = Color.FromHex("#3B8FE0");

    private static readonly Lazy<CityMap> DefaultMap = new(() => new CityMap(CityPlan.Default));


    public CityMap(CityPlan plan)
    {
        Min = plan.Bounds.Min - new Vector2(Margin);
        Max = plan.Bounds.Max + new Vector2(Margin);
        Width = (int)MathF.Ceiling((Max.X - Min.X) / MetresPerPixel);
        Height = (int)MathF.Ceiling((Max.Y - Min.Y) / MetresPerPixel);
        // Painted when the minimap first draws it: a headless run never does.
        Picture = new Texture2D(Width, Height, "City map") { Clamp = true }.PaintWhenNeeded(pixels => Paint(plan, pixels)).KeepOnGpuOnly();
    }

    /// <summary>The map of the game's city, worked out on first use.</summary>
    public static CityMap Default => DefaultMap.Value;

    /// <summary>The south-west and north-east corners of the ground the picture covers.</summary>
    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Where a ground point (world X, world Z) lies on the picture, in pixels from its top-left corner.</summary>
    public Vector2 ToPicture(Vector2 ground) => new((ground.X - Min.X) / MetresPerPixel, (Max.Y - ground.Y) / MetresPerPixel);

    /// <summary>The ground point at a picture point.</summary>
    public Vector2 ToGround(Vector2 picture) => new(Min.X + picture.X * MetresPerPixel, Max.Y - picture.Y * MetresPerPixel);

    /// <summary>The map picture, north up, <see cref="MetresPerPixel"/> to a pixel.</summary>
    public Texture2D Picture { get; }

    private void Paint(CityPlan plan, byte[] pixels)
    {
        var buildings = plan.Buildings.Select(b => b.Footprint).ToArray();
        var stops = plan.BusStops.Select(s => s.Zone).ToArray();
        var fuel = plan.FuelStation;
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var p = ToGround(new Vector2(x + 0.5f, y + 0.5f));
                var c = Classify(plan, p, buildings, stops, fuel);
                var i = (y * Width + x) * 4;
                pixels[i] = Byte(c.R);
                pixels[i + 1] = Byte(c.G);
                pixels[i + 2] = Byte(c.B);
                pixels[i + 3] = 255;
            }
        });
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static Color Classify(CityPlan plan, Vector2 p, GroundRect[] buildings, OrientedRect[] stops, FuelStationSite fuel)
    {
        if (!plan.Bounds.Contains(p)) return Outskirts;
        foreach (var stop in stops)
            if (stop.Contains(p)) return StopBox;
        if (plan.IsDrivable(p)) return Road;
        if (plan.BlockAt(p) is not { } block) return Sidewalk;
        switch (block.Kind)
        {
            case BlockKind.Park:
                return Park;
            case BlockKind.FuelStation when fuel.Lot.Contains(p):
                return FuelLot;
        }
        if (!block.Interior.Contains(p)) return Sidewalk;
        foreach (var b in buildings)
            if (b.Contains(p)) return Building;
        return Block;
    }
}
