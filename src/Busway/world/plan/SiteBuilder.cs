using System.Numerics;
using Busway.World.Models;

namespace Busway.World.Plan;

/// <summary>Places the named sites (bus stops, the fuel station, the finish arch) halfway along their segments.</summary>
internal static class SiteBuilder
{
    public const float FuelLotLength = 60f;
    private const float FuelLotDepth = 18f;
    private const float KerbGap = 0.1f;

    public static BusStopSite BusStop(CityPlan plan, BusStopDescription description)
    {
        var s = description.Segment;
        var kerb = plan.HalfRoad;
        var a = plan.SegmentLength * 0.5f;
        var half = BusStopSite.ZoneLength * 0.5f;
        // The painted box starts a hand's width off the kerb so all of it is road surface.
        var zone = plan.RectOnSegment(s, a - half, a + half, kerb - KerbGap - BusStopSite.ZoneWidth, kerb - KerbGap);
        // The platform reaches a metre into the road so the spot outside the door counts as the stop's own.
        var platform = plan.RectOnSegment(s, a - half, a + half, kerb - 1f, kerb + plan.Description.SidewalkWidth);
        var berth = new GroundPose(plan.LaneCentre(s, 0, a), s.Heading.Yaw());
        var door = berth.Local(BusDimensions.DoorAhead, BusDimensions.DoorRight);
        var kerbStep = plan.Point(s, a + BusDimensions.DoorAhead, kerb + 0.6f);
        var facingRoad = (s.Heading.Yaw() + 270f) % 360f;
        var shelter = new GroundPose(plan.Point(s, a - 2f, kerb + plan.Description.SidewalkWidth - 0.9f), facingRoad);
        Vector2 Spot(float along, float behindKerb) => plan.Point(s, a + along, kerb + behindKerb);
        return new BusStopSite(
            description.Id,
            description.Name,
            s,
            a,
            zone,
            platform,
            berth,
            door,
            kerbStep,
            shelter,
            [Spot(-2f, 2f), Spot(-3.5f, 1.6f), Spot(-5f, 2f), Spot(-6.5f, 1.6f), Spot(-8f, 2f)],
            [Spot(-0.5f, 2.2f), Spot(-2.5f, 2.6f), Spot(1.5f, 2.6f), Spot(-4f, 2.2f), Spot(3f, 2.2f)]);
    }

    /// <summary>
    /// The station across the kerb of its frontage, measured in depth behind the kerb: a separating island
    /// (0–1.5 m) with an 18 m gap at each end (room for a bus's S-bend off the kerb lane), the drive lane (1.5–8 m), the pump island (8–10 m) and the kiosk at the back.
    /// </summary>
    public static FuelStationSite FuelStation(CityPlan plan)
    {
        var s = plan.Description.FuelFrontage;
        var kerb = plan.HalfRoad;
        var a = plan.SegmentLength * 0.5f;
        OrientedRect Rect(float alongFrom, float alongTo, float depthFrom, float depthTo) =>
            plan.RectOnSegment(s, a + alongFrom, a + alongTo, kerb + depthFrom, kerb + depthTo);
        var half = FuelLotLength * 0.5f;
        var facingLane = (s.Heading.Yaw() + 270f) % 360f;
        return new FuelStationSite(
            s,
            Lot: Rect(-half, half, 0f, FuelLotDepth),
            DriveArea: Rect(-half, half, 0f, 8f),
            DriveLane: Rect(-half, half, 1.5f, 8f),
            Island: Rect(-12f, 12f, 0f, 1.5f),
            PumpIsland: Rect(-10f, 10f, 8f, 10f),
            Pumps: [new(plan.Point(s, a - 6f, kerb + 9f), facingLane), new(plan.Point(s, a, kerb + 9f), facingLane), new(plan.Point(s, a + 6f, kerb + 9f), facingLane)],
            Canopy: Rect(-14f, 14f, 1.5f, 12f),
            CanopyHeight: 6f,
            Kiosk: Rect(2f, 24f, 12.5f, FuelLotDepth),
            FuelZone: Rect(-BusStopSite.ZoneLength * 0.5f, BusStopSite.ZoneLength * 0.5f, 2.5f, 2.5f + BusStopSite.ZoneWidth),
            StopPose: new GroundPose(plan.Point(s, a, kerb + 4.75f), s.Heading.Yaw()));
    }

    public static FinishArchSite FinishArch(CityPlan plan)
    {
        var s = plan.Description.FinishSegment;
        var a = plan.SegmentLength * 0.5f;
        var pillar = plan.HalfRoad + 1f;
        return new FinishArchSite(
            s,
            a,
            new GroundPose(plan.Point(s, a, 0), s.Heading.Yaw()),
            plan.RectOnSegment(s, a - 1f, a + 1f, KerbGap - plan.HalfRoad, plan.HalfRoad - KerbGap),
            plan.Point(s, a, -pillar),
            plan.Point(s, a, pillar));
    }
}
