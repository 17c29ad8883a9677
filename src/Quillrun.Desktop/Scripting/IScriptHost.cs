using System.Numerics;

namespace Quillrun.Desktop.Scripting;

/// <summary>What a script needs to know of the running game; the desktop answers from the live scene.</summary>
public interface IScriptHost
{
    /// <summary>The screen centre (pixels) of a shown interface element with that object name, or null.</summary>
    Vector2? FindElementCenter(string objectName);
    /// <summary>The screen point (pixels) of a shown scene object, or null when it is missing or off screen.</summary>
    Vector2? FindObjectScreenPoint(string objectName);
    string ActiveSceneName { get; }
    void Log(string message);
}
