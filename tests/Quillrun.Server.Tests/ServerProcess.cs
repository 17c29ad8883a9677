/*
 * Runs the built server as a child process and gives tests its output, its listening address and
 * its exit code. Start attaches the handlers that fill the line lists and settle one shared
 * completion source; ListeningAsync awaits that source, so it is called before Address is read.
 * DisposeAsync kills a server that is still running. The two static helpers serve the same tests:
 * one raises this process's own open-file limit on Linux, the other builds HTTP clients whose
 * connections leave from a given local address.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quillrun.Server.Tests;

/// <summary>
/// The server as operators run it: its own process (the built Quillrun.Server.dll), optionally
/// under a smaller open-file limit (prlimit), with its output read for the address it listens on.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly List<string> _out = new();
    private readonly List<string> _err = new();
    /// <summary>
    /// Settled once, by whichever comes first: the address line in the output or the exit of the
    /// process. Continuations run asynchronously so that a waiting test does not resume on the
    /// thread that delivers output.
    /// </summary>
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Uri Address { get; private set; }
    /// <summary>
    /// Handlers add lines on background threads, so callers get a copy taken under the lock and can
    /// enumerate it while the server keeps writing.
    /// </summary>
    public IReadOnlyList<string> Output { get { lock (_out) return _out.ToList(); } }
    public IReadOnlyList<string> Errors { get { lock (_err) return _err.ToList(); } }
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    private ServerProcess(Process process) { _process = process; }

    public static string ServerDll => Path.Combine(AppContext.BaseDirectory, "Quillrun.Server.dll");

    /// <summary>Starts the server; <paramref name="fileLimit"/> runs it under that open-file limit (needs prlimit).</summary>
    public static ServerProcess Start(IEnumerable<string> args, IDictionary<string, string> env = null, int? fileLimit = null)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (fileLimit is { } n)
        {
            psi.FileName = "prlimit";
            // Soft and hard limit get the same value, so the server cannot raise its own soft
            // limit again without privilege.
            psi.ArgumentList.Add($"--nofile={n}:{n}");
            psi.ArgumentList.Add("dotnet");
        }
        else psi.FileName = "dotnet";
        psi.ArgumentList.Add(ServerDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_ENVIRONMENT"] = "Production";
        psi.Environment["ASPNETCORE_ENVIRONMENT"] = "Production";
        // Listening addresses inherited from the machine running the tests would compete with
        // those in the arguments. The keys are copied to a list first because the loop removes
        // from the dictionary it reads. The caller's env is applied afterwards, so it can still
        // set these names.
        foreach (var k in psi.Environment.Keys.Where(k => k.StartsWith("ASPNETCORE_URLS", StringComparison.Ordinal) || k.StartsWith("ASPNETCORE_HTTP", StringComparison.Ordinal)).ToList())
            psi.Environment.Remove(k);
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        var p = new Process { StartInfo = psi, EnableRaisingEvents = true };
        var sp = new ServerProcess(p);
        p.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream.
            if (e.Data == null) return;
            lock (sp._out) sp._out.Add(e.Data);
            var m = Regex.Match(e.Data, @"Now listening on: (http\S+)");
            if (m.Success) sp._listening.TrySetResult(new Uri(m.Groups[1].Value));
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (sp._err) sp._err.Add(e.Data); };
        // Makes ListeningAsync fail at once when the server refuses to start, instead of waiting
        // out its timeout. After an address was found, this changes nothing.
        p.Exited += (_, _) => sp._listening.TrySetException(new InvalidOperationException("the server exited before listening"));
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return sp;
    }

    /// <summary>
    /// When the program is not installed, starting it throws Win32Exception, which becomes false.
    /// </summary>
    public static bool PrlimitAvailable()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("prlimit", "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            p!.WaitForExit(5000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public async Task<Uri> ListeningAsync(TimeSpan? within = null)
    {
        // Throws TimeoutException when the wait runs out. Address stays null until one call has
        // succeeded.
        Address = await _listening.Task.WaitAsync(within ?? TimeSpan.FromSeconds(60));
        return Address;
    }

    /// <summary>True once a line of the server's output holds <paramref name="text"/> (within a few seconds).</summary>
    public async Task<bool> WroteAsync(string text)
    {
        // 100 looks 50 ms apart give about five seconds.
        for (int i = 0; i < 100; i++)
        {
            if (Output.Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            await Task.Delay(50);
        }
        return false;
    }

    public async Task<int> ExitAsync(TimeSpan within)
    {
        await _process.WaitForExitAsync().WaitAsync(within);
        // Without a timeout, WaitForExit also waits for the redirected streams to end, so Output
        // and Errors are complete when the code is returned.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            // The process can exit between the check and the kill, which then throws
            // InvalidOperationException.
            try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
    }
}

/// <summary>The test process's own open-file limit, raised where it may be (the idle-connection test opens thousands).</summary>
public static class FileLimit
{
    /// <summary>
    /// Field order and size must match the C struct rlimit of 64-bit Linux: soft limit first, then
    /// hard.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RLimit { public ulong Current; public ulong Max; }

    [DllImport("libc", SetLastError = true)] private static extern int getrlimit(int resource, out RLimit limit);
    [DllImport("libc", SetLastError = true)] private static extern int setrlimit(int resource, ref RLimit limit);
    private const int NoFile = 7;

    /// <summary>Raises the soft (and, when allowed, the hard) limit towards <paramref name="wanted"/>; the soft limit it got.</summary>
    public static long Raise(long wanted)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        if (getrlimit(NoFile, out var now) != 0) return 0;
        if ((long)now.Current >= wanted) return (long)now.Current;
        // Raising the hard limit needs privilege, so a refusal falls back to the existing one.
        // With soft 1024, hard 4096 and 10000 wanted, 10000/10000 is tried first, then 4096/4096,
        // and 4096 is returned.
        var want = new RLimit { Current = (ulong)wanted, Max = Math.Max(now.Max, (ulong)wanted) };
        if (setrlimit(NoFile, ref want) == 0) return wanted;
        want = new RLimit { Current = now.Max, Max = now.Max };
        setrlimit(NoFile, ref want);
        // Read back, so the result is the limit in force even if the second attempt failed too.
        getrlimit(NoFile, out now);
        return (long)now.Current;
    }
}

/// <summary>HTTP from a chosen loopback address (127.0.0.2 ...), as another machine would call.</summary>
public static class FromAddress
{
    public static HttpClient Client(Uri server, IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (ctx, ct) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Binding before connecting fixes the source address the server sees; port 0 lets
                // the system pick a free port.
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(ctx.DnsEndPoint, ct);
                // The stream now owns the socket and closes it. If binding or connecting fails
                // there is no stream yet, so the catch disposes the socket.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch { socket.Dispose(); throw; }
        },
    })
    { BaseAddress = server, Timeout = TimeSpan.FromSeconds(20) };
}
