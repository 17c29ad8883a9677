using System.Numerics;

namespace Quillrun.Desktop.Scripting;

/// <summary>One parsed line of an automation script.</summary>
public sealed class ScriptCommand
{
    public int Line { get; init; }
    public ScriptTiming Timing { get; init; }
    /// <summary>Seconds, or a frame number for <see cref="ScriptTiming.AtFrame"/>.</summary>
    public double When { get; init; }
    public ScriptVerb Verb { get; init; }
    /// <summary>Object name (click, tap), scene name (wait-scene), key name, typed text or file path.</summary>
    public string Target { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    /// <summary>Frames a drag takes; wheel steps for a wheel; seconds to wait for a scene.</summary>
    public float Amount { get; init; }

    public override string ToString() => $"line {Line}: {Verb} {Target}".TrimEnd();
}
