using Quillrun.Engine.Saving;
using Quillrun.Game.Core;

namespace Quillrun.Desktop;

/// <summary>
/// <c>--export-save PATH</c> and <c>--import-save PATH</c>: the settings menu's export and import
/// without a window. The paths are plain file paths (relative ones from the working folder), never
/// handed to a shell. An import is checked whole before the save is opened, so a refused file leaves
/// the save exactly as it was; an accepted one keeps the current save in the backups folder first, and
/// stops, changing nothing, when that copy cannot be written. An import holds the save folder's lock
/// (<see cref="SaveFolderLock"/>): into a save a running game is using, it is refused.
/// </summary>
public static class SaveTransfer
{
    public const int ExitOk = 0;
    /// <summary>The file (or, for an export, the save) is not a whole save, or holds an impossible value.</summary>
    public const int ExitRefused = 6;
    /// <summary>A file could not be read or written (missing, a folder, no permission).</summary>
    public const int ExitCannotAccess = 7;
    /// <summary>Another program holds the save's folder (a game running on this save, another import).</summary>
    public const int ExitSaveInUse = 8;

    public static int Export(string savePath, string target, TextWriter output, TextWriter error)
    {
        if (Directory.Exists(savePath) || !File.Exists(savePath))
        {
            error.WriteLine($"cannot export: there is no save file at {savePath}");
            return ExitCannotAccess;
        }
        if (!SaveStore.TryReadFile(savePath, out var entries, out var why))
        {
            error.WriteLine($"cannot export: the save file {savePath} does not read back whole ({why})");
            return ExitRefused;
        }
        var written = SaveBackups.ExportBytes(SaveFileBytes.Write(SaveBackups.Portable(entries)), FullPath(target), out var failed, savePath);
        if (written == null)
        {
            error.WriteLine($"cannot export to {target}: {failed}");
            return ExitCannotAccess;
        }
        output.WriteLine($"exported {SaveBackups.Portable(entries).Count()} keys of {savePath} to {written}");
        return ExitOk;
    }

    public static int Import(string savePath, string source, TextWriter output, TextWriter error)
    {
        var refusal = SaveBackups.ReadFile(FullPath(source), out var entries);
        if (refusal != null)
        {
            error.WriteLine($"cannot import {source}: {refusal}");
            return refusal.Reason == SaveRefusalReason.CannotRead ? ExitCannotAccess : ExitRefused;
        }
        if (Directory.Exists(savePath))
        {
            error.WriteLine($"cannot import into {savePath}: it is a folder, not a save file");
            return ExitCannotAccess;
        }
        if (!SaveFolderLock.TryTake(savePath, out var held, out var why, out var inUse))
        {
            error.WriteLine($"cannot import into {savePath}: {why}; close the game first");
            return inUse ? ExitSaveInUse : ExitCannotAccess;
        }
        using var hold = held;
        var store = new SaveStore(savePath, error.WriteLine);
        Prefs.Store = store;
        var ok = SaveBackups.ReplaceNow(entries, out var failed);
        SaveBackups.Folder?.WaitForWrites();
        if (!ok || store.Trouble != SaveTrouble.None)
        {
            error.WriteLine($"cannot import into {savePath}: {failed ?? store.Trouble.ToString()}; the save is as it was");
            return ExitCannotAccess;
        }
        output.WriteLine($"imported {entries.Count} keys from {source} into {savePath}");
        return ExitOk;
    }

    private static string FullPath(string path)
    {
        try { return string.IsNullOrWhiteSpace(path) ? path : Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return path; }
    }
}
