/*
 * Isolates the save tests from each other: the GUID in the folder name keeps parallel tests off
 * one another's save.dat.
 */
namespace Quillrun.Tests.Engine.Saving;

/// <summary>A fresh folder per test, removed afterwards, plus a log that records what the store reports.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillrun-save-" + Guid.NewGuid().ToString("N"));
    public List<string> Log { get; } = new();

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);
    public string SavePath => File("save.dat");
    /// <summary>
    /// Passed to stores as their log callback; the lock keeps concurrent calls from corrupting the
    /// list.
    /// </summary>
    public void Record(string line) { lock (Log) Log.Add(line); }
    public string[] CorruptFiles(string of = "save.dat") => Directory.GetFiles(Path, of + ".corrupt-*");

    public void Dispose()
    {
        // Cleanup is best effort, so a file still held or locked does not fail the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
