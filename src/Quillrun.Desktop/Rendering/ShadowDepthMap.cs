using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// A square of depth alone, drawn from the sun: a framebuffer with a depth texture and no colour.
/// Read through a comparing sampler (sampler2DShadow) with linear filtering, one look gives how lit
/// a point is from the four nearest depths, weighted by its place between them, which the GL does
/// in one step; drawn, only depth is written.
/// </summary>
public sealed unsafe class ShadowDepthMap : IDisposable
{
    private const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, None = 0;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;

    private static delegate* unmanaged[Cdecl]<uint, uint, void> _bindTexture;
    private static delegate* unmanaged[Cdecl]<uint, uint, int, void> _texParameter;
    private static delegate* unmanaged[Cdecl]<uint, void> _drawBuffer, _readBuffer;

    private readonly RenderTexture2D _target;

    /// <summary>Whether the GL made it whole (a framebuffer of depth alone); when not, nothing is drawn into it.</summary>
    public bool Complete { get; }

    public ShadowDepthMap(int size)
    {
        if (_texParameter == null)
        {
            _bindTexture = (delegate* unmanaged[Cdecl]<uint, uint, void>)GlInfo.Export("glBindTexture");
            _texParameter = (delegate* unmanaged[Cdecl]<uint, uint, int, void>)GlInfo.Export("glTexParameteri");
            _drawBuffer = (delegate* unmanaged[Cdecl]<uint, void>)GlInfo.Export("glDrawBuffer");
            _readBuffer = (delegate* unmanaged[Cdecl]<uint, void>)GlInfo.Export("glReadBuffer");
        }
        var fbo = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        // No colour: the framebuffer draws into and reads from no colour buffer.
        Rlgl.EnableFramebuffer(fbo);
        if (_drawBuffer != null) _drawBuffer(None);
        if (_readBuffer != null) _readBuffer(None);
        Rlgl.DisableFramebuffer();
        Complete = _texParameter != null && _bindTexture != null && Rlgl.FramebufferComplete(fbo);
        if (Complete)
        {
            _bindTexture(Texture2D, depth);
            _texParameter(Texture2D, MinFilter, Linear);
            _texParameter(Texture2D, MagFilter, Linear);
            _bindTexture(Texture2D, 0);
        }
        // Drawing into it needs only its id and size (the viewport); the depth texture stands as its texture.
        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        _target = new RenderTexture2D { Id = fbo, Texture = texture, Depth = texture };
        Comparing = true;
    }

    /// <summary>What drawing into it begins with (<see cref="Raylib.BeginTextureMode"/>), and its framebuffer's id.</summary>
    public RenderTexture2D Target => _target;

    /// <summary>The depth texture, for a material's slot.</summary>
    public Texture2D Texture => _target.Texture;

    /// <summary>
    /// Whether it is read as comparisons (a shadow sampler gets 0..1 lit) or as raw depth (the
    /// diagnostic view shows it as grey).
    /// </summary>
    public bool Comparing
    {
        get => _comparing;
        set
        {
            if (!Complete) return;
            Rlgl.DrawRenderBatchActive();
            _bindTexture(Texture2D, _target.Texture.Id);
            _texParameter(Texture2D, CompareMode, value ? CompareRefToTexture : None);
            _bindTexture(Texture2D, 0);
            _comparing = value;
        }
    }
    private bool _comparing;

    public void Dispose()
    {
        // The framebuffer goes with the depth texture attached to it.
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}
