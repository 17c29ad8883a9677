using System.Runtime.InteropServices;

namespace Quillrun.Tests.Desktop;

/// <summary>A window test that also needs the ALSA library (Linux) to make a null sound device; skipped with the reason otherwise.</summary>
public sealed class AudioFactAttribute : FactAttribute
{
    public AudioFactAttribute()
    {
        if (!DesktopProcess.DisplayAvailable(out var why)) Skip = why;
        else if (!OperatingSystem.IsLinux()) Skip = "the null sound device is set up through ALSA, which only Linux has";
        else if (!NativeLibrary.TryLoad("libasound.so.2", out var h)) Skip = "no ALSA library (libasound.so.2) to make a null sound device";
        else NativeLibrary.Free(h);
    }
}
