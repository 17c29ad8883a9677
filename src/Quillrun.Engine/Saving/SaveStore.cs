using System.Globalization;

namespace Quillrun.Engine.Saving;

/// <summary>
/// The player's save, kept in one file. Changes stay in memory and are marked dirty; the
/// frame loop's <see cref="Flush"/> writes the whole file at most once per frame, durably:
/// temp file in the same folder, flushed to disk, renamed over the old file, folder fsynced.
/// Only then is the backup (<c>path.bak</c>) refreshed, itself through a temp file and a
/// rename, so neither file is ever seen half written. A file that does not read back whole is
/// renamed aside (<c>path.corrupt-TIMESTAMP</c>), never deleted, and the backup is used instead;
/// one that cannot be moved aside either is left as it is, the backup is played from, and nothing
/// is written until the store is reloaded. A write that fails is retried every
/// <see cref="RetryInterval"/>, not every frame: each try is a full write and fsync.
/// </summary>
public sealed class SaveStore : IKeyValueStore
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string CorruptInfix = ".corrupt-";

    /// <summary>Largest file the store reads (its own save, a backup): far beyond any save, short of filling the memory.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>How long a failed write waits before the next try.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, (StoredKind Kind, object Value)> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly object _gate = new();
    private bool _dirty;
    private bool _writeFailing;
    private readonly Func<TimeSpan> _clock;
    private TimeSpan _nextTry;
    // Set when a file we could not read could not be moved aside either: writing would destroy it.
    private bool _writesBlocked;

    /// <summary>The save file's full path.</summary>
    public string FilePath { get; }
    /// <summary>The backup's full path.</summary>
    public string BackupPath => FilePath + BackupSuffix;
    /// <summary>Durable writes of the save file made so far (one per dirty <see cref="Flush"/>).</summary>
    public int WriteCount { get; private set; }
    /// <summary>Tries to write the save file, failed ones included.</summary>
    public int WriteAttempts { get; private set; }
    /// <summary>True while changes are waiting for the next <see cref="Flush"/>.</summary>
    public bool IsDirty { get { lock (_gate) return _dirty; } }

    public SaveTrouble Trouble
    {
        get
        {
            lock (_gate)
                return _writesBlocked ? SaveTrouble.KeptUnreadableFile : _writeFailing ? SaveTrouble.CannotWrite : SaveTrouble.None;
        }
    }

    public string Location => FilePath;

    /// <param name="path">The save file.</param>
    /// <param name="log">Where the store reports what it did (one line each); standard error by default.</param>
    /// <param name="clock">A monotonic clock for the retry wait (tests move it); the system's by default.</param>
    public SaveStore(string path, Action<string> log = null, Func<TimeSpan> clock = null)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("a save file path is needed", nameof(path));
        FilePath = System.IO.Path.GetFullPath(path);
        _log = log ?? Console.Error.WriteLine;
        _clock = clock ?? (() => TimeSpan.FromMilliseconds(Environment.TickCount64));
        lock (_gate) Load();
    }

    /// <summary>
    /// Reads a save file without changing anything on disk (tools, the dump, cloud checks).
    /// False with a one-line reason when the file is missing or does not read back whole.
    /// </summary>
    public static bool TryReadFile(string path, out List<(string Key, StoredKind Kind, object Value)> entries, out string error)
    {
        entries = null;
        if (!TryReadBytes(path, out var bytes, out error, out _)) return false;
        return SaveFileFormat.TryParse(bytes, out entries, out error);
    }

    public bool HasKey(string key) { lock (_gate) return _values.ContainsKey(key); }

    public bool TryGet(string key, out StoredKind kind, out object value)
    {
        lock (_gate)
        {
            var found = _values.TryGetValue(key, out var v);
            (kind, value) = found ? v : (default, null);
            return found;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? (int)v.Value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? (float)v.Value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? (string)v.Value : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, StoredKind.Int, value);
    public void SetFloat(string key, float value) => Set(key, StoredKind.Float, value);
    public void SetString(string key, string value) => Set(key, StoredKind.Text, value ?? "");

    private void Set(string key, StoredKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Rewriting the same value is common (every-minute autosaves); it costs no disk write.
            if (_values.TryGetValue(key, out var old) && old.Kind == kind && SameValue(kind, old.Value, value)) return;
            _values[key] = (kind, value);
            _dirty = true;
        }
    }

    private static bool SameValue(StoredKind kind, object a, object b) => kind switch
    {
        StoredKind.Int => (int)a == (int)b,
        // Bitwise, so -0 replacing 0 and one NaN replacing another are still written.
        StoredKind.Float => BitConverter.SingleToInt32Bits((float)a) == BitConverter.SingleToInt32Bits((float)b),
        _ => string.Equals((string)a, (string)b, StringComparison.Ordinal),
    };

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (_gate)
            if (_values.Remove(key)) _dirty = true;
    }

    /// <summary>
    /// Forgets every key and deletes the save file, its backup and any leftover temp files;
    /// a file kept because it could not be read is left on disk like every other write.
    /// </summary>
    public void DeleteAll()
    {
        // A write still on its way would put the file back after the delete.
        WaitForWrites();
        lock (_gate)
        {
            _values.Clear();
            _dirty = false;
            if (_writesBlocked) return;
            foreach (var p in new[] { FilePath, BackupPath, FilePath + TempSuffix, BackupPath + TempSuffix })
            {
                try { File.Delete(p); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _log($"save: could not delete {p}: {e.Message}");
                }
            }
        }
    }

    /// <summary>
    /// Writes the whole file once if anything changed since the last write; after a failed write,
    /// not again before <see cref="RetryInterval"/> has passed. Never throws on disk errors.
    /// With <see cref="WriteInBackground"/> the frame only takes the snapshot; the disk write
    /// and its fsyncs run on the store's writer thread (see <see cref="WaitForWrites"/>).
    /// </summary>
    public void Flush()
    {
        byte[] handOff = null;
        lock (_gate)
        {
            if (!_dirty || _writesBlocked) return;
            if (_writeFailing && _clock() < _nextTry) return;
            var bytes = SaveFileFormat.Serialize(_values);
            long seq = ++_snapshotSeq;
            if (!WriteInBackground)
            {
                _dirty = false;
                WriteSnapshot(bytes, seq);
                return;
            }
            // Taken as written; the writer marks the store dirty again if the disk refuses it.
            _dirty = false;
            _pending = bytes;
            _pendingSeq = seq;
            handOff = bytes;
        }
        EnsureWriter();
        _wake.Set();
    }

    /// <summary>
    /// True to write the file on a background thread of the store's own, so a frame never waits
    /// for the disk (a held upgrade button saves every step). Each write is still the whole file
    /// through a temp file and a rename, so a crash at any moment leaves a whole file. Off by
    /// default: tests and tools read the file right after <see cref="Flush"/>.
    /// </summary>
    public bool WriteInBackground { get; set; }

    /// <summary>Blocks until every snapshot handed to the writer thread is on disk (or has failed).</summary>
    public void WaitForWrites()
    {
        lock (_gate)
            while (_pending != null || _pendingBackup != null || _writing) Monitor.Wait(_gate, 100);
    }

    private byte[] _pending;
    private long _pendingSeq;
    // A backup still to refresh after ReplaceAll wrote the main file itself (the writer thread does it).
    private byte[] _pendingBackup;
    private long _pendingBackupSeq;
    private long _snapshotSeq;
    private long _lastResultSeq;
    private bool _writing;
    private readonly AutoResetEvent _wake = new(false);
    private readonly object _ioGate = new();
    private Thread _writer;

    private void EnsureWriter()
    {
        lock (_gate)
        {
            if (_writer != null) return;
            _writer = new Thread(WriterLoop) { IsBackground = true, Name = "save writer" };
            _writer.Start();
        }
    }

    private void WriterLoop()
    {
        while (true)
        {
            _wake.WaitOne();
            while (true)
            {
                byte[] bytes;
                long seq = 0;
                bool backupOnly;
                lock (_gate)
                {
                    // A whole snapshot waiting refreshes the backup too, with newer contents.
                    if (_pending != null && _pendingBackup != null && _pendingBackupSeq < _pendingSeq) _pendingBackup = null;
                    if (_pending == null && _pendingBackup == null) { Monitor.PulseAll(_gate); break; }
                    // A backup left by ReplaceAll comes before any later snapshot: its main file is already on disk.
                    backupOnly = _pendingBackup != null;
                    if (backupOnly)
                    {
                        bytes = _pendingBackup;
                        _pendingBackup = null;
                    }
                    else
                    {
                        bytes = _pending;
                        seq = _pendingSeq;
                        _pending = null;
                    }
                    _writing = true;
                }
                string error = null, backupError;
                var ok = true;
                if (backupOnly) backupError = WriteBackup(bytes);
                else ok = WriteFiles(bytes, out error, out backupError);
                lock (_gate)
                {
                    _writing = false;
                    if (backupOnly) { if (backupError != null) _log($"save: could not refresh the backup {BackupPath}: {backupError}"); }
                    else RecordResult(seq, ok, error, backupError);
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    // Called with _gate held (the synchronous path): the write and its bookkeeping in one go.
    private void WriteSnapshot(byte[] bytes, long seq)
    {
        bool ok = WriteFiles(bytes, out var error, out var backupError);
        RecordResult(seq, ok, error, backupError);
    }

    // Main file, then the backup; one writer at a time (the writer thread and a synchronous write
    // of ReplaceAll may meet). Never holds _gate itself.
    private bool WriteFiles(byte[] bytes, out string error, out string backupError)
    {
        backupError = null;
        lock (_ioGate)
        {
            if (!WriteMain(bytes, out error)) return false;
            backupError = WriteBackup(bytes);
            return true;
        }
    }

    // The main file, durably with its folder; false with the error when the disk refused it.
    private bool WriteMain(byte[] bytes, out string error)
    {
        error = null;
        lock (_ioGate)
        {
            try
            {
                WriteReplacing(FilePath, bytes, syncFolder: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                TryDelete(FilePath + TempSuffix);
                return false;
            }
        }
    }

    // The backup from bytes whose main file is already on disk; the error, or null.
    private string WriteBackup(byte[] bytes)
    {
        lock (_ioGate)
        {
            try
            {
                // The folder is not fsynced again for the backup: if its rename is lost to a power
                // cut, the previous backup stays, which is still a good file.
                WriteReplacing(BackupPath, bytes, syncFolder: false);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(BackupPath + TempSuffix);
                return e.Message;
            }
        }
    }

    // ReplaceAll's write when the store writes in the background: the main file now, durably,
    // and its backup on the writer thread, so the frame waits for one fsynced file, not two.
    private void WriteMainThenBackupLater(byte[] bytes, long seq)
    {
        var ok = WriteMain(bytes, out var error);
        RecordResult(seq, ok, error, backupError: null);
        if (!ok) return;
        _pendingBackup = bytes;
        _pendingBackupSeq = seq;
    }

    // With _gate held. A result older than one already recorded says nothing about today's file.
    private void RecordResult(long seq, bool ok, string error, string backupError)
    {
        WriteAttempts++;
        if (seq < _lastResultSeq) return;
        _lastResultSeq = seq;
        if (!ok)
        {
            // Stay dirty so a later frame retries; one line per run of failures, not one per try.
            if (!_writeFailing) _log($"save: could not write {FilePath}: {error}; trying again every {RetryInterval.TotalSeconds:0} s");
            _writeFailing = true;
            _nextTry = _clock() + RetryInterval;
            _dirty = true;
            return;
        }
        if (_writeFailing) _log($"save: writing {FilePath} works again");
        _writeFailing = false;
        WriteCount++;
        if (backupError != null) _log($"save: could not refresh the backup {BackupPath}: {backupError}");
    }

    /// <summary>
    /// Replaces every key with exactly these entries and writes the file at once (not at the next
    /// frame), with the same durable write as <see cref="Flush"/>: the whole new file goes to a
    /// temp file, is flushed and renamed over the old one, and only then is the backup refreshed,
    /// so until the new file is whole the old one is both the save and its backup. A write that
    /// fails leaves the new contents pending and retried like any change; false then. A store that
    /// writes in the background refreshes the backup on its writer thread right after: the caller
    /// waits for the main file alone, whole and fsynced with its folder.
    /// </summary>
    public bool ReplaceAll(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        // Checked before anything changes: a bad entry leaves the store as it was.
        var fresh = StoreEntries.Checked(entries);
        WaitForWrites();
        lock (_gate)
        {
            _values.Clear();
            foreach (var kv in fresh) _values[kv.Key] = kv.Value;
            _dirty = true;
            // This write is tried now even while earlier ones were failing, and never in the background.
            _nextTry = TimeSpan.MinValue;
            if (_writesBlocked) return false;
            _dirty = false;
            var bytes = SaveFileFormat.Serialize(_values);
            var seq = ++_snapshotSeq;
            if (!WriteInBackground)
            {
                WriteSnapshot(bytes, seq);
                return !_dirty;
            }
            WriteMainThenBackupLater(bytes, seq);
            if (_dirty) return false;
        }
        EnsureWriter();
        _wake.Set();
        return true;
    }

    /// <summary>
    /// Drops what is in memory (pending changes included) and reads the file again, with the
    /// same fallbacks as at start. For when the file was replaced whole from outside, as by a
    /// cloud download.
    /// </summary>
    public void Reload()
    {
        WaitForWrites();
        lock (_gate)
        {
            _values.Clear();
            _dirty = false;
            _writesBlocked = false;
            _writeFailing = false;
            Load();
        }
    }

    public IEnumerable<(string Key, StoredKind Kind, object Value)> Entries()
    {
        lock (_gate)
            return _values.OrderBy(k => k.Key, StringComparer.Ordinal)
                          .Select(kv => (kv.Key, kv.Value.Kind, kv.Value.Value))
                          .ToList();
    }

    private void Load()
    {
        if (File.Exists(FilePath))
        {
            if (TryLoadFrom(FilePath, out var why)) return;
            if (!MoveAside(FilePath, out var aside))
            {
                _log($"save: {FilePath} could not be read ({why}) nor moved aside; saving is off so it is not overwritten");
                _writesBlocked = true;
                // Play on from the backup; it too stays as it is.
                if (!File.Exists(BackupPath)) return;
                if (TryLoadFrom(BackupPath, out var backupWhy))
                    _log($"save: loaded the backup {BackupPath} ({_values.Count} keys); nothing is written until the save can be moved aside");
                else
                {
                    _values.Clear();
                    _log($"save: the backup could not be read either ({backupWhy}); starting with an empty save");
                }
                return;
            }
            _log($"save: {FilePath} could not be read ({why}); kept it as {aside}");
            LoadBackup();
            return;
        }
        if (File.Exists(BackupPath)) LoadBackup();
    }

    private void LoadBackup()
    {
        if (!File.Exists(BackupPath))
        {
            _log("save: no backup; starting with an empty save");
            return;
        }
        if (TryLoadFrom(BackupPath, out var why))
        {
            _log($"save: loaded the backup {BackupPath} ({_values.Count} keys)");
            // Put a good main file back in place at the next frame.
            _dirty = true;
            return;
        }
        _values.Clear();
        if (MoveAside(BackupPath, out var aside))
            _log($"save: the backup could not be read either ({why}); kept it as {aside}; starting with an empty save");
        else
            _log($"save: the backup could not be read either ({why}); starting with an empty save");
    }

    private bool TryLoadFrom(string path, out string why)
    {
        if (!TryReadBytes(path, out var bytes, out why, out _)) return false;
        if (!SaveFileFormat.TryParse(bytes, out var entries, out why)) return false;
        _values.Clear();
        foreach (var (key, kind, value) in entries) _values[key] = (kind, value);
        return true;
    }

    // Only a regular file, and at most MaxFileBytes of it: a pipe or a device in the save's place is
    // refused before it is opened (it would block the game or fill its memory), never read.
    private static bool TryReadBytes(string path, out byte[] bytes, out string error, out bool missing)
        => RegularFile.TryRead(path, MaxFileBytes, out bytes, out error, out missing);

    private bool MoveAside(string path, out string aside)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 0; n < 1000; n++)
        {
            aside = path + CorruptInfix + stamp + (n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture));
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                DirectorySync.Sync(System.IO.Path.GetDirectoryName(path));
                return true;
            }
            catch (IOException) when (File.Exists(aside) && File.Exists(path)) { /* taken meanwhile: next name */ }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log($"save: could not move {path} aside: {e.Message}");
                break;
            }
        }
        aside = null;
        return false;
    }

    /// <summary>
    /// Writes bytes to a file the way the save is written: a temp file beside it, flushed to disk,
    /// renamed over the old file, the folder fsynced (an exported copy). Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the place cannot be written.
    /// </summary>
    public static void WriteFileDurably(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WriteReplacing(System.IO.Path.GetFullPath(path), bytes, syncFolder: true);
    }

    // Also the way backups and exported copies are written (BackupFolder, WriteFileDurably).
    internal static void WriteReplacing(string path, byte[] bytes, bool syncFolder)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + TempSuffix;
        try
        {
            using var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(flushToDisk: true);
        }
        catch (Exception e) when (FileSizeLimit.IsTooLarge(e))
        {
            // Past a file-size limit (see FileSizeLimit): a refusal of the disk like any other.
            throw new IOException("the file is larger than this program may write (" + e.Message + ")", e);
        }
        File.Move(temp, path, overwrite: true);
        if (syncFolder) DirectorySync.Sync(folder);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
