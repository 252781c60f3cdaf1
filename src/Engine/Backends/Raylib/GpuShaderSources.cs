namespace Engine;

/// <summary>
/// GLSL 3.30 sources of the built-in shaders. Lighting happens in world space: a soft wrapped diffuse from the
/// main light, a sky/ground ambient, a Blinn highlight whose size follows the material's glossiness, and a faint
/// rim so rounded plastic and candy shapes read well.
/// </summary>
internal static class GpuShaderSources
{
    /// <summary>The mesh vertex shader; with shadows it also places each vertex in the light's map.</summary>
    public static string MeshVertex(int shadow) => "#version 330\n" + $"#define SHADOW {shadow}\n" + MeshVertexBody;

    const string MeshVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texST;
        out vec3 vPos;
        out vec3 vNormal;
        out vec2 vUV;
        out vec4 vColor;
        #if SHADOW
        // the light's view maps straight to map coordinates (0..1, depth included): it is orthographic, so this is
        // linear along a triangle and can be worked out per vertex; the nudge along the normal keeps a lit surface
        // from shadowing itself
        uniform mat4 lightVP;
        uniform vec4 shadowParams;
        out vec3 vLight;
        out vec3 vLightNudge;
        #endif
        void main() {
            vPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vNormal = mat3(matNormal) * vertexNormal;
            vUV = vertexTexCoord * texST.xy + texST.zw;
            vColor = vertexColor;
        #if SHADOW
            vec3 wn = dot(vNormal, vNormal) > 0.0 ? normalize(vNormal) : vNormal;
            vLight = (lightVP * vec4(vPos, 1.0)).xyz;
            vLightNudge = mat3(lightVP) * wn * (shadowParams.z * 1.5);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The fragment shaders come in variants with only the code a draw needs: a software rasteriser runs every
    // instruction of a shader for every pixel, both sides of a branch included, so an unused path still costs.
    const string Fog = """
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        uniform vec3 viewPos;
        vec3 applyFog(vec3 c, vec3 p) {
        #if FOG
            float d = length(viewPos - p);
            float f;
            if (fogParams.x < 1.5) f = clamp((fogParams.z - d) / max(fogParams.z - fogParams.y, 0.0001), 0.0, 1.0);
            else if (fogParams.x < 2.5) f = exp(-fogParams.w * d);
            else { float e = fogParams.w * d; f = exp(-e * e); }
            return mix(fogColor.rgb, c, f);
        #else
            return c;
        #endif
        }
        """;

    /// <summary>The mesh fragment shader with the given parts; <paramref name="shadow"/> is 0 none, 1 hard, 2 soft.</summary>
    public static string MeshFragment(bool lit, int shadow, bool fog, bool cutout, bool shine = true, bool textured = true)
        => "#version 330\n" + $"#define LIT {(lit ? 1 : 0)}\n#define SHADOW {(lit ? shadow : 0)}\n#define FOG {(fog ? 1 : 0)}\n#define CUTOUT {(cutout ? 1 : 0)}\n"
           + $"#define SHINE {(shine ? 1 : 0)}\n#define TEXTURED {(textured ? 1 : 0)}\n" + MeshFragmentBody;

    const string MeshFragmentBody = """
        in vec3 vPos;
        in vec3 vNormal;
        in vec2 vUV;
        in vec4 vColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int flipFacing;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec4 surface;
        uniform vec3 emission;
        uniform float cutoff;
        uniform int opaque;
        uniform sampler2DShadow shadowMap;
        uniform mat4 lightVP;
        uniform vec4 shadowParams;
        out vec4 finalColor;
        """ + "\n" + Fog + "\n" + """
        #if SHADOW
        in vec3 vLight;
        in vec3 vLightNudge;
        // share of the main light reaching a point: 1 lit, 0 in shadow; each look-up compares and blends 2x2 texels,
        // and soft shadows average four of them around the point
        float lightReach(bool front) {
            vec3 c = front ? vLight + vLightNudge : vLight - vLightNudge;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float z = c.z - 0.0008;
        #if SHADOW == 1
            return texture(shadowMap, vec3(c.xy, z));
        #else
            float o = shadowParams.w * 0.75;
            return 0.25 * (texture(shadowMap, vec3(c.x - o, c.y - o, z)) + texture(shadowMap, vec3(c.x + o, c.y - o, z))
                + texture(shadowMap, vec3(c.x - o, c.y + o, z)) + texture(shadowMap, vec3(c.x + o, c.y + o, z)));
        #endif
        }
        #endif
        void main() {
        #if TEXTURED
            vec4 base = texture(texture0, vUV) * colDiffuse * vColor;
        #else
            vec4 base = colDiffuse * vColor;
        #endif
        #if CUTOUT
            if (base.a < cutoff) discard;
        #endif
            vec3 col = base.rgb;
        #if LIT
            vec3 n = normalize(vNormal);
            bool front = gl_FrontFacing != (flipFacing == 1);
            if (!front) n = -n;
            vec3 v = normalize(viewPos - vPos);
            vec3 l = lightDir;
            float ndl = dot(n, l);
            float wrap = 0.3;
            float diff = clamp((ndl + wrap) / (1.0 + wrap), 0.0, 1.0);
            diff = diff * diff * (3.0 - 2.0 * diff);
            float reach = 1.0;
        #if SHADOW
            if (ndl > -0.3) reach = mix(1.0, lightReach(front), shadowParams.y);
        #endif
            diff *= reach;
            vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            col = base.rgb * (amb + lightColor * diff);
            // a soft shoulder on brightness instead of a hard clip per channel, so bright pastels keep their colour
            float lum = dot(col, vec3(0.3, 0.59, 0.11));
            if (lum > 0.82) { float over = lum - 0.82; col *= (0.82 + over / (1.0 + over * 3.0)) / lum; }
        #if SHINE
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), surface.w) * surface.y * smoothstep(-0.05, 0.25, ndl) * reach;
            float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
            float rim = edge * edge * edge * surface.z;
            col += lightColor * spec + rim * mix(ambientSky, vec3(1.0), 0.5) * 0.5;
        #endif
            float peak = max(col.r, max(col.g, col.b));
            if (peak > 1.0) col = mix(col / peak, vec3(1.0), clamp((peak - 1.0) * 0.6, 0.0, 1.0));
        #endif
            col += emission;
            col = applyFog(col, vPos);
            finalColor = vec4(col, opaque == 1 ? 1.0 : base.a);
        }
        """;

    /// <summary>The fragment shader of camera-built geometry (sprites, lines, particles), with or without fog.</summary>
    public static string DynamicFragment(bool fog)
        => "#version 330\n" + $"#define FOG {(fog ? 1 : 0)}\n" + DynamicFragmentBody;

    public const string DynamicVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 vPos;
        out vec2 vUV;
        out vec4 vColor;
        void main() {
            vPos = vertexPosition;
            vUV = vertexTexCoord;
            vColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string DynamicFragmentBody = """
        in vec3 vPos;
        in vec2 vUV;
        in vec4 vColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float cutoff;
        out vec4 finalColor;
        """ + "\n" + Fog + "\n" + """
        void main() {
            vec4 c = texture(texture0, vUV) * colDiffuse * vColor;
            if (c.a < cutoff) discard;
            finalColor = vec4(applyFog(c.rgb, vPos), c.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string OutlineVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec2 viewport;
        uniform float width;
        void main() {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec4 cn = mvp * vec4(vertexNormal, 0.0);
            vec2 dir = cn.xy;
            float len = length(dir);
            dir = len > 1e-6 ? dir / len : vec2(0.0);
            clip.xy += dir * width * 2.0 / viewport * clip.w;
            gl_Position = clip;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;
}
