/*
 * Looks up two OpenGL functions by name at construction and copies between framebuffers through
 * them. Copy calls the pointers unchecked, so Available must be true first.
 */
using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>Copies one render texture's colour and depth (or depth alone) into another of the same size (glBlitFramebuffer, OpenGL 3.0).</summary>
public sealed unsafe class GlBlit
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    public const uint ColorAndDepth = 0x00004000 | 0x00000100, DepthOnly = 0x00000100;
    private const uint Nearest = 0x2600;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, void> _bind;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, uint, uint, void> _blit;

    public GlBlit()
    {
        _bind = (delegate* unmanaged[Cdecl]<uint, uint, void>)GlInfo.Proc("glBindFramebuffer");
        _blit = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, uint, uint, void>)GlInfo.Proc("glBlitFramebuffer");
    }

    public bool Available => _bind != null && _blit != null;

    public void Copy(uint from, uint to, int width, int height, uint buffers = ColorAndDepth)
    {
        // Draws what Raylib has queued while its target is still bound; later it would land in
        // another framebuffer.
        Rlgl.DrawRenderBatchActive();
        _bind(ReadFramebuffer, from);
        _bind(DrawFramebuffer, to);
        // OpenGL accepts only nearest filtering when depth is copied.
        _blit(0, 0, width, height, 0, 0, width, height, buffers, Nearest);
        // Resets both read and draw targets to the default framebuffer, not to whatever was bound
        // before.
        _bind(Framebuffer, 0);
    }
}
