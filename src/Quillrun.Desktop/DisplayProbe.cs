using System.Runtime.InteropServices;

namespace Quillrun.Desktop;

/// <summary>
/// Asks, before the window is made, whether there is a screen to make it on. On Linux the
/// graphics library does not survive a failed start (it crashes instead of reporting), so we
/// try the X display ourselves first, ask it for OpenGL (its GLX extension), and turn "no
/// display" or "no OpenGL" into a clear message.
/// The probe's connection is held until the window is open: a virtual X server resets itself
/// when its last client leaves and refuses connections meanwhile, and the graphics library
/// crashes when its own connection is refused in that moment.
/// </summary>
public static class DisplayProbe
{
    /// <summary>False with a reason when no window can be opened here; otherwise <paramref name="hold"/> keeps the display until disposed.</summary>
    public static bool CanOpenWindow(out string reason, out IDisposable hold)
    {
        reason = null;
        hold = null;
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display (DISPLAY is not set; run under xvfb-run -a, or use --headless)";
            return false;
        }
        // The X library and OpenGL's stay loaded after the probe (the window loads them next
        // anyway): unloading them and loading them again is not safe with every driver.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "no display (the X11 client library libX11.so.6 is missing)";
            return false;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return true; // an unusual X library: let the window try
        var conn = OpenDisplay(open, IntPtr.Zero);
        if (conn == IntPtr.Zero)
        {
            reason = $"no display (cannot connect to X display '{display}')";
            return false;
        }
        if (NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query) && !HasExtension(query, conn, "GLX"))
        {
            CloseDisplay(close, conn);
            reason = $"no OpenGL on X display '{display}' (it has no GLX extension)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            CloseDisplay(close, conn);
            reason = "no OpenGL (the library libGL.so.1 is missing; install Mesa, e.g. libgl1 and libgl1-mesa-dri)";
            return false;
        }
        hold = new Connection(close, conn);
        return true;
    }

    private sealed class Connection : IDisposable
    {
        private readonly IntPtr _close;
        private IntPtr _conn;
        public Connection(IntPtr close, IntPtr conn) { _close = close; _conn = conn; }

        public void Dispose()
        {
            if (_conn == IntPtr.Zero) return;
            CloseDisplay(_close, _conn);
            _conn = IntPtr.Zero;
        }
    }

    private static unsafe IntPtr OpenDisplay(IntPtr fn, IntPtr name) => ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)fn)(name);
    private static unsafe void CloseDisplay(IntPtr fn, IntPtr conn) => ((delegate* unmanaged[Cdecl]<IntPtr, int>)fn)(conn);

    private static unsafe bool HasExtension(IntPtr fn, IntPtr conn, string name)
    {
        var z = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        int opcode, evt, err;
        fixed (byte* p = z)
            return ((delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int>)fn)(conn, p, &opcode, &evt, &err) != 0;
    }
}
