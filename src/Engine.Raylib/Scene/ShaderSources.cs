namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// GLSL for the scene. Lighting is per vertex: on the software renderer that is markedly cheaper than
/// per-pixel work, and the city's flat, boxy surfaces do not need more.
/// </summary>
internal static class ShaderSources
{
    // Fog of any mode, for vertex stages; fragment stages use FogFor. Fog is by distance per pixel there, as
    // large ground quads would fog wrongly if it were interpolated per vertex.
    // fogParams: x mode (0 off, 1 linear, 2 exponential, 3 exponential squared), y density, z start, w end.
    private const string Fog = """
        float fogAmount(float dist)
        {
            if (fogParams.x > 2.5) { float d = fogParams.y * dist; return 1.0 - exp(-d * d); }
            if (fogParams.x > 1.5) { return 1.0 - exp(-fogParams.y * dist); }
            if (fogParams.x > 0.5) { return clamp((dist - fogParams.z) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0); }
            return 0.0;
        }
        """;

    /// <summary>Fog modes as the shaders number them: 0 off, 1 linear, 2 exponential, 3 exponential squared.</summary>
    public const int FogModes = 4;

    // The fragment stages get fog for one mode only: the software renderer runs every branch of an if for
    // every pixel, and exponential squared fog needs the squared distance, not its square root.
    private static string FogFor(int mode) => mode switch
    {
        1 => """
            float fogAmount(vec3 toEye)
            {
                return clamp((length(toEye) - fogParams.z) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
            }
            """,
        2 => """
            float fogAmount(vec3 toEye) { return 1.0 - exp(-fogParams.y * length(toEye)); }
            """,
        3 => """
            float fogAmount(vec3 toEye) { return 1.0 - exp(-dot(toEye, toEye) * fogParams.y * fogParams.y); }
            """,
        _ => """
            float fogAmount(vec3 toEye) { return 0.0; }
            """,
    };

    /// <summary>
    /// Light is ambient plus the light colour times the cosine between the normal and the direction
    /// back to the light. A normal of (0, 1, 0) under light travelling (0, -1, 0) gets the full
    /// colour; a face turned away gets ambient alone. Setting unlit to 1 replaces the result with
    /// white, so the surface keeps its own colour.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        uniform vec2 tiling;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float diffuse = max(dot(n, -lightDir), 0.0);
            fragLight = mix(ambient + lightColor * diffuse, vec3(1.0), unlit);
            fragTexCoord = vertexTexCoord * tiling;
            fragWorld = world.xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Distance from the camera, in metres, at which a surface that fades near it is wholly gone.</summary>
    public const float FadeGone = 1.5f;

    /// <summary>Distance from the camera, in metres, from which a surface that fades near it is drawn whole.</summary>
    public const float FadeWhole = 4.5f;

    // A screen door rather than blending: the faded surface stays opaque and in the one pass with the others,
    // only some of its pixels are thrown away, in a 4 × 4 ordered pattern that thins as the camera nears.
    private static readonly string NearFade = $$"""
        const float doorSteps[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        void fadeNearCamera(vec3 toEye)
        {
            float kept = clamp((length(toEye) - {{Glsl(FadeGone)}}) / {{Glsl(FadeWhole - FadeGone)}}, 0.0, 1.0);
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            if (kept < (doorSteps[cell.y * 4 + cell.x] + 0.5) / 16.0) discard;
        }
        """;

    // A number as GLSL writes it, whatever the machine's culture.
    private static string Glsl(float value) => value.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The lit surfaces' fragment stage for a fog mode. Only a cutout throws away clear texels, and only a
    /// surface that fades near the camera thins out there: without a discard the software renderer can test
    /// depth before shading, so hidden pixels cost next to nothing. A fading surface is cut out as well.
    /// </summary>
    public static string LitFragment(int fogMode, bool cutout, bool fades = false) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        {{FogFor(fogMode)}}
        {{(fades ? NearFade : "")}}
        void main()
        {
            {{(fades ? "fadeNearCamera(fragWorld - viewPos);" : "")}}
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            {{(cutout || fades ? "if (surface.a < 0.01) discard;" : "")}}
            float fog = fogAmount(fragWorld - viewPos);
            finalColor = vec4(mix(surface.rgb * fragLight, fogColor.rgb, fog), surface.a);
        }
        """;

    /// <summary>For surfaces lit on the CPU and sent through Raylib's vertex batch: positions are in world space.</summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragWorld = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The textured, see-through batches' fragment stage for a fog mode.</summary>
    public static string BatchFragment(int fogMode) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        {{FogFor(fogMode)}}
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * fragColor;
            if (surface.a < 0.01) discard;
            float fog = fogAmount(fragWorld - viewPos);
            finalColor = vec4(mix(surface.rgb, fogColor.rgb, fog), surface.a);
        }
        """;

    /// <summary>
    /// The opaque, untextured batches' fragment stage for a fog mode: the vertex colour, fogged. No texture
    /// read and no discard, so depth is tested before shading.
    /// </summary>
    public static string ColourFragment(int fogMode) => $$"""
        #version 330
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        {{FogFor(fogMode)}}
        void main()
        {
            float fog = fogAmount(fragWorld - viewPos);
            finalColor = vec4(mix(fragColor.rgb, fogColor.rgb, fog), fragColor.a);
        }
        """;

    // Ground shadows: fog per vertex, as a shadow is small next to the ground quads, and a fragment stage that
    // only passes a colour on (no texture, no discard, so hidden pixels are thrown away before shading).
    public const string ShadowVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        out vec4 fragColor;
        {{Fog}}
        void main()
        {
            float fog = fogAmount(length(vertexPosition - viewPos));
            fragColor = vec4(mix(vertexColor.rgb, fogColor.rgb, fog), vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ShadowFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // The dome's shading is worked out per vertex: it covers the whole screen, and on the software renderer
    // a fragment shader that only passes a colour on is the cheapest there is. The dome has a ring of
    // vertices on the horizon, so the gradient still meets it there.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        out vec3 skyColor;
        void main()
        {
            float y = normalize(vertexPosition).y;
            skyColor = y >= 0.0 ? mix(horizon, zenith, pow(y, 0.6)) : mix(horizon, ground, clamp(-y * 6.0, 0.0, 1.0));
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(skyColor, 1.0);
        }
        """;

    // Stars and the moon over the sky dome. vertexNormal: x brightness, y twinkle phase, z 1 on the moon.
    // Everything that varies is worked out per vertex; each star covers only a few pixels.
    public const string StarVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform float strength;
        uniform float time;
        out vec2 corner;
        out float glow;
        out float moon;
        void main()
        {
            float twinkle = 0.78 + 0.22 * sin(time * (1.1 + 1.7 * vertexNormal.y) + vertexNormal.y * 37.0);
            float rise = clamp((vertexPosition.y - 0.02) * 9.0, 0.0, 1.0);
            moon = vertexNormal.z;
            glow = vertexNormal.x * rise * mix(strength * twinkle, 1.0, moon);
            corner = vertexTexCoord;
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    public const string StarFragment = """
        #version 330
        in vec2 corner;
        in float glow;
        in float moon;
        uniform vec3 starColor;
        uniform vec3 moonColor;
        out vec4 finalColor;
        void main()
        {
            float r = length(corner);
            float star = max(1.0 - r * r, 0.0);
            float halo = 0.22 * pow(max(1.0 - r, 0.0), 2.0);
            float disc = clamp((0.5 - r) * 40.0, 0.0, 1.0);
            float a = glow * (moon > 0.5 ? max(disc, halo) : star);
            if (a < 0.004) discard;
            finalColor = vec4(moon > 0.5 ? moonColor : starColor, a);
        }
        """;
}
