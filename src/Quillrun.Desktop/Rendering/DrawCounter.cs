namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Counts what a frame draws. Objects: every mesh and interface element drawn. Draw calls:
/// every mesh (one each), and for the interface each change of texture (text to shapes and
/// back) or of clip, where the graphics library has to hand its batch to the GPU.
/// </summary>
public static class DrawCounter
{
    public const int NoTexture = 0, ShapeTexture = 1, FontTexture = 2;
    private static int _texture;

    public static int DrawCalls { get; private set; }
    public static int Objects { get; private set; }
    /// <summary>Triangles of the scene's meshes (the interface's few are not counted).</summary>
    public static long Triangles { get; private set; }

    public static void BeginFrame()
    {
        DrawCalls = 0;
        Objects = 0;
        Triangles = 0;
        _texture = NoTexture;
    }

    public static void Mesh(int triangles = 0)
    {
        DrawCalls++;
        Triangles += triangles;
        Objects++;
        // A mesh draw ends the current batch: the next interface piece starts a new one.
        _texture = NoTexture;
    }

    /// <summary>A merged mesh of <paramref name="shapes"/> still shapes, drawn in <paramref name="calls"/> pieces: each shape an object.</summary>
    public static void Batch(int shapes, int calls, long triangles = 0)
    {
        DrawCalls += calls;
        Triangles += triangles;
        Objects += shapes;
        _texture = NoTexture;
    }

    public static void Element(int texture)
    {
        Objects++;
        Uses(texture);
    }

    public static void Uses(int texture)
    {
        if (texture == _texture) return;
        _texture = texture;
        DrawCalls++;
    }

    /// <summary>A new clip flushes the batch.</summary>
    public static void ClipChanged() => _texture = NoTexture;
}
