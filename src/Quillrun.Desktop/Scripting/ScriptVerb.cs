namespace Quillrun.Desktop.Scripting;

/// <summary>What one line of an automation script does.</summary>
public enum ScriptVerb
{
    /// <summary>Press and release the pointer over a shown interface element, by object name.</summary>
    Click,
    /// <summary>Press and release over a scene object (its collider's centre, else its position) projected to the screen.</summary>
    Tap,
    /// <summary>Press and release at a screen point in pixels.</summary>
    TapAt,
    /// <summary>Press at one point, move to another over some frames, release.</summary>
    Drag,
    /// <summary>Press over a shown interface element, keep it down for some seconds, release.</summary>
    Hold,
    Wheel,
    Key,
    Type,
    Screenshot,
    WaitScene,
    Quit,
}
