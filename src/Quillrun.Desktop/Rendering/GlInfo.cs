using System.Runtime.InteropServices;

namespace Quillrun.Desktop.Rendering;

/// <summary>What the OpenGL of the open window says of itself (its renderer's name), read straight from the system's GL library.</summary>
public static unsafe class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer's name ("llvmpipe (LLVM 15.0.7, 256 bits)", "NVIDIA GeForce …"), or null when it cannot be read. Needs a current GL context (an open window).</summary>
    public static string Renderer()
    {
        var fn = Export("glGetString");
        if (fn == IntPtr.Zero) return null;
        var s = ((delegate* unmanaged[Cdecl]<uint, IntPtr>)fn)(GlRenderer);
        return s == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(s);
    }

    /// <summary>An entry point of the GL library (core functions of OpenGL 1.1 are exported on every system); zero when missing.</summary>
    public static IntPtr Export(string name)
    {
        foreach (var lib in Libraries())
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, name, out var fn)) return fn;
        return IntPtr.Zero;
    }

    /// <summary>A GL function beyond 1.1, through the system's loader (Linux: glXGetProcAddressARB); zero when it is not there.</summary>
    public static IntPtr Proc(string name)
    {
        if (!OperatingSystem.IsLinux()) return Export(name);
        var get = Export("glXGetProcAddressARB");
        if (get == IntPtr.Zero) return IntPtr.Zero;
        var z = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = z) return ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)get)(p);
    }

    private static string[] Libraries() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so" };

    /// <summary>Whether a renderer's name is one of Mesa's software renderers, where every sample is paid for by the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));
}
