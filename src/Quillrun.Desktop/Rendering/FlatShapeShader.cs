using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// The interface's flat shapes (panels, buttons, bars, icons) drawn by a shader that writes the
/// vertex colour as it is, without reading the library's 1 × 1 white shapes texture. The library's
/// own shader multiplies that colour by the white texel and by white, so the picture is the same to
/// the bit; a software renderer saves the texture look at every pixel the shapes cover, the larger
/// part of what the interface costs it. The switch comes where the interface changes between shapes
/// and text, where the batch is handed to the GPU anyway for the change of texture, so the frame
/// keeps its draw calls.
/// </summary>
public sealed class FlatShapeShader : IDisposable
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        flat out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader _shader;
    private readonly bool _valid;
    private bool _active;

    /// <param name="enabled">False: never used, the library's shader draws the shapes.</param>
    public FlatShapeShader(bool enabled = true)
    {
        if (!enabled) return;
        // The library's default vertex shader: position, texture coordinates and colour as for its own.
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _valid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>The shapes' shader from here on (the batch so far is drawn with the one before).</summary>
    public void Use()
    {
        if (_active || !_valid) return;
        Raylib.BeginShaderMode(_shader);
        _active = true;
    }

    /// <summary>Back to the library's shader, as text and anything textured needs.</summary>
    public void Release()
    {
        if (!_active) return;
        Raylib.EndShaderMode();
        _active = false;
    }

    public void Dispose()
    {
        Release();
        if (_valid) Raylib.UnloadShader(_shader);
    }
}
