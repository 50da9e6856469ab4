using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Plays named states on the transforms below its object. Each state is a <see cref="ProceduralClip"/>;
/// a trigger is a name that moves the animator to the state registered for it. Switching states
/// blends from the pose of the moment over <see cref="CrossFadeDuration"/> seconds. Time runs on
/// the scaled clock, so a paused game freezes every pose. The clock runs every frame, but the pose
/// it gives is only worked out for the picture (a <see cref="DeferredPose"/>): when a camera may see
/// the model, and at once when a state changes or code asks for <see cref="PoseNow"/>.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, ProceduralClip> _states = new();
    private Dictionary<string, string> _triggers = new();
    private Dictionary<string, int> _boneIndex = new();
    private Dictionary<string, (Vector3 Position, Quaternion Rotation)>? _inheritedRest;
    private AnimatedBone[] _bones = Array.Empty<AnimatedBone>();
    private int _boneCount;
    private Pose? _pose;
    private ProceduralClip? _clip;
    private float _fadeElapsed;
    private bool _fading;
    private bool _settled;
    private DeferredPose? _deferred;

    /// <summary>The state playing now; null until the first <see cref="Play"/>.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds (times <see cref="Speed"/>) spent in the current state.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1f;

    public float CrossFadeDuration { get; set; } = 0.2f;

    public IReadOnlyCollection<string> States => _states.Keys;

    /// <summary>True once a one-shot state has reached its end (it keeps holding its last pose).</summary>
    public bool IsFinished => _clip is { Loop: false } && StateTime >= _clip.Length;

    public void AddState(string name, ProceduralClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states[name] = clip;
    }

    /// <summary>Registers a trigger: setting it plays the given state, which must already exist.</summary>
    public void AddTrigger(string trigger, string state)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        if (!_states.ContainsKey(state)) throw UnknownState(state);
        _triggers[trigger] = state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>
    /// Switches to the state and shows its first pose at once (blended from the current one). A state
    /// that is already playing carries on where it is.
    /// </summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip)) throw UnknownState(state);
        if (state == CurrentState) return;
        // The blend starts from the pose of this moment, which the picture may not have asked for yet.
        PoseNow();
        var first = CurrentState == null;
        CurrentState = state;
        _clip = clip;
        StateTime = 0;
        for (var i = 0; i < _boneCount; i++)
        {
            ref var b = ref _bones[i];
            b.FromPosition = b.Transform.LocalPosition;
            b.FromRotation = b.Transform.LocalRotation;
        }
        _fading = !first && CrossFadeDuration > 0;
        _fadeElapsed = 0;
        _settled = false;
        Evaluate();
    }

    public void SetTrigger(string trigger)
    {
        if (!_triggers.TryGetValue(trigger, out var state))
            throw new ArgumentException($"animator on '{GameObject.Name}' has no trigger '{trigger}' (it has: {List(_triggers.Keys)})", nameof(trigger));
        Play(state);
    }

    protected internal override void Update()
    {
        if (_clip == null || _settled) return;
        var dt = Time.DeltaTime * Speed;
        if (dt <= 0) return;
        StateTime += dt;
        _fadeElapsed += dt;
        if (_fading && _fadeElapsed >= CrossFadeDuration) _fading = false;
        (_deferred ??= new DeferredPose(this, Evaluate)).Request();
        // A finished one-shot with its blend done holds a fixed pose: nothing left to compute.
        if (!_clip.Loop && StateTime >= _clip.Length && !_fading) _settled = true;
    }

    /// <summary>Brings the limbs to the pose of this moment, for code that reads them back.</summary>
    public void PoseNow() => _deferred?.PoseIfStale();

    protected internal override void OnEnable()
    {
        // A pose still owed from before the model was switched off is owed to the picture again.
        if (_deferred is { Stale: true }) _deferred.Request();
    }

    internal override void OnCloned()
    {
        // The copy's limbs were copied mid-pose; it must pose from the template's rest, not from them.
        var rest = new Dictionary<string, (Vector3, Quaternion)>(_inheritedRest ?? new());
        foreach (var (name, i) in _boneIndex) rest[name] = (_bones[i].RestPosition, _bones[i].RestRotation);
        _inheritedRest = rest;
        _states = new Dictionary<string, ProceduralClip>(_states);
        _triggers = new Dictionary<string, string>(_triggers);
        _boneIndex = new Dictionary<string, int>();
        _bones = Array.Empty<AnimatedBone>();
        _boneCount = 0;
        _pose = null;
        _settled = false;
        _deferred = null;
    }

    /// <summary>The bone of that name below this object, found once and then driven every frame.</summary>
    internal ref AnimatedBone Bind(string name)
    {
        if (!_boneIndex.TryGetValue(name, out var index))
        {
            var t = FindBelow(Transform, name)
                ?? throw new InvalidOperationException($"animator on '{GameObject.Name}': state '{CurrentState}' moves '{name}', which is not below it");
            if (_boneCount == _bones.Length) Array.Resize(ref _bones, Math.Max(8, _bones.Length * 2));
            index = _boneCount++;
            var (restPosition, restRotation) = _inheritedRest != null && _inheritedRest.TryGetValue(name, out var r) ? r : (t.LocalPosition, t.LocalRotation);
            _bones[index] = new AnimatedBone
            {
                Transform = t,
                RestPosition = restPosition,
                RestRotation = restRotation,
                FromPosition = t.LocalPosition,
                FromRotation = t.LocalRotation,
                TargetPosition = restPosition,
                TargetRotation = restRotation,
            };
            _boneIndex[name] = index;
        }
        return ref _bones[index];
    }

    private void Evaluate()
    {
        for (var i = 0; i < _boneCount; i++)
        {
            ref var b = ref _bones[i];
            b.TargetPosition = b.RestPosition;
            b.TargetRotation = b.RestRotation;
        }
        _clip!.Sample(_pose ??= new Pose(this), StateTime);
        var w = _fading ? SmoothStep(_fadeElapsed / CrossFadeDuration) : 1f;
        for (var i = 0; i < _boneCount; i++)
        {
            ref var b = ref _bones[i];
            if (w >= 1f)
            {
                b.Transform.LocalPosition = b.TargetPosition;
                b.Transform.LocalRotation = b.TargetRotation;
            }
            else
            {
                b.Transform.LocalPosition = Vector3.Lerp(b.FromPosition, b.TargetPosition, w);
                b.Transform.LocalRotation = Quaternion.Slerp(b.FromRotation, b.TargetRotation, w);
            }
        }
    }

    private ArgumentException UnknownState(string state) =>
        new($"animator on '{GameObject.Name}' has no state '{state}' (it has: {List(_states.Keys)})", nameof(state));

    private static string List(IEnumerable<string> names)
    {
        var s = string.Join(", ", names.Order(StringComparer.Ordinal));
        return s.Length == 0 ? "none" : s;
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static Transform? FindBelow(Transform t, string name)
    {
        foreach (var c in t.Children)
            if (c.GameObject.Name == name) return c;
        foreach (var c in t.Children)
            if (FindBelow(c, name) is { } found) return found;
        return null;
    }
}
