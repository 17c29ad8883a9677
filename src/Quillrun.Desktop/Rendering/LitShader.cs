namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Our shading for scene shapes: one directional sun, a sky/ground ambient so shadowed sides
/// still read, and a soft highlight whose sharpness follows the material's glossiness. The
/// uniform names Raylib fills on its own (mvp, matModel, matNormal) are used as it names them.
/// </summary>
public static class LitShader
{
    /// <summary>
    /// The vertex shaders' choice of a shape's colour and gloss: a shape drawn on its own takes them
    /// from the uniforms; a merged mesh of still shapes ("batched") carries them on each corner, as
    /// (red, green) in the first texture pair and (blue, gloss) in the second (opaque shapes only).
    /// </summary>
    public const string ShapeColorFromBatch = """
            shapeColor = batched > 0.5 ? vec4(vertexTexCoord, vertexTexCoord2.x, 1.0) : objectColor;
            shapeGloss = batched > 0.5 ? vertexTexCoord2.y : glossiness;
        """;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 objectColor;
        uniform float glossiness;
        uniform float batched;
        out vec3 worldNormal;
        flat out vec4 shapeColor;
        flat out float shapeGloss;
        void main()
        {
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        """ + ShapeColorFromBatch + """
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldNormal;
        flat in vec4 shapeColor;
        flat in float shapeGloss;
        uniform vec3 sunDirection;   // the way the light travels
        uniform vec3 toViewer;       // from the surface towards the camera
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 l = normalize(-sunDirection);
            float diffuse = max(dot(n, l), 0.0);
            vec3 sky = vec3(0.62, 0.66, 0.72);
            vec3 ground = vec3(0.36, 0.34, 0.32);
            vec3 ambient = mix(ground, sky, n.y * 0.5 + 0.5);
            vec3 h = normalize(l + normalize(toViewer));
            float shininess = mix(6.0, 80.0, clamp(shapeGloss, 0.0, 1.0));
            float specular = pow(max(dot(n, h), 0.0), shininess) * clamp(shapeGloss, 0.0, 1.0) * 0.45;
            vec3 lit = shapeColor.rgb * (ambient + diffuse * vec3(0.62, 0.60, 0.56)) + vec3(specular);
            finalColor = vec4(lit, shapeColor.a);
        }
        """;
}
