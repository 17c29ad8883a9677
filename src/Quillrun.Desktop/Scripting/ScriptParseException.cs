namespace Quillrun.Desktop.Scripting;

/// <summary>A script line that cannot be read; the message names the line.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(int line, string message) : base($"line {line}: {message}") { Line = line; }
    public int Line { get; }
}
