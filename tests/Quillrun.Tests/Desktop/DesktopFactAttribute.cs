namespace Quillrun.Tests.Desktop;

/// <summary>A test that needs a window: skipped, with the reason, on a machine with neither a display nor Xvfb.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute()
    {
        if (!DesktopProcess.DisplayAvailable(out var why)) Skip = why;
    }
}
