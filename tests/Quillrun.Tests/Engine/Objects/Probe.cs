/*
 * Records engine callbacks as text so that tests can compare their order. Each override goes
 * through Note, which adds one entry to Into; Awake, Start and Update then run the optional hook a
 * test has set, so the note comes before whatever the hook logs.
 */
using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

/// <summary>A behaviour that writes each moment the engine gives it into a shared list, tagged with its name and frame.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Starts as a list of its own, so notes made before a test assigns a shared one have somewhere
    /// to go; they are not carried over.
    /// </summary>
    public List<string> Into { get; set; } = new();
    public string Label { get; set; }
    public bool WithFrames { get; set; }
    public Action OnAwake { get; set; }
    public Action OnUpdate { get; set; }
    public Func<IEnumerator> RoutineOnStart { get; set; }

    private string Who => Label ?? gameObject.name;

    /// <summary>
    /// Who is worked out at each note, so a Label set later changes only later entries.
    /// </summary>
    private void Note(string moment) => Into.Add(WithFrames ? $"{Who}.{moment}@{Time.frameCount}" : $"{Who}.{moment}");

    protected override void Awake() { Note("Awake"); OnAwake?.Invoke(); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start()
    {
        Note("Start");
        if (RoutineOnStart != null) StartRoutine(RoutineOnStart());
    }
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Note("Enter(" + other.gameObject.name + ")");
    protected internal override void OnTriggerExit(Collider other) => Note("Exit(" + other.gameObject.name + ")");
    protected internal override void OnTapped() => Note("Tapped");
}
