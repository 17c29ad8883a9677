using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Quillrun.Desktop.Diagnostics;

/// <summary>
/// What the native libraries print. Quiet (the default): the graphics library's own lines are
/// kept back unless they are errors, and the sound library's (ALSA's) error handler is silenced,
/// so a machine without a sound card shows our one "Audio: no device" line instead of dozens of
/// lines from below. The last few warnings are kept, so a window that will not open can say why.
/// Verbose (<c>--verbose</c>): everything, as the libraries write it.
/// </summary>
public static unsafe class NativeLog
{
    private const int Kept = 8;
    private static readonly Queue<string> _recent = new();
    private static bool _verbose;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, IntPtr, int> _vsnprintf;

    /// <summary>The player's log file: the graphics library's warnings and errors go there too (a window that will not open, a shader that failed).</summary>
    public static StartLog File { get; set; }

    /// <summary>The graphics library's latest warnings and errors, oldest first (quiet mode keeps them back from the console).</summary>
    public static IReadOnlyCollection<string> Recent => _recent;

    public static void Install(bool verbose)
    {
        _verbose = verbose;
        _vsnprintf = FindFormatter();
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.All : TraceLogLevel.Warning);
        if (_vsnprintf != null) Raylib.SetTraceLogCallback(&OnTrace);
        if (!verbose) SilenceAlsa();
    }

    /// <summary>The graphics library's latest warning or error, or null.</summary>
    public static string LastProblem => _recent.Count == 0 ? null : _recent.Last();

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var text = Format(format, (IntPtr)args);
            var kind = (TraceLogLevel)level;
            var line = $"{Word(kind)}: {text}";
            if (kind >= TraceLogLevel.Warning)
            {
                lock (_recent)
                {
                    _recent.Enqueue(text);
                    while (_recent.Count > Kept) _recent.Dequeue();
                }
                File?.WriteToFile(line);
            }
            if (_verbose || kind >= TraceLogLevel.Error) Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
    }

    private static string Word(TraceLogLevel l) => l switch
    {
        TraceLogLevel.Trace => "TRACE",
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "LOG",
    };

    private static string Format(sbyte* format, IntPtr args)
    {
        if (format == null) return "";
        const int size = 1024;
        var buffer = stackalloc byte[size];
        var n = _vsnprintf(buffer, size, format, args);
        if (n < 0) return new string(format);
        return Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, IntPtr, int> FindFormatter()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "ucrtbase.dll", "msvcrt.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSystem.dylib" }
            : new[] { "libc.so.6", "libc" };
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "vsnprintf", out var fn))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, IntPtr, int>)fn;
        }
        return null;
    }

    // ALSA calls this with printf-style arguments after the five below; ignoring them is safe.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int err, sbyte* fmt) { }

    /// <summary>Gives ALSA a handler that prints nothing (the library stays loaded, so the handler holds for the sound device opened later).</summary>
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&IgnoreAlsa);
    }
}
