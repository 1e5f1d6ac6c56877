namespace Vurko.Desktop.Rendering;

/// <summary>The GLSL of the renderer, with raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    public const int MaxLights = 16;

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
        uniform mat4 torchMatrix;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragTorch;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTorch = torchMatrix * vec4(fragPosition, 1.0);
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting runs in linear light (colours squared in, square root out) so the falloff of a lamp
    // reads as a soft pool rather than a hard disc; a little noise hides the banding of the dark.
    // The lamps come as the few that reach the object being drawn; the torch has its own path, with
    // its cookie and its shadow projected from the vertices. Each build leaves out what its draws
    // do not use (see LitFeatures): software GL pays for every line of a branch not taken.
    public static string LitFragment(LitFeatures features) => LitFragmentBody.Replace("#version 330\n", "#version 330\n" + features.Normalised().Defines());

    const string LitFragmentBody = """
        #version 330
        #define MAX_LIGHTS 16
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragTorch;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform vec4 baseColor;
        uniform vec4 uvClamp;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform int lightCount;
        uniform vec4 lightPosRange[MAX_LIGHTS];
        uniform vec4 lightDirType[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 torchPosRange;
        uniform vec4 torchDir;
        uniform vec4 torchColor;
        uniform vec4 torchCone;
        uniform float shadowTexel;
        out vec4 finalColor;

        float shadowAt(vec3 s)
        {
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            float z = s.z - 0.0015;
            float lit = step(z, texture(texture2, s.xy + vec2(-0.5, -0.5) * shadowTexel).r);
            lit += step(z, texture(texture2, s.xy + vec2( 0.5, -0.5) * shadowTexel).r);
            lit += step(z, texture(texture2, s.xy + vec2(-0.5,  0.5) * shadowTexel).r);
            lit += step(z, texture(texture2, s.xy + vec2( 0.5,  0.5) * shadowTexel).r);
            return lit * 0.25;
        }

        void main()
        {
            vec4 base = texture(texture0, clamp(fragTexCoord, uvClamp.xy, uvClamp.zw)) * baseColor * fragColor;
            vec3 albedo = base.rgb * base.rgb;
            vec3 n = normalize(fragNormal);
            vec3 light = ambient;
            // One path for every lamp: a directional one comes as a far point with no falloff, a
            // point lamp as a spot whose cone takes in everything, so no lamp type is branched on.
            // The falloff is worked from the squared distance: no square root, no division.
            for (int i = 0; i < lightCount; i++)
            {
                vec3 d = lightPosRange[i].xyz - fragPosition;
                float dd = max(dot(d, d), 1e-8);
                vec3 l = d * inversesqrt(dd);
                float x2 = dd * (lightPosRange[i].w * lightPosRange[i].w);
                float win = clamp(1.0 - x2 * x2, 0.0, 1.0);
                float edge = clamp((dot(-l, lightDirType[i].xyz) - lightDirType[i].w) * lightColor[i].w, 0.0, 1.0);
                float atten = win * win / (1.0 + 25.0 * x2) * edge * edge * (3.0 - 2.0 * edge);
                light += lightColor[i].rgb * (max(dot(n, l), 0.0) * atten);
            }
        #if TORCH
            if (fragTorch.w > 0.0)
            {
                vec3 d = torchPosRange.xyz - fragPosition;
                float dd = max(dot(d, d), 1e-8);
                vec3 l = d * inversesqrt(dd);
                float x2 = dd * (torchPosRange.w * torchPosRange.w);
                float win = clamp(1.0 - x2 * x2, 0.0, 1.0);
                float edge = clamp((dot(-l, torchDir.xyz) - torchCone.x) * torchCone.y, 0.0, 1.0);
                float atten = win * win / (1.0 + 25.0 * x2) * edge * edge * (3.0 - 2.0 * edge) * max(dot(n, l), 0.0);
        #if COOKIE || SHADOW
                vec3 p = fragTorch.xyz / fragTorch.w;
        #endif
        #if COOKIE
                atten *= dot(texture(texture1, vec2(p.x * 0.5 + 0.5, 0.5 - p.y * 0.5)).rgb, vec3(0.3333));
        #endif
        #if SHADOW
                atten *= shadowAt(p * 0.5 + 0.5);
        #endif
                light += torchColor.rgb * atten;
            }
        #endif
            vec3 color = albedo * light + emission;
        #if FOG
            vec3 toEye = viewPos - fragPosition;
            color = mix(fogColor.rgb, color, exp2(-1.442695 * fogColor.a * fogColor.a * dot(toEye, toEye)));
        #endif
            color = sqrt(max(color, vec3(0.0)));
        #if DITHER
            // Interleaved gradient noise: cheap, and steady from frame to frame.
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            color += (noise - 0.5) / 255.0;
        #endif
            finalColor = vec4(color, base.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 uvClamp;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, clamp(fragTexCoord, uvClamp.xy, uvClamp.zw)) * baseColor * fragColor;
            float fogDist = length(viewPos - fragPosition) * fogColor.a;
            float fog = exp(-fogDist * fogDist);
            vec3 fogged = sqrt(mix(fogColor.rgb, base.rgb * base.rgb, fog));
            finalColor = vec4(fogged, base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // The rim: the object's own shape pulled toward the eye and pushed outward on screen from its
    // centre, drawn in one colour behind the object itself.
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 center;
        uniform vec2 widthNdc;
        uniform float pull;
        void main()
        {
            vec4 pv = matView * matModel * vec4(vertexPosition, 1.0);
            float len = length(pv.xyz);
            pv.xyz -= pv.xyz / max(len, 1e-4) * min(pull, len * 0.5);
            vec4 clip = matProjection * pv;
            vec4 cc = matProjection * matView * vec4(center, 1.0);
            vec2 d = clip.xy / clip.w - cc.xy / max(cc.w, 1e-4);
            vec2 px = d / widthNdc;
            float l = length(px);
            if (l > 1e-5) clip.xy += (px / l) * widthNdc * clip.w;
            gl_Position = clip;
        }
        """;

    public const string FlatFragment = """
        #version 330
        uniform vec4 flatColor;
        out vec4 finalColor;
        void main() { finalColor = flatColor; }
        """;

    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The picture as it is, no tint: software GL copies it up a little faster than raylib's own.
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); }
        """;

    // One direction of a separable Gaussian, nine taps.
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 blurStep;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270270270;
            sum += texture(texture0, fragTexCoord + blurStep * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord - blurStep * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord + blurStep * 3.2307692308).rgb * 0.0702702703;
            sum += texture(texture0, fragTexCoord - blurStep * 3.2307692308).rgb * 0.0702702703;
            finalColor = vec4(sum, 1.0);
        }
        """;

    // Edge smoothing over the finished picture: where the brightness steps sharply, the pixel is
    // blended along the edge's direction; flat parts are passed through after five taps.
    public const string SmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 nw = texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, fragTexCoord + vec2( 1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, fragTexCoord + vec2(-1.0,  1.0) * texel).rgb;
            vec3 se = texture(texture0, fragTexCoord + vec2( 1.0,  1.0) * texel).rgb;
            float lm = dot(m, toLuma), lnw = dot(nw, toLuma), lne = dot(ne, toLuma), lsw = dot(sw, toLuma), lse = dot(se, toLuma);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < max(0.02, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir * (1.0 / 6.0)).rgb + texture(texture0, fragTexCoord + dir * (1.0 / 6.0)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, toLuma);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    // The eye's adaptation: the scene's average brightness read from the smallest mip.
    public const string ExposureFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float maxLevel;
        uniform vec3 exposure;
        out vec4 finalColor;
        void main()
        {
            vec3 avg = textureLod(texture0, vec2(0.5), maxLevel).rgb;
            float lum = max(dot(avg * avg, vec3(0.2126, 0.7152, 0.0722)), 1e-4);
            float k = clamp(exposure.x / lum, exposure.y, exposure.z);
            vec3 c = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(sqrt(c * c * k), 1.0);
        }
        """;
}
