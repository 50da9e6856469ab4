using System.Numerics;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// Everything placed for one level, checked against the city. <see cref="Missions"/> lists the
/// drives in play order; <see cref="StartTarget"/> is level 2's opening arrow target.
/// </summary>
public sealed record LevelLayout(
    int Number,
    GroundPose Start,
    MissionRecord Record,
    IReadOnlyList<PickUpStop> PickUps,
    IReadOnlyList<DropOffStop> DropOffs,
    FuelStop? Fuel,
    FinishArchSite? Finish,
    Vector2? StartTarget,
    IReadOnlyList<MissionStep> Missions);
