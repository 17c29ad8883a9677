using System.Runtime.InteropServices;

namespace Quillrun.Desktop;

/// <summary>
/// Asks, before the window is made, whether there is a screen to make it on. On Linux the
/// graphics library does not survive a failed start (it crashes instead of reporting), so we
/// try the X display ourselves first, and ask it for OpenGL (its GLX extension), and turn
/// "no display" or "no OpenGL" into a clear message.
/// </summary>
public static class DisplayProbe
{
    /// <summary>False with a reason when no window can be opened here.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display (DISPLAY is not set)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "no display (the X11 client library libX11.so.6 is missing)";
            return false;
        }
        // The X library stays loaded (the window loads it next anyway): unloading it after a
        // connection and loading it again is not safe.
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return true; // an unusual X library: let the window try
        var conn = OpenDisplay(open, IntPtr.Zero);
        if (conn == IntPtr.Zero)
        {
            reason = $"no display (cannot connect to X display '{display}')";
            return false;
        }
        try
        {
            if (NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query) && !HasExtension(query, conn, "GLX"))
            {
                reason = $"no OpenGL on X display '{display}' (it has no GLX extension)";
                return false;
            }
        }
        finally { CloseDisplay(close, conn); }
        // Kept loaded too, for the same reason: not every OpenGL driver survives being unloaded and loaded again.
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            reason = "no OpenGL (the library libGL.so.1 is missing; install Mesa, e.g. libgl1 and libgl1-mesa-dri)";
            return false;
        }
        return true;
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
