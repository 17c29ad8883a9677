namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Our shading for scene shapes: one directional sun, a sky/ground ambient so shadowed sides
/// still read, and a soft highlight whose sharpness follows the material's glossiness. The
/// uniform names Raylib fills on its own (mvp, matModel, matNormal) are used as it names them.
/// </summary>
public static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldNormal;
        void main()
        {
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldNormal;
        uniform vec4 objectColor;
        uniform vec3 sunDirection;   // the way the light travels
        uniform vec3 toViewer;       // from the surface towards the camera
        uniform float glossiness;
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
            float shininess = mix(6.0, 80.0, clamp(glossiness, 0.0, 1.0));
            float specular = pow(max(dot(n, h), 0.0), shininess) * clamp(glossiness, 0.0, 1.0) * 0.45;
            vec3 lit = objectColor.rgb * (ambient + diffuse * vec3(0.62, 0.60, 0.56)) + vec3(specular);
            finalColor = vec4(lit, objectColor.a);
        }
        """;
}
