namespace DepotDriver.Desktop.Rendering;

/// <summary>The GLSL of the lit surface, the sky and flat 2D colour, written for GLSL 330 and turned into GLSL 100
/// for machines that only offer OpenGL ES 2 class drivers.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 lightDir;
        uniform mat4 lightVP;
        uniform vec4 shadowParams;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragLight;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Where the point falls in the sun's map, pushed out along its normal (more where the sun
            // grazes it) against acne. The sun's projection is orthographic, so this is affine and
            // interpolates exactly: worked out per vertex, not per pixel.
            float ndl = max(dot(fragNormal, -lightDir), 0.0);
            vec4 lp = lightVP * vec4(fragPosition + fragNormal * shadowParams.w * (1.5 - ndl), 1.0);
            fragLight = lp.xyz / lp.w * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 emission;
        uniform vec3 surface;
        uniform sampler2D shadowMap;
        uniform vec4 shadowParams;
        out vec4 finalColor;

        // One lookup, compared at four texels and blended by where the point falls between
        // them: soft one-texel edges for the price of four reads.
        float shadowTap(vec2 uv, float depth)
        {
            vec2 texel = uv / shadowParams.y - 0.5;
            vec2 f = fract(texel);
            vec2 base = (floor(texel) + 0.5) * shadowParams.y;
            float a = step(depth, texture(shadowMap, base).r);
            float b = step(depth, texture(shadowMap, base + vec2(shadowParams.y, 0.0)).r);
            float c = step(depth, texture(shadowMap, base + vec2(0.0, shadowParams.y)).r);
            float d = step(depth, texture(shadowMap, base + vec2(shadowParams.y)).r);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        // 1 in full sun, 0 in shadow. SHADOW_TAPS (set per quality) picks no map, one
        // four-texel tap or four of them; shadowParams: y texel size, z depth bias, w normal
        // offset in metres. A variant per quality, and no branches at all: software rasterisers
        // pay for both sides of a branch, and here for the test deciding it too.
        float sunlight()
        {
        #if SHADOW_TAPS == 0
            return 1.0;
        #else
            vec3 c = fragLight;
            float depth = c.z - shadowParams.z;
        #if SHADOW_TAPS > 1
            float o = shadowParams.y * 0.75;
            float lit = (shadowTap(c.xy + vec2(-o, -o), depth) + shadowTap(c.xy + vec2(o, -o), depth) +
                         shadowTap(c.xy + vec2(-o, o), depth) + shadowTap(c.xy + vec2(o, o), depth)) * 0.25;
        #else
            float lit = shadowTap(c.xy, depth);
        #endif
            // Fade out toward the map's rim so its edge never shows as a line; past the rim and
            // beyond the map's far end, full sun.
            vec2 rim = abs(c.xy - 0.5) * 2.0;
            return max(mix(lit, 1.0, smoothstep(0.85, 1.0, max(rim.x, rim.y))), step(1.0, c.z));
        #endif
        }

        // pow(x, n) near x = 1, where a highlight lives: x^n = e^(n ln x) and ln x ~ x - 1 there.
        // One exponential instead of a logarithm and an exponential, per pixel on a software rasteriser.
        float highlight(float x, float n)
        {
            return exp2(n * 1.442695 * (x - 1.0));
        }

        void main()
        {
            // Untextured surfaces get a variant without the lookup (TEXTURED 0): on a software
            // rasteriser, sampling a white texel costs as much as a real one.
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            vec3 n = normalize(fragNormal);
            // A double-sided face seen from behind is lit as its front (surface.z = 1).
            n *= 1.0 - 2.0 * step(0.5, surface.z) * step(dot(n, v), 0.0);
            float ndl = max(dot(n, -lightDir), 0.0) * sunlight();
            vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 h = normalize(v - lightDir);
            float gloss = surface.y;
            float specular = highlight(max(dot(n, h), 0.0), mix(8.0, 128.0, gloss)) * gloss * 0.6;
            vec3 lit = base.rgb * (amb + lightColor * ndl) + lightColor * specular * ndl;
            // Unlit surfaces (surface.x = 1) keep their own colour: mixed, not branched.
            vec3 col = mix(lit, base.rgb, surface.x) + emission;
            float fog = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0) * fogParams.z;
            col = mix(col, fogColor, fog * fog * (3.0 - 2.0 * fog));
            finalColor = vec4(col, base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>Vertex colour only, for untextured 2D shapes: a software rasteriser spends most of
    /// a large panel's cost on sampling a texture that is white anyway.</summary>
    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        void main()
        {
            // A full-screen quad at the far plane: drawn after opaque geometry, it shades only
            // the pixels nothing else covered.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        uniform vec2 screenSize;
        uniform vec2 viewOrigin;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec4 skyParams;
        uniform vec3 fogColor;
        uniform float fogAmount;
        uniform sampler2D texture0;
        out vec4 finalColor;
        // s^n for the sun's glow, as e^(n(s-1)): fine where the glow shows, near s = 1.
        float glow(float s, float n)
        {
            return exp2(n * 1.442695 * (s - 1.0));
        }
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewOrigin) / screenSize * 2.0 - 1.0;
            vec3 dir = normalize(camForward + ndc.x * camRight + ndc.y * camUp);
            // A variant per kind of sky (PANORAMA, SUN) rather than branches: a software rasteriser
            // runs both sides of a branch, and a panorama's lookup costs more than the whole gradient.
        #if PANORAMA
            float lon = atan(dir.x, dir.z) / 6.2831853 + 0.5 + skyParams.w;
            float lat = acos(clamp(dir.y, -1.0, 1.0)) / 3.1415927;
            vec3 col = texture(texture0, vec2(lon, lat)).rgb;
        #else
            // Above and below the horizon both worked out and one kept, for the same reason.
            vec3 above = mix(horizon, zenith, pow(max(dir.y, 1e-5), skyParams.x));
            vec3 below = mix(horizon, ground, sqrt(max(-dir.y, 0.0)));
            vec3 col = mix(below, above, step(0.0, dir.y));
        #endif
        #if SUN
            float s = max(dot(dir, sunDir), 0.0);
            float disc = smoothstep(skyParams.y - 0.0006, skyParams.y, s);
            col += sunColor * (glow(s, 350.0) * 0.5 + glow(s, 10.0) * 0.16 + disc * 1.2);
        #endif
            float haze = fogAmount * (1.0 - smoothstep(0.0, 0.22, abs(dir.y)));
            col = mix(col, fogColor, haze);
            finalColor = vec4(col, 1.0);
        }
        """;

    /// <summary>The sky program's <paramref name="source"/> for a panorama or a gradient, with or without a sun.</summary>
    public static string WithSkyVariant(string source, bool panorama, bool sun) =>
        WithDefines(source, $"#define PANORAMA {(panorama ? 1 : 0)}\n#define SUN {(sun ? 1 : 0)}\n");

    /// <summary><paramref name="source"/> with SHADOW_TAPS defined as <paramref name="taps"/> (0, 1 or 4)
    /// and TEXTURED as whether it samples its texture.</summary>
    public static string WithVariant(string source, int taps, bool textured) =>
        WithDefines(source, $"#define SHADOW_TAPS {taps}\n#define TEXTURED {(textured ? 1 : 0)}\n");

    /// <summary><paramref name="defines"/> straight after the version line, where GLSL wants them.</summary>
    private static string WithDefines(string source, string defines) =>
        source.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);

    /// <summary>The same program in GLSL 100 (OpenGL ES 2 / OpenGL 2.1 drivers).</summary>
    public static string ToGlsl100(string source, bool fragment)
    {
        var s = source.Replace("#version 330", fragment ? "#version 100\nprecision mediump float;" : "#version 100", StringComparison.Ordinal);
        if (fragment)
        {
            s = s.Replace("out vec4 finalColor;", "", StringComparison.Ordinal)
                .Replace("finalColor", "gl_FragColor", StringComparison.Ordinal)
                .Replace("texture(", "texture2D(", StringComparison.Ordinal)
                .Replace("\nin ", "\nvarying ", StringComparison.Ordinal);
        }
        else
        {
            s = s.Replace("\nin ", "\nattribute ", StringComparison.Ordinal)
                .Replace("\nout ", "\nvarying ", StringComparison.Ordinal);
        }
        return s;
    }
}
