/*
 * Turns engine callbacks into text entries that tests compare as an ordered list.
 */
using Busway.Platform;

namespace Busway.Tests.Platform.Core;

/// <summary>Writes every callback it receives into a shared journal as "name:Callback".</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Set this before AddComponent, which can run Awake at once; later entries would otherwise be
    /// split between two lists.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    /// <summary>
    /// False silences the four per-frame callbacks, so the journal does not depend on how many
    /// frames ran; the lifecycle callbacks are still noted.
    /// </summary>
    public bool RecordFrames { get; set; } = true;

    private void Note(string what) => Journal.Add($"{Name}:{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void FixedUpdate()
    {
        if (RecordFrames) Note("FixedUpdate");
    }

    protected internal override void Update()
    {
        if (RecordFrames) Note("Update");
    }

    protected internal override void LateUpdate()
    {
        if (RecordFrames) Note("LateUpdate");
    }

    protected internal override void OnGUI()
    {
        if (RecordFrames) Note("OnGUI");
    }
}
