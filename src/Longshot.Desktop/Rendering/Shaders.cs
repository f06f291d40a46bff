namespace Longshot.Desktop.Rendering;

/// <summary>Our GLSL 330 programs; they compile under software OpenGL as well as on real cards.</summary>
internal static class Shaders
{
    public const int MaxLights = 8;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        uniform float groundBias;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // Ground decals are pulled towards the eye by about a centimetre near by and by more with
            // the square of the distance, as the depth buffer's precision falls off; x and y are
            // untouched, so it only settles which of two coincident surfaces shows.
            gl_Position.z -= groundBias * (0.01 + gl_Position.w * gl_Position.w * 2.0e-6);
        }
        """;

    /// <summary>Local-light counts the lit shader is compiled for; a loop with a fixed count runs far faster under software GL.</summary>
    public static readonly int[] LightVariants = [0, 2, 4, MaxLights];

    /// <summary>The lit fragment program for a fixed number of point and spot lights (unused ones are black).</summary>
    public static string LitFragmentFor(int localLights) =>
        LitFragment.Replace("#version 330\n", $"#version 330\n#define LOCAL_LIGHTS {localLights}\n", StringComparison.Ordinal);

    private const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        uniform vec4 surface;
        uniform vec3 emission;
        uniform float heatMode;
        uniform float sunShadow;
        uniform mat4 shadowVP;
        uniform sampler2D shadowMap;
        uniform float hasTexture;
        #if LOCAL_LIGHTS > 0
        uniform vec4 lightPos[LOCAL_LIGHTS];
        uniform vec4 lightColor[LOCAL_LIGHTS];
        uniform vec4 lightDir[LOCAL_LIGHTS];
        #endif
        out vec4 finalColor;

        // How much of the sun reaches this point past what stands between: four taps of the sun's
        // depth map a texel apart, turned so their steps do not line up with the map's, the point
        // pushed out along its normal so a face does not shade itself, fading to full sun at the edge.
        float SunReaches(vec3 n)
        {
            vec4 p = shadowVP * vec4(fragPosition + n * 0.05, 1.0);
            vec3 c = p.xyz * 0.5 + 0.5;
            vec2 edge = abs(c.xy - 0.5) * 2.0;
            float fade = smoothstep(0.8, 1.0, max(edge.x, edge.y));
            if (fade >= 1.0 || c.z >= 1.0)
                return 1.0;
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            float lit = 0.0;
            lit += step(c.z - 0.002, texture(shadowMap, c.xy + vec2(-1.0, -0.4) * texel).r);
            lit += step(c.z - 0.002, texture(shadowMap, c.xy + vec2(0.4, -1.0) * texel).r);
            lit += step(c.z - 0.002, texture(shadowMap, c.xy + vec2(-0.4, 1.0) * texel).r);
            lit += step(c.z - 0.002, texture(shadowMap, c.xy + vec2(1.0, 0.4) * texel).r);
            return mix(lit * 0.25, 1.0, fade);
        }

        void main()
        {
            // Branches on uniforms skip their work for the whole draw under software GL; an untextured
            // material reads as white, a matte one has no highlight.
            vec4 base = colDiffuse * fragColor;
            if (hasTexture > 0.5)
                base *= texture(texture0, fragTexCoord);
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            vec3 n = normalize(fragNormal);
            if (surface.y > 0.5)
            {
                n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
                if (dot(n, v) < 0.0) n = -n;
            }

            vec3 color = base.rgb;
            if (surface.z < 0.5)
            {
                float shininess = mix(8.0, 96.0, surface.x);
                vec3 l = -normalize(sunDir);
                float ndl = max(dot(n, l), 0.0);
                if (sunShadow > 0.5)
                {
                    if (ndl > 0.0)
                        ndl *= SunReaches(n);
                }
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 diffuse = sunColor * ndl;
                vec3 specular = vec3(0.0);
                if (surface.x > 0.0)
                    specular = sunColor * pow(max(dot(n, normalize(v + l)), 0.0), shininess) * surface.x * ndl;
                #if LOCAL_LIGHTS > 0
                for (int i = 0; i < LOCAL_LIGHTS; i++)
                {
                    // The slots beyond the lights in view are black: skipped for the whole draw.
                    if (lightColor[i].w > 0.5)
                    {
                        vec3 d = lightPos[i].xyz - fragPosition;
                        float ld = length(d);
                        vec3 dir = d / max(ld, 1e-4);
                        float att = clamp(1.0 - ld / lightPos[i].w, 0.0, 1.0);
                        att *= att;
                        if (lightColor[i].w > 1.5)
                        {
                            float c = dot(-dir, lightDir[i].xyz);
                            att *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.3), c);
                        }
                        float nd = max(dot(n, dir), 0.0);
                        diffuse += lightColor[i].rgb * nd * att;
                        if (surface.x > 0.0)
                            specular += lightColor[i].rgb * pow(max(dot(n, normalize(v + dir)), 0.0), shininess) * surface.x * nd * att;
                    }
                }
                #endif
                color = base.rgb * (ambient + diffuse) + specular;
            }
            color += emission;
            // A soft shoulder over the top of the range: a sunlit pale surface (a beach at noon) keeps
            // its colour and its facets instead of clipping to flat white.
            vec3 over = max(color - 0.8, 0.0);
            color = min(color, 0.8) + 0.25 * (1.0 - exp(-over * 4.0));

            float vis = 1.0;
            if (fogParams.x > 2.5) { float fd = fogParams.y * dist; vis = exp(-fd * fd); }
            else if (fogParams.x > 1.5) vis = exp(-fogParams.y * dist);
            else if (fogParams.x > 0.5) vis = clamp((fogParams.w - dist) / max(fogParams.w - fogParams.z, 1e-4), 0.0, 1.0);
            color = mix(fogColor, color, vis);

            // Under a thermal view the alpha channel carries coldness (1 - heat) to the filter.
            float alpha = heatMode > 0.5 ? 1.0 - clamp(surface.w, 0.0, 1.0) : base.a;
            finalColor = vec4(color, alpha);
        }
        """;

    // The gradient is worked out per vertex of a finely divided dome: per pixel it was the costliest
    // part of the sky under software GL. Only the clouds and the sun are per pixel.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        out vec3 fragDir;
        out vec3 fragSky;
        out vec2 fragCloud;
        void main()
        {
            vec3 d = normalize(vertexPosition);
            float y = clamp(d.y, -1.0, 1.0);
            fragSky = y > 0.0 ? mix(skyHorizon, skyTop, pow(y, 0.55)) : mix(skyHorizon, skyBottom, pow(-y, 0.35));
            fragCloud = vec2(vertexTexCoord.x, 1.0 - asin(y) / 1.5707963);
            fragDir = vertexPosition;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww * vec4(1.0, 1.0, 0.99999, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDir;
        in vec3 fragSky;
        in vec2 fragCloud;
        uniform sampler2D texture0;
        uniform vec3 skyTint;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec4 cloudTransform;
        uniform float hasClouds;
        uniform float stars;
        out vec4 finalColor;

        float starHash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }

        // Stars by direction, per pixel: the sky is cut into cells of latitude and longitude, a few
        // cells hold a star, and each star is a round dot at least a pixel and a half across, so it
        // stays a point at any field of view (a picture stretched over the dome made streaks).
        vec3 starLight(vec3 d)
        {
            float lat = asin(clamp(d.y, -1.0, 1.0));
            vec2 g = vec2(atan(d.z, d.x), lat) * (260.0 / 3.14159265);
            vec2 cell = floor(g);
            float h = starHash(cell);
            // Cells shrink towards the zenith; fewer of them hold stars, so the sky stays even.
            float chance = 0.055 * stars * cos(lat);
            if (h > chance)
                return vec3(0.0);
            vec2 centre = cell + 0.5 + (vec2(starHash(cell + 17.13), starHash(cell + 3.71)) - 0.5) * 0.6;
            vec2 delta = (g - centre) * vec2(cos(lat), 1.0);
            float pixel = max(fwidth(g.y), 1e-4);
            float radius = max(pixel * 0.9, 0.025);
            float glow = 1.0 - smoothstep(0.0, radius, length(delta));
            float bright = 0.35 + 0.65 * starHash(cell + 9.17);
            return vec3(0.9, 0.93, 1.0) * glow * bright * smoothstep(0.0, 0.12, d.y);
        }

        void main()
        {
            vec3 d = normalize(fragDir);
            vec3 c = fragSky;
            // The tests on uniforms stand on their own: joined with a per-pixel test they no longer skip
            // the work for the whole draw, and every sky paid for the stars and clouds it did not have.
            if (hasClouds > 0.5)
            {
                if (d.y > 0.0)
                {
                    vec4 cloud = textureLod(texture0, fragCloud * cloudTransform.xy + cloudTransform.zw, 0.0);
                    c = mix(c, cloud.rgb, cloud.a * smoothstep(0.0, 0.18, d.y));
                }
            }
            if (stars > 0.0)
            {
                if (d.y > 0.0)
                    c += starLight(d);
            }
            float s = dot(d, -sunDir);
            if (s > 0.9)
                c += sunColor * (pow(s, 900.0) * 3.0 + pow(s, 24.0) * 0.22);
            finalColor = vec4(c * skyTint, 1.0);
        }
        """;

    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec3 outlineParams;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 dir = (mvp * vec4(vertexNormal, 0.0)).xy;
            float len = length(dir);
            if (len > 1e-6) clip.xy += dir / len * outlineParams.x * outlineParams.yz * clip.w;
            gl_Position = clip;
        }
        """;

    // Silhouette masks and hulls drawn in front of everything: the mask just nearer than the hull, so
    // the hull only shows outside the object's own silhouette.
    public const string OutlineFrontVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec3 outlineParams;
        uniform float nearDepth;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 dir = (mvp * vec4(vertexNormal, 0.0)).xy;
            float len = length(dir);
            if (len > 1e-6) clip.xy += dir / len * outlineParams.x * outlineParams.yz * clip.w;
            clip.z = -nearDepth * clip.w;
            gl_Position = clip;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    private const string Hash = """
        float hash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }
        """;

    public const string NightVisionFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        uniform vec4 nightParams;
        uniform float flicker;
        uniform vec3 tint;
        uniform float scanlines;
        out vec4 finalColor;
        """ + Hash + """

        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float lum = dot(c, vec3(0.299, 0.587, 0.114));
            float lifted = pow(lum, mix(1.0, 0.3, clamp(nightParams.y, 0.0, 1.0)));
            float grain = hash(floor(fragTexCoord * resolution) + vec2(fract(time * 7.13) * 311.0, fract(time * 3.7) * 173.0)) - 0.5;
            float value = lifted * 1.3 * flicker + grain * nightParams.x * 0.45;
            float scan = 1.0 - scanlines * (0.5 + 0.5 * sin(fragTexCoord.y * resolution.y * 3.14159));
            vec2 q = (fragTexCoord - 0.5) * vec2(resolution.x / resolution.y, 1.0);
            float vignette = 1.0 - nightParams.w * smoothstep(0.35, 0.95, length(q));
            vec3 col = tint * max(value, 0.0) * scan * vignette + vec3(0.0, 0.025, 0.0);
            finalColor = vec4(col, 1.0);
        }
        """;

    public const string ThermalFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        uniform vec3 palette[6];
        uniform vec2 thermalParams;
        out vec4 finalColor;
        """ + Hash + """

        void main()
        {
            vec4 s = texture(texture0, fragTexCoord);
            float lum = dot(s.rgb, vec3(0.299, 0.587, 0.114));
            float warm = clamp((s.r - max(s.g, s.b)) * 2.0, 0.0, 1.0);
            float marked = 1.0 - s.a;
            float grain = hash(floor(fragTexCoord * resolution) + vec2(fract(time * 5.31) * 211.0, fract(time * 2.9) * 97.0)) - 0.5;
            float heat = clamp((lum * 0.75 + warm * 0.5) * thermalParams.x + marked * 0.95 + grain * thermalParams.y * 0.12, 0.0, 1.0);
            float x = heat * 5.0;
            int i = clamp(int(floor(x)), 0, 4);
            vec3 col = mix(palette[i], palette[i + 1], clamp(x - float(i), 0.0, 1.0));
            finalColor = vec4(col, 1.0);
        }
        """;
}
