namespace Quillrun.Desktop.Rendering;

/// <summary>
/// The shaders of the graphics levels other than the plain lit one: flat colours (low), the
/// shadow map's depth, the lit shading with the sun's shadows (high), and high's finishing pass
/// (edge smoothing, colour grading and a soft vignette).
/// </summary>
public static class QualityShaders
{
    /// <summary>
    /// Positions a shape and picks its colour and gloss once per vertex, flat so they are not
    /// blended across a triangle. The spliced LitShader snippet runs inside main and uses the
    /// inputs declared here, so those declarations must stay in step with it. Raw strings drop
    /// their last line break, so the snippet follows the semicolon directly and the closing brace
    /// follows the snippet: a line comment at its end would swallow that brace.
    /// </summary>
    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform vec4 objectColor;
        uniform float glossiness;
        uniform float batched;
        flat out vec4 shapeColor;
        flat out float shapeGloss;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        """ + LitShader.ShapeColorFromBatch + """
        }
        """;

    /// <summary>
    /// Passes the colour through with no light, normal or gloss, so every pixel of a
    /// single-coloured shape matches. Alpha is kept, which lets see-through shapes still blend. The
    /// flat qualifier must match the one on the vertex stage's output.
    /// </summary>
    public const string FlatFragment = """
        #version 330
        flat in vec4 shapeColor;
        out vec4 finalColor;
        void main() { finalColor = shapeColor; }
        """;

    // The shadow map holds depth alone: nothing to write but the depth the GL writes itself.
    public const string DepthFragment = """
        #version 330
        void main() { }
        """;

    /// <summary>
    /// Adds to the flat stage what shadowing needs: a world normal and the corner's place in the
    /// sun camera's clip space. The normal is extended with w = 0 so that translation cannot shift
    /// it. Matrices multiply column vectors, so lightSpace applies the model first and the sun's
    /// view and projection after; lightViewProj has to be the matrix the depth map was drawn with,
    /// or shadows land in the wrong place.
    /// </summary>
    public const string ShadowedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;
        uniform vec4 objectColor;
        uniform float glossiness;
        uniform float batched;
        out vec3 worldNormal;
        out vec4 lightSpace;
        flat out vec4 shapeColor;
        flat out float shapeGloss;
        void main()
        {
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            lightSpace = lightViewProj * matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        """ + LitShader.ShapeColorFromBatch + """
        }
        """;

    public const string ShadowedFragment = """
        #version 330
        in vec3 worldNormal;
        in vec4 lightSpace;
        flat in vec4 shapeColor;
        flat in float shapeGloss;
        uniform vec3 sunDirection;
        uniform vec3 toViewer;
        uniform sampler2DShadow shadowMap;
        // Graded here, at the pixel (1 / the target's size across and down), where no finishing pass follows.
        uniform float graded;
        uniform vec2 viewTexel;
        out vec4 finalColor;
        """ + Grade + """
        void main()
        {
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 l = normalize(-sunDirection);
            float diffuse = max(dot(n, l), 0.0);
            vec3 p = lightSpace.xyz / lightSpace.w * 0.5 + 0.5;
            float lit = 1.0;
            if (p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0)
            {
                // Depth runs linearly over the sun camera's 1000 units: 0.0001 is ten centimetres.
                float bias = 0.0001 + 0.0003 * (1.0 - max(dot(n, l), 0.0));
                // One look: the GL compares the four nearest depths and weighs them by where the point lies between them.
                lit = texture(shadowMap, vec3(p.xy, p.z - bias));
            }
            vec3 sky = vec3(0.62, 0.66, 0.72);
            vec3 ground = vec3(0.36, 0.34, 0.32);
            vec3 ambient = mix(ground, sky, n.y * 0.5 + 0.5);
            vec3 h = normalize(l + normalize(toViewer));
            float shininess = mix(6.0, 80.0, clamp(shapeGloss, 0.0, 1.0));
            float specular = pow(max(dot(n, h), 0.0), shininess) * clamp(shapeGloss, 0.0, 1.0) * 0.45 * lit;
            vec3 c = shapeColor.rgb * (ambient * mix(0.78, 1.0, lit) + diffuse * lit * vec3(0.66, 0.62, 0.56)) + vec3(specular);
            // As a frame texture would hold it (0..1), then graded.
            if (graded > 0.5) c = grade(clamp(c, 0.0, 1.0), gl_FragCoord.xy * viewTexel);
            finalColor = vec4(c, shapeColor.a);
        }
        """;

    // The diagnostic view: the depth shown as grey, near the sun bright, the far clear value black.
    public const string DepthViewFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r;
            // The sun camera stands 150 units off the ground (depth 0.15): eight units either side span the greys.
            float g = d >= 0.999 ? 0.0 : clamp(0.5 + (0.15 - d) * 60.0, 0.0, 1.0);
            finalColor = vec4(vec3(g), 1.0);
        }
        """;

    /// <summary>
    /// High's colour grading and vignette, a function of the colour and the place on the screen
    /// (0..1 across and down): saturation and contrast about mid-grey, a warm shift, and the corners
    /// darkened. Each step is linear in the colour, so a see-through shape graded before it is
    /// blended over graded ground gives the colour that grading the blend would.
    /// </summary>
    public const string Grade = """
        uniform float saturation;
        uniform float contrast;
        uniform float warmth;
        uniform float vignette;
        vec3 grade(vec3 c, vec2 uv)
        {
            float g = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(g), c, saturation);
            c = (c - 0.5) * contrast + 0.5;
            c += vec3(warmth, warmth * 0.4, -warmth);
            vec2 d = uv - 0.5;
            c *= 1.0 - vignette * smoothstep(0.25, 0.75, length(d * vec2(0.9, 1.1)));
            return clamp(c, 0.0, 1.0);
        }
        """;

    // Edge smoothing after the luma-edge idea (a light FXAA), then grading and the vignette.
    public const string FinishFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        """ + Grade + """
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            float lNW = luma(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb);
            float lNE = luma(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb);
            float lSW = luma(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb);
            float lSE = luma(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb);
            float lM = luma(m);
            float lo = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float hi = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            vec3 c = m;
            if (hi - lo > max(0.05, hi * 0.12))
            {
                vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
                float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
                float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
                dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
                vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
                vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
                float lb = luma(b);
                c = (lb < lo || lb > hi) ? a : b;
            }
            finalColor = vec4(grade(c, uv), 1.0);
        }
        """;
}
