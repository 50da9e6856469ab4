/*
 * Turns one deserialised level file into a LevelLayout, or throws a DataFileException at the first
 * problem met. Resolve drives it: the start and mission record are read first, then the stop lists
 * are numbered by passenger, cross-checked against the record, and only then turned into walks and
 * an ordered list of missions. The passenger index given to each visit ties these stages together,
 * since the group checks, the fuel stop and the mission order are all worked out from it. An
 * instance keeps only its file name, level number and city, so nothing carries over between calls.
 */
using System.Numerics;
using Busway.Progress;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// Checks one level file against the city and the rules of the mission flow, and builds its layout.
/// Walks not written in the file are generated from the stop: waiting spot → kerb → door, and back.
/// </summary>
internal sealed class LevelResolver(string file, int number, CityPlan city)
{
    /// <summary>How far an authored walk may end from the door (or start from it) and still meet the bus.</summary>
    private const float DoorTolerance = 0.3f;

    /// <summary>Steps between checked points along a walk, so no leg can cut through a building.</summary>
    private const float WalkSampling = 0.25f;

    /// <summary>How far a start may sit off a lane's centre line, and turn from it.</summary>
    private const float StartLateralTolerance = 0.75f;
    /// <summary>
    /// In degrees, measured against the yaw of the lane the start was located on; a turn of exactly
    /// 5 still passes.
    /// </summary>
    private const float StartYawTolerance = 5f;

    /// <summary>
    /// The order of steps decides which fault is reported when a file has several, and later steps
    /// rely on earlier ones: the walks take group sizes that CheckGroups has already matched to the
    /// record.
    /// </summary>
    public LevelLayout Resolve(LevelFile f)
    {
        var level = f.Level ?? throw Fail("Level", "missing");
        if (level != number) throw Fail("Level", $"is {level}, but {file} holds level {number}");
        var start = ResolveStart(f.Start ?? throw Fail("Start", "missing"));
        var record = ResolveRecord(f.LevelData ?? throw Fail("LevelData", "missing"));
        // Unlike the other top-level values checked here, a missing Finish is accepted and means
        // false; CheckCompletion then decides whether the level can do without one.
        var finish = f.Finish ?? false;

        var picks = Visits(f.PickUps, "PickUps");
        var drops = Visits(f.DropOffs, "DropOffs");
        CheckCompletion(record, finish);
        CheckGroups(picks, "PickUps", record, record._Multi_PickUp, record._AtPickUp, "_Multi_PickUp", "_AtPickUp");
        // Both lists are held to the same TotalPassengers, so everyone picked up is also dropped
        // off, though the two lists may split them differently.
        CheckGroups(drops, "DropOffs", record, record._Multi_Drop, record._AtDrop, "_Multi_Drop", "_AtDrop");
        // CheckGroups does not look at the amount when its flag is false, so a left-over amount
        // with neither flag set has to be caught here.
        if (record.amount > 0 && !record._Multi_PickUp && !record._Multi_Drop)
            throw Fail("LevelData.amount", $"is {record.amount}, but no group boards or leaves");
        // The boarding group's extras wait inside pick-up group 0, which is hidden at every later pick-up.
        if (record._Multi_PickUp && record._AtPickUp != 0)
            throw Fail("LevelData._AtPickUp", $"is {record._AtPickUp}; a group can only board at pick-up 0, where its extras wait");
        var fuel = ResolveFuel(record, picks);
        var startTarget = ResolveStartTarget(f.StartTarget);

        // Group sizes are bounded by now, through amount, to BusStopSite.LargestGroup, which
        // matters because they index the waiting and arrival spots.
        var pickUps = picks.Select((v, i) => PickUp(v, i, record)).ToList();
        var dropOffs = drops.Select((v, i) => DropOff(v, i, record)).ToList();
        var missions = Missions(pickUps, dropOffs, fuel, finish);
        return new LevelLayout(number, start, record, pickUps, dropOffs, fuel, finish ? city.FinishArch : null, startTarget, missions);
    }

    /// <summary>
    /// Narrows down step by step: a lane running the right way, then the distance from its centre
    /// line, the angle to it, the room for the whole bus, and last the stop zones.
    /// </summary>
    private GroundPose ResolveStart(StartFile s)
    {
        var pose = new GroundPose(
            new Vector2(s.X ?? throw Fail("Start.X", "missing"), s.Z ?? throw Fail("Start.Z", "missing")),
            s.Yaw ?? throw Fail("Start.Yaw", "missing"));
        var where = $"({pose.Position.X}, {pose.Position.Y}) facing {pose.Yaw}°";
        if (!city.TryLocate(pose, out var lane)) throw Fail("Start", $"{where} is not on a road lane running that way");
        // Lateral is compared with the centre offset of each lane in this direction and the
        // smallest gap counts, so a start may use any of them.
        var offCentre = Enumerable.Range(0, city.Description.LanesPerDirection).Min(k => MathF.Abs(lane.Lateral - city.LaneOffset(k)));
        if (offCentre > StartLateralTolerance) throw Fail("Start", $"{where} lies {offCentre:0.##} m off the nearest lane's centre line");
        var laneYaw = lane.Segment.Heading.Yaw();
        if (GroundMath.YawDifference(pose.Yaw, laneYaw) > StartYawTolerance) throw Fail("Start.Yaw", $"{pose.Yaw}° does not face along the lane ({laneYaw}°)");
        // The ground the bus covers, centred on the start and turned with it; both the road check
        // and the zone check use it.
        var footprint = new OrientedRect(pose.Position, pose.Forward, BusDimensions.Length, BusDimensions.Width);
        var half = BusDimensions.Length * 0.5f;
        // The centre must keep half a bus length from either end of the segment, and the four
        // corners must be on drivable ground, which also catches a bus turned slightly over the
        // edge.
        if (lane.Along < half || lane.Along > city.SegmentLength - half || !footprint.Corners().All(city.IsDrivable))
            throw Fail("Start", $"a bus at {where} would stand in a junction or off the road");
        // Standing still in a zone at the start would trigger that stop at once.
        var zones = city.BusStops.Select(b => (b.Id, b.Zone))
            .Append(("fuel", city.FuelStation.FuelZone))
            .Append(("finish", city.FinishArch.Trigger));
        foreach (var (id, zone) in zones)
        {
            if (footprint.Overlaps(zone)) throw Fail("Start", $"a bus at {where} would stand in the zone of '{id}'");
        }
        return pose;
    }

    /// <summary>
    /// Every field must be written, even one that its flag leaves without effect, such as _AtDrop
    /// when _Multi_Drop is false.
    /// </summary>
    private MissionRecord ResolveRecord(LevelDataFile d)
    {
        // Unwraps a nullable value or throws with the field's name; arguments are evaluated left
        // to right, so the first missing field in the order below is the one reported.
        T Need<T>(T? value, string field) where T : struct => value ?? throw Fail("LevelData." + field, "missing");
        var record = new MissionRecord(
            Need(d.TotalPassengers, "TotalPassengers"),
            Need(d._FuelMission, "_FuelMission"),
            Need(d._AfterPick, "_AfterPick"),
            Need(d._AfterDrop, "_AfterDrop"),
            Need(d._AfterMission, "_AfterMission"),
            Need(d._Multi_PickUp, "_Multi_PickUp"),
            Need(d._Multi_Drop, "_Multi_Drop"),
            Need(d._AtPickUp, "_AtPickUp"),
            Need(d._AtDrop, "_AtDrop"),
            Need(d.amount, "amount"));
        if (record.TotalPassengers < 0) throw Fail("LevelData.TotalPassengers", $"{record.TotalPassengers} is negative");
        if (record.amount < 0) throw Fail("LevelData.amount", $"{record.amount} is negative");
        if (record.amount > BusStopSite.LargestGroup)
            throw Fail("LevelData.amount", $"{record.amount} extras do not fit a stop (at most {BusStopSite.LargestGroup})");
        return record;
    }

    /// <summary>
    /// Numbers the passengers across the list as it goes. Three entries with no group, a group of 2
    /// and no group get the passenger indices 0, 1 and 4, and carry 5 in all.
    /// </summary>
    private List<StopVisit> Visits(List<StopVisitFile?>? list, string field)
    {
        if (list is null) throw Fail(field, "missing (write [] for none)");
        var visits = new List<StopVisit>();
        var passenger = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i] ?? throw Fail($"{field}[{i}]", "is null");
            var id = entry.Stop ?? throw Fail($"{field}[{i}].Stop", "missing");
            if (!city.TryGetStop(id, out var site)) throw Fail($"{field}[{i}].Stop", $"unknown stop id '{id}'");
            // An absent Group does not match this pattern and so passes, counting as no extras; a
            // written 0 is refused.
            if (entry.Group is < 1) throw Fail($"{field}[{i}].Group", $"{entry.Group} extras; a group has at least one");
            visits.Add(new StopVisit(entry, site, passenger, entry.Group ?? 0));
            // The lead takes one number and each extra another, so the next visit starts after the
            // whole group.
            passenger += 1 + (entry.Group ?? 0);
        }
        return visits;
    }

    /// <summary>
    /// A level ends by the finish line, by refuelling or by delivering passengers. These rules make
    /// sure at least one way exists and that the finish line is not mixed with the others.
    /// </summary>
    private void CheckCompletion(MissionRecord record, bool finish)
    {
        if (number == 1 && !finish) throw Fail("Finish", "level 1 needs the finish line, where the first licence is issued");
        if (finish && (record.TotalPassengers > 0 || record._FuelMission))
            throw Fail("Finish", "crossing the finish line completes the level, so a level with one can have no passengers or fuel stop");
        if (number == 2 && (!record._FuelMission || record.TotalPassengers > 0))
            throw Fail("LevelData._FuelMission", "level 2 completes on refuelling, so it needs a fuel stop and no passengers");
        if (record.TotalPassengers == 0 && !record._FuelMission && !finish)
            throw Fail("LevelData.TotalPassengers", "0 with no fuel stop and no finish line: the level could never be completed");
    }

    /// <summary>
    /// Runs once per list with that list's own flag and index. For entries carrying 1, 1 + 2 and 1
    /// passengers it wants TotalPassengers 5, an index of 1 and an amount of 2.
    /// </summary>
    private void CheckGroups(List<StopVisit> visits, string list, MissionRecord record, bool multi, int at, string multiField, string atField)
    {
        var carried = visits.Sum(v => 1 + v.Group);
        if (carried != record.TotalPassengers)
            throw Fail("LevelData.TotalPassengers", $"is {record.TotalPassengers}, but {list} moves {carried} passengers");
        var groups = visits.Select((v, i) => (v, i)).Where(x => x.v.Group > 0).ToList();
        // With the flag off, the index and amount are not compared, only the absence of groups.
        if (!multi)
        {
            if (groups.Count > 0) throw Fail($"{list}[{groups[0].i}].Group", $"a group is written, but LevelData.{multiField} is false");
            return;
        }
        if (groups.Count == 0) throw Fail($"LevelData.{multiField}", $"is true, but no entry of {list} has a Group");
        if (groups.Count > 1) throw Fail($"{list}[{groups[1].i}].Group", "a second group; the mission record has room for one");
        var (group, index) = groups[0];
        // The index in the record counts passengers, not list entries; the two differ once an
        // earlier entry has carried a group.
        if (group.PassengerIndex != at)
            throw Fail($"LevelData.{atField}", $"is {at}, but the group in {list}[{index}] is passenger {group.PassengerIndex}");
        if (group.Group != record.amount)
            throw Fail($"{list}[{index}].Group", $"is {group.Group}, but LevelData.amount is {record.amount}");
    }

    /// <summary>
    /// Returns null for a level without a fuel mission. Otherwise _AfterMission must be a count
    /// that really occurs, or the level would wait for a moment that never comes.
    /// </summary>
    private FuelStop? ResolveFuel(MissionRecord record, List<StopVisit> picks)
    {
        if (!record._FuelMission)
        {
            if (record._AfterPick) throw Fail("LevelData._AfterPick", "is true, but the level has no fuel mission");
            return null;
        }
        if (!record._AfterPick) throw Fail("LevelData._AfterPick", "must be true: the fuel stop is only offered among the pick-ups");
        // The fuel stop comes up when the count aboard equals _AfterMission; a group boarding jumps some counts.
        var counts = new List<int> { 0 };
        // The number aboard after each visit. Pick-ups of 1 + 2, 1 and 1 give 0, 3, 4 and 5, so an
        // _AfterMission of 1 or 2 is refused.
        counts.AddRange(picks.Select(v => v.PassengerIndex + 1 + v.Group));
        if (!counts.Contains(record._AfterMission))
            throw Fail("LevelData._AfterMission", $"is {record._AfterMission}; the count aboard only takes the values {string.Join(", ", counts)}, so the fuel stop would never come up");
        return new FuelStop(city.FuelStation, record._AfterMission);
    }

    /// <summary>
    /// The words "fuel" and "finish" are tried before the stop ids, so a stop with either name
    /// could not be reached from here.
    /// </summary>
    private Vector2? ResolveStartTarget(string? reference)
    {
        if (number != 2)
        {
            if (reference is not null) throw Fail("StartTarget", "only level 2 opens with a start target");
            return null;
        }
        if (reference is null) throw Fail("StartTarget", "missing; level 2 opens with the arrow on it");
        if (reference == "fuel") return city.FuelStation.Target;
        if (reference == "finish") return city.FinishArch.Target;
        if (city.TryGetStop(reference, out var site)) return site.Target;
        throw Fail("StartTarget", $"'{reference}' is neither \"fuel\", \"finish\" nor a stop id");
    }

    /// <summary>
    /// Only the lead's walk can be written in the file; the extras' walks are always generated from
    /// the stop.
    /// </summary>
    private PickUpStop PickUp(StopVisit visit, int i, MissionRecord record)
    {
        var field = $"PickUps[{i}]";
        var site = visit.Site;
        var lead = visit.File.Path is { } written
            ? Authored(written, $"{field}.Path", site.Door, atEnd: true)
            : Generated([site.WaitingSpots[0], site.KerbStep, site.Door], $"{field}.Stop");
        // Spot 0 belongs to the lead, so extra k waits at spot k. With no group the range is empty
        // and so is the list.
        var extras = Enumerable.Range(1, visit.Group)
            .Select(k => Generated([site.WaitingSpots[k], site.KerbStep, site.Door], $"{field}.Group"))
            .ToList();
        if (visit.Group > 0)
        {
            // Path length over walking speed gives the lead's time to the door. With 3 extras, the
            // last sets off at 3 s, so the walk must take more than 3.5 s.
            var seconds = GroundMath.PathLength(lead.Path) / Walker.Speed;
            // The extras start one a second after the lead and must all be on their way before it boards.
            if (seconds <= record.amount + 0.5f)
                throw Fail(visit.File.Path is null ? $"{field}.Group" : $"{field}.Path", $"the lead's walk takes {seconds:0.#} s, too short for {record.amount} extras to set off one a second");
        }
        return new PickUpStop(site, visit.PassengerIndex, lead, extras);
    }

    /// <summary>
    /// The pick-up walk in reverse: everyone starts at the door, and each passenger ends at a
    /// separate arrival spot, with 0 for the lead.
    /// </summary>
    private DropOffStop DropOff(StopVisit visit, int i, MissionRecord record)
    {
        var field = $"DropOffs[{i}]";
        var site = visit.Site;
        var lead = visit.File.Path is { } written
            ? Authored(written, $"{field}.Path", site.Door, atEnd: false)
            : Generated([site.Door, site.KerbStep, site.ArrivalSpots[0]], $"{field}.Stop");
        var extras = Enumerable.Range(1, visit.Group)
            .Select(k => Generated([site.Door, site.KerbStep, site.ArrivalSpots[k]], $"{field}.Group"))
            .ToList();
        return new DropOffStop(site, visit.PassengerIndex, lead, extras);
    }

    /// <summary>
    /// Reads [x, z] pairs into vectors whose Y holds the z. Only the end at the bus is compared
    /// with the door; the far end may be anywhere walkable.
    /// </summary>
    private Walker Authored(List<float[]?> written, string field, Vector2 door, bool atEnd)
    {
        if (written.Count < 2) throw Fail(field, $"has {written.Count} points; a walk needs at least 2");
        var points = new List<Vector2>();
        for (var k = 0; k < written.Count; k++)
        {
            // The pattern also rejects a null entry, so xz is known to hold two numbers below.
            if (written[k] is not { Length: 2 } xz) throw Fail($"{field}[{k}]", "needs exactly [x, z]");
            points.Add(new Vector2(xz[0], xz[1]));
        }
        var meets = atEnd ? points[^1] : points[0];
        if (Vector2.Distance(meets, door) > DoorTolerance)
            throw Fail(field, $"{(atEnd ? "ends" : "starts")} at ({meets.X}, {meets.Y}), not at the bus door ({door.X:0.##}, {door.Y:0.##})");
        return Checked(points, field, authored: true);
    }

    /// <summary>
    /// These points have no index in the file, so a fault is reported against the field that led to
    /// them.
    /// </summary>
    private Walker Generated(List<Vector2> points, string field) => Checked(points, field, authored: false);

    /// <summary>
    /// Tests the given points first and the ground between them second, so a bad corner is named as
    /// such before any leg is sampled.
    /// </summary>
    private Walker Checked(List<Vector2> points, string field, bool authored)
    {
        for (var k = 0; k < points.Count; k++)
        {
            if (!city.IsWalkable(points[k]))
                throw Fail(authored ? $"{field}[{k}]" : field, $"walk point ({points[k].X:0.##}, {points[k].Y:0.##}) is not on walkable ground");
        }
        for (var k = 1; k < points.Count; k++)
        {
            var from = points[k - 1];
            var to = points[k];
            // Rounding up keeps the samples no more than 0.25 m apart: a leg of 1.1 m gives 5
            // steps of 0.22 m. The loop covers only the 4 inner points, as the ends are already
            // checked, and two equal points give no steps at all.
            var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / WalkSampling);
            for (var s = 1; s < steps; s++)
            {
                // The cast avoids integer division, which would give 0 for every sample and test
                // only the leg's first point.
                var p = Vector2.Lerp(from, to, s / (float)steps);
                if (!city.IsWalkable(p))
                    throw Fail(field, $"the walk from point {k - 1} to point {k} leaves walkable ground at ({p.X:0.##}, {p.Y:0.##})");
            }
        }
        return new Walker(points);
    }

    /// <summary>
    /// Lists pick-ups, then drop-offs, with the fuel stop slotted in by the count aboard, and the
    /// finish last.
    /// </summary>
    private List<MissionStep> Missions(List<PickUpStop> picks, List<DropOffStop> drops, FuelStop? fuel, bool finish)
    {
        var steps = new List<MissionStep>();
        var fuelStep = fuel is null ? null : new MissionStep(MissionKind.Fuel, "fuel", fuel.Station.FuelZone, fuel.Target, fuel.Station.StopPose);
        foreach (var pick in picks)
        {
            // A visit's PassengerIndex equals the number aboard before it. With pick-ups at 0, 3
            // and 4 and AfterMission 3, refuelling comes between the first and second.
            if (fuelStep is not null && fuel!.AfterMission == pick.PassengerIndex)
            {
                steps.Add(fuelStep);
                // Cleared once placed, so that the check after the loop does not add it a second
                // time.
                fuelStep = null;
            }
            steps.Add(new MissionStep(MissionKind.PickUp, pick.Site.Id, pick.Site.Zone, pick.Target, pick.Site.Berth));
        }
        // Still unplaced when refuelling follows the last pick-up, or when the level has no
        // pick-ups; it then comes before the drop-offs.
        if (fuelStep is not null) steps.Add(fuelStep);
        steps.AddRange(drops.Select(d => new MissionStep(MissionKind.DropOff, d.Site.Id, d.Site.Zone, d.Target, d.Site.Berth)));
        // CheckCompletion rules out passengers and fuel on such a level, so this is then the only
        // step.
        if (finish)
        {
            var arch = city.FinishArch;
            steps.Add(new MissionStep(MissionKind.Finish, "finish", arch.Trigger, arch.Target, arch.Pose));
        }
        return steps;
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write the throw themselves, also
    /// inside a ?? expression, and the compiler sees that the path ends there.
    /// </summary>
    private DataFileException Fail(string field, string problem) => new(file, number, field, problem);
}
