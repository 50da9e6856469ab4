using System.Numerics;
using System.Collections;
using Busway.Level;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Models;

namespace Busway.Passengers;

/// <summary>
/// The level's mission sequence: pick-ups in order with the optional fuel stop among them, then
/// the drop-offs in boarding order. It shows only the current mission's objects, aims the arrow
/// at it, walks the passengers to and from the bus and completes the level after the last one.
/// </summary>
public sealed class PassengerSystem : Component, IStopPassengers
{
    /// <summary>The latest one woken in the running engine, until it is destroyed.</summary>
    public static PassengerSystem? Instance => Registry.Get<PassengerSystem>();

    public bool IsPickUpComplete;
    public bool IsDropComplete;
    public GameObject? Levels;
    public GameObject? SittingPaasenger;
    public GameObject? DropPaasenger;
    public int CurrentLevel;
    public int TotalPicked;
    public int TotalDroppped;
    public List<LevelData> PassengersData = new();
    public GameObject? LevelPassengerParent;
    public GameObject? PickArrowsParent;
    public GameObject? DropArrowsParent;

    /// <summary>
    /// False when SetData fails; GoToBus and GoToStation test it before touching the record's
    /// lists, which may then be empty or hold nulls.
    /// </summary>
    private bool _ready;

    /// <summary>Passengers of the running drop-off, by index, still on their way to the station.</summary>
    private readonly HashSet<int> _leaving = new();
    private int _groupExtras;

    private LevelData D => PassengersData[CurrentLevel - 1];

    /// <summary>Passengers sitting in the bus now: the seated figures on show.</summary>
    public int Seated => _ready ? D.Sitting.Count(s => s != null && s.ActiveSelf) : 0;
    private Transform LevelRoot => Levels!.Transform.GetChild(CurrentLevel - 1);

    protected override void Awake()
    {
        Registry.Register(this);
        Registry.Register<IStopPassengers>(this);
        _ready = SetData();
        if (!_ready) return;
        ActivateNextPickMission();
    }

    public bool SetData()
    {
        Levels = Lookup(PassengerNames.Objects.Levels);
        SittingPaasenger = Lookup(PassengerNames.Objects.SittingPassenger);
        DropPaasenger = Lookup(PassengerNames.Objects.DropPassenger);
        if (Levels == null || SittingPaasenger == null || DropPaasenger == null) return false;

        CurrentLevel = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1);
        if (CurrentLevel < 1 || CurrentLevel > Levels.Transform.ChildCount || CurrentLevel > PassengersData.Count)
        {
            ScreenNotice.Show($"Level {CurrentLevel} has no passenger missions; drive on without them.");
            return false;
        }
        LevelPassengerParent = LevelRoot.GetChild(PassengerNames.LevelRoot.PickUps).GameObject;
        PickArrowsParent = LevelRoot.GetChild(PassengerNames.LevelRoot.PickMarkers).GameObject;
        DropArrowsParent = LevelRoot.GetChild(PassengerNames.LevelRoot.DropMarkers).GameObject;

        for (var i = 0; i < PassengersData.Count; i++)
        {
            var d = PassengersData[i];
            d.name = "Level " + (i + 1);
            Resize(d.Pick, d.TotalPassengers);
            Resize(d.Drop, d.TotalPassengers);
            Resize(d.Sitting, d.TotalPassengers);
        }
        if (MissingObject() is { } fault)
        {
            ScreenNotice.Show($"Level {CurrentLevel}: {fault}; the level runs without its passengers.");
            return false;
        }
        var seats = SittingPaasenger.Transform.GetChild(CurrentLevel - 1);
        var leaving = DropPaasenger.Transform.GetChild(CurrentLevel - 1);
        for (var i = 0; i < D.TotalPassengers; i++)
        {
            D.Pick[i] = LevelPassengerParent.Transform.GetChild(i).GetChild(PassengerNames.Mission.Walker).GameObject;
            D.Drop[i] = leaving.GetChild(i).GameObject;
            D.Sitting[i] = seats.GetChild(i).GameObject;
        }
        if (CurrentLevel == 2) Aim(LevelRoot.GetChild(PassengerNames.LevelRoot.StartTarget));
        DeactivateAll();
        ActivateNextPickMission();
        // A level without passengers or fuel stop is driven to its finish line: the arrow shows the way there.
        if (IsPickUpComplete && D.TotalPassengers == 0 && LevelRoot.ChildCount > PassengerNames.LevelRoot.FinishLine
            && LevelRoot.GetChild(PassengerNames.LevelRoot.FinishLine).Find(PassengerNames.Objects.Target) is { } finish)
            Aim(finish);
        return true;
    }

    /// <summary>
    /// What the level's scene lacks for its record, naming the object, or null when all is there:
    /// the containers must hold a group, walker and seat for every passenger, every walker a path
    /// with its event slots, and the level root its mission children.
    /// </summary>
    private string? MissingObject()
    {
        var root = LevelRoot;
        if (root.ChildCount <= PassengerNames.LevelRoot.FuelStop || (CurrentLevel == 2 && root.ChildCount <= PassengerNames.LevelRoot.StartTarget)) return $"'{root.GameObject.Name}' lacks its mission children";
        if (root.GetChild(PassengerNames.LevelRoot.FuelStop).ChildCount <= PassengerNames.Mission.Fuel || FuelStop(root).ChildCount <= PassengerNames.Mission.Target) return $"'{root.GameObject.Name}' has no fuel stop with a target";
        var seats = SittingPaasenger!.Transform;
        var leaving = DropPaasenger!.Transform;
        if (seats.ChildCount < CurrentLevel || leaving.ChildCount < CurrentLevel) return "a passenger container for the level is missing";
        var seatRow = seats.GetChild(CurrentLevel - 1);
        var leaveRow = leaving.GetChild(CurrentLevel - 1);
        var total = D.TotalPassengers;
        foreach (var (container, what) in new[] { (LevelPassengerParent!.Transform, "pick-up groups"), (PickArrowsParent!.Transform, "pick-up markers"), (DropArrowsParent!.Transform, "drop-off markers"), (seatRow, "seated passengers"), (leaveRow, "leaving passengers") })
            if (container.ChildCount < total) return $"'{container.GameObject.Name}' holds {container.ChildCount} {what} for {total} passengers";
        for (var i = 0; i < total; i++)
        {
            var group = LevelPassengerParent.Transform.GetChild(i);
            if (group.ChildCount < PassengerNames.Mission.GroupTargetFromEnd) return $"pick-up group '{group.GameObject.Name}' has no guidance target";
            if (DropArrowsParent.Transform.GetChild(i).ChildCount <= PassengerNames.Mission.Target) return $"drop-off marker '{DropArrowsParent.Transform.GetChild(i).GameObject.Name}' has no guidance target";
            if ((PathFault(group.GetChild(PassengerNames.Mission.Walker).GameObject) ?? PathFault(leaveRow.GetChild(i).GameObject)) is { } fault) return fault;
        }
        return null;
    }

    /// <summary>
    /// Bus_Passenger_Helper takes the first or last event slot when it wakes, so an empty list
    /// would fail there.
    /// </summary>
    private static string? PathFault(GameObject walker) => walker.GetComponent<PathFollower>() switch
    {
        null => $"walker '{walker.Name}' has no path follower",
        { Events.Count: 0 } => $"walker '{walker.Name}' has a path without event slots",
        _ => null,
    };

    /// <summary>
    /// Leaves the fuel stop alone; FuelMissionComplete hides that itself.
    /// </summary>
    public void DeactivateAll()
    {
        foreach (var parent in new[] { DropArrowsParent, PickArrowsParent, LevelPassengerParent })
            foreach (var child in parent!.Transform.Children) child.GameObject.SetActive(false);
    }

    public void ActivateNextPickMission()
    {
        if (IsPickUpComplete) return;
        if (D._FuelMission && D._AfterMission == TotalPicked && D._AfterPick)
        {
            var fuel = FuelStop(LevelRoot);
            fuel.GameObject.SetActive(true);
            Aim(fuel.GetChild(PassengerNames.Mission.Target));
        }
        else if (TotalPicked < D.TotalPassengers)
        {
            var group = LevelPassengerParent!.Transform.GetChild(TotalPicked);
            group.GameObject.SetActive(true);
            PickArrowsParent!.Transform.GetChild(TotalPicked).GameObject.SetActive(true);
            Aim(group.GetChild(group.ChildCount - PassengerNames.Mission.GroupTargetFromEnd));
        }
        else
        {
            IsPickUpComplete = true;
        }
    }

    public void ActivateNextDropMission()
    {
        if (IsDropComplete)
        {
            GamePlay.instance!.FinishLevel();
            return;
        }
        if (!IsPickUpComplete) return;
        if (TotalDroppped < D.TotalPassengers)
        {
            var marker = DropArrowsParent!.Transform.GetChild(TotalDroppped);
            marker.GameObject.SetActive(true);
            Aim(marker.GetChild(PassengerNames.Mission.Target));
        }
        else
        {
            IsDropComplete = true;
        }
    }

    /// <summary>
    /// The bus has stopped at the current mission: its glowing marker and the arrow go, so nothing
    /// tints the bus or hangs over the door camera's view while it stands there (the next mission
    /// brings them back), and the walks of this stop are moved along the kerb to meet the door
    /// where the bus actually stands.
    /// </summary>
    public void StopStarted(Vector3 door)
    {
        if (!_ready) return;
        foreach (var parent in new[] { PickArrowsParent, DropArrowsParent })
            foreach (var marker in parent!.Transform.Children) marker.GameObject.SetActive(false);
        LevelRoot.GetChild(PassengerNames.LevelRoot.FuelStop).GetChild(0).GameObject.SetActive(false);
        DirectionArrowScript.Instance!.Arrow.Enabled = false;
        foreach (var walk in StopFollowers()) MeetDoor(walk, door);
    }

    /// <summary>The last two waypoints of every walk are the step off the kerb and the door; both shift with the bus.</summary>
    private static void MeetDoor(PathFollower walk, Vector3 door)
    {
        var w = walk.Waypoints;
        if (w.Count < 2) return;
        var shift = door - w[^1];
        shift.Y = 0;
        if (shift.Length() > MaxDoorShift) return;
        w[^1] += shift;
        w[^2] += shift;
    }

    /// <summary>A bus stopped within its zone stands at most this far from where the walks were laid out.</summary>
    private const float MaxDoorShift = 12f;

    public IReadOnlyList<IReadOnlyList<Vector3>> StopWalks() => StopFollowers().Select(f => (IReadOnlyList<Vector3>)f.Waypoints).ToList();

    /// <summary>The path followers of everyone who walks at the stop under way.</summary>
    private List<PathFollower> StopFollowers()
    {
        if (!_ready) return [];
        var walkers = new List<GameObject?>();
        if (IsPickUpComplete)
        {
            var k = TotalDroppped;
            var extras = D._Multi_Drop && D._AtDrop == k ? D.amount : 0;
            for (var n = k; n <= k + extras && n < D.TotalPassengers; n++) walkers.Add(D.Drop[n]);
        }
        else if (TotalPicked < D.TotalPassengers)
        {
            var k = TotalPicked;
            walkers.Add(D.Pick[k]);
            if (D._Multi_PickUp && D._AtPickUp == k)
            {
                var group = D.Pick[0]!.Transform.Parent!;
                for (var i = 1; i <= D.amount && k + i < group.ChildCount; i++) walkers.Add(group.GetChild(k + i).GameObject);
            }
        }
        return walkers.Select(w => w?.GetComponent<PathFollower>()).OfType<PathFollower>().ToList();
    }

    public void FuelMissionComplete()
    {
        D._FuelMission = false;
        D._AfterDrop = false;
        D._AfterPick = false;
        FuelStop(LevelRoot).GameObject.SetActive(false);
        DeactivateAll();
        ActivateNextPickMission();
        ActivateNextDropMission();
    }

    public void GoToBus()
    {
        if (!_ready)
        {
            HandBackWithoutPassengers();
            return;
        }
        var k = TotalPicked;
        StartWalking(D.Pick[k]!);
        if (D._Multi_PickUp && D._AtPickUp == k) StartCoroutine(initializeMultiPick());
    }

    public IEnumerator initializeMultiPick()
    {
        var i = 1;
        while (i <= D.amount)
        {
            yield return new WaitForSeconds(1f);
            // The group's other walkers are siblings of the first pick-up walker: with TotalPicked
            // 0 and amount 2, children 1 and 2 of that group. TotalPicked is read afresh at each
            // start, so the last walker must set off before Sit runs, or the indexes shift.
            StartWalking(D.Pick[0]!.Transform.Parent!.GetChild(TotalPicked + i).GameObject);
            i++;
        }
    }

    public void Sit()
    {
        var k = TotalPicked;
        D.Pick[k]!.SetActive(false);
        D.Sitting[k]!.SetActive(true);
        TotalPicked = k + 1;
        if (D._Multi_PickUp && k == D._AtPickUp)
        {
            var walkers = D.Pick[0]!.Transform.Parent!;
            var seats = D.Sitting[0]!.Transform.Parent!;
            for (var j = 0; j < D.amount; j++)
            {
                walkers.GetChild(TotalPicked + j).GameObject.SetActive(false);
                seats.GetChild(TotalPicked + j).GameObject.SetActive(true);
            }
            TotalPicked += D.amount;
        }
        Achievements.PassengersPicked(TotalPicked - k);
        DeactivateAll();
        ActivateNextPickMission();
        ActivateNextDropMission();
    }

    public void GoToStation()
    {
        if (!_ready)
        {
            HandBackWithoutPassengers();
            return;
        }
        // A stop already under way (its zone reported twice) must not start its walkers again.
        if (_leaving.Count > 0) return;
        var k = TotalDroppped;
        _groupExtras = D._Multi_Drop && D._AtDrop == k ? Math.Clamp(D.amount, 0, D.TotalPassengers - k - 1) : 0;
        for (var n = k; n <= k + _groupExtras; n++) _leaving.Add(n);
        LeaveBus(k);
        if (_groupExtras > 0) StartCoroutine(initializeMultiDrop());
    }

    /// <summary>The group's extras leave one a second after their lead, in boarding order.</summary>
    public IEnumerator initializeMultiDrop()
    {
        var first = TotalDroppped;
        var i = 1;
        while (i <= _groupExtras)
        {
            yield return new WaitForSeconds(1f);
            LeaveBus(first + i);
            i++;
        }
    }

    /// <summary>
    /// A leaving passenger has reached the station and waits there. The stop ends with the last of
    /// its group: then the next drop-off shows and the bus is handed back, or the level completes.
    /// Until then the bus stays put, so it cannot stop again in the zone it stands in.
    /// </summary>
    public void AtStation(GameObject walker)
    {
        var n = D.Drop.IndexOf(walker);
        // Only a passenger on its way from this stop counts, and only once.
        if (!_leaving.Remove(n)) return;
        walker.GetComponentInChildren<Animator>()?.Play(ModelNames.States.Idle);
        TotalDroppped++;
        Achievements.PassengerDropped();
        if (_leaving.Count > 0) return;
        DeactivateAll();
        ActivateNextDropMission();
        var failed = GamePlay.instance!.Fail_Panel.ActiveInHierarchy;
        if (IsDropComplete)
        {
            if (!failed) GamePlay.instance.FinishLevel();
        }
        else if (!failed)
        {
            GamePlay.instance.DisablePickCam();
        }
    }

    /// <summary>With no passengers to walk, a stop still closes its door and gives the bus back, so the level stays playable.</summary>
    private void HandBackWithoutPassengers()
    {
        // Keeps the order and delay of PassengerController: door first, control two seconds later.
        GamePlay.instance!.CloseDoor();
        GamePlay.instance.Invoke(nameof(GamePlay.DisablePickCam), 2f);
    }

    private void LeaveBus(int n)
    {
        D.Sitting[n]!.SetActive(false);
        var walker = D.Drop[n]!;
        walker.SetActive(true);
        StartWalking(walker);
    }

    private static void StartWalking(GameObject walker)
    {
        walker.GetComponentInChildren<Animator>()?.Play(ModelNames.States.Walk);
        walker.GetComponent<PathFollower>()!.StartWalk();
    }

    private static Transform FuelStop(Transform levelRoot) => levelRoot.GetChild(PassengerNames.LevelRoot.FuelStop).GetChild(PassengerNames.Mission.Fuel);

    private static void Aim(Transform target)
    {
        // The arrow's Awake sets Instance, so it must run before this component's Awake, which
        // aims through SetData.
        var arrow = DirectionArrowScript.Instance!;
        arrow.Arrow.Enabled = true;
        arrow.Target = target;
    }

    private static GameObject? Lookup(string name)
    {
        var found = GameObject.Find(name);
        if (found == null) Debug.LogError(name + " Object not found");
        return found;
    }

    private static void Resize(List<GameObject?> list, int count)
    {
        // Surplus goes from the end: five entries cut to three lose indexes 3 and 4.
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(null);
    }
}
