namespace Quillrun.Desktop.Scripting;

/// <summary>How a script line's time reads: seconds or a frame number since the start, or seconds after the line before finished.</summary>
public enum ScriptTiming { AtSeconds, AtFrame, AfterSeconds }
