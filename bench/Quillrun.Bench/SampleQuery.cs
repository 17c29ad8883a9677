using Quillrun.Desktop.Rendering;

namespace Quillrun.Bench;

/// <summary>
/// Counts the samples a frame writes (an occlusion query, GL_SAMPLES_PASSED: every fragment that
/// passes the depth test, each sample of a multisampled window on its own), to give samples per pixel.
/// Reads nothing (and gives 0) where the GL lacks queries.
/// </summary>
public sealed unsafe class SampleQuery : IDisposable
{
    private const uint SamplesPassed = 0x8914, QueryResult = 0x8866;
    private readonly delegate* unmanaged[Cdecl]<uint, void> _end;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, void> _begin;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, uint*, void> _get;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _delete;
    private uint _id;

    public SampleQuery()
    {
        var gen = GlInfo.Proc("glGenQueries");
        _begin = (delegate* unmanaged[Cdecl]<uint, uint, void>)GlInfo.Proc("glBeginQuery");
        _end = (delegate* unmanaged[Cdecl]<uint, void>)GlInfo.Proc("glEndQuery");
        _get = (delegate* unmanaged[Cdecl]<uint, uint, uint*, void>)GlInfo.Proc("glGetQueryObjectuiv");
        _delete = (delegate* unmanaged[Cdecl]<int, uint*, void>)GlInfo.Proc("glDeleteQueries");
        if (gen == IntPtr.Zero || _begin == null || _end == null || _get == null) return;
        uint id;
        ((delegate* unmanaged[Cdecl]<int, uint*, void>)gen)(1, &id);
        _id = id;
    }

    public void Begin() { if (_id != 0) _begin(SamplesPassed, _id); }
    public void End() { if (_id != 0) _end(SamplesPassed); }

    /// <summary>The samples counted between the last begin and end (waits for the GL).</summary>
    public long Result()
    {
        if (_id == 0) return 0;
        uint n;
        _get(_id, QueryResult, &n);
        return n;
    }

    public void Dispose()
    {
        if (_id == 0 || _delete == null) return;
        var id = _id;
        _delete(1, &id);
        _id = 0;
    }
}
