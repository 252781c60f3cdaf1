using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.UI;

/// <summary>The shaders of the UI materials, compiled on first use; a material whose shader failed draws plainly.</summary>
internal static class RaylibUIMaterials
{
    const string RegionVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 vUV;
        out vec2 vMark;
        out vec4 vColor;
        void main() {
            vUV = vertexTexCoord;
            vMark = vertexNormal.xy;
            vColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string RegionFragment = """
        #version 330
        in vec2 vUV;
        in vec2 vMark;
        in vec4 vColor;
        uniform sampler2D texture0;
        uniform vec4 highlight;
        uniform vec3 band;
        out vec4 finalColor;
        void main() {
            float a = texture(texture0, vUV).a;
            vec3 c = vColor.rgb;
            if (vMark.x + vMark.y > 0.0) {
                float w = 0.5 + 0.5 * sin(((vMark.x + vMark.y) * band.x - band.y) * 6.2831853);
                c = mix(c, highlight.rgb, band.z * (0.35 + 0.65 * w * w));
            }
            finalColor = vec4(c, a * vColor.a);
        }
        """;

    static GpuProgram? s_region;
    static bool s_tried;

    public static bool Begin(UIRegionMaterial m)
    {
        if (!s_tried)
        {
            s_tried = true;
            s_region = new GpuProgram("UI region", RegionVertex, RegionFragment);
        }
        if (s_region is not { ok: true }) return false;
        Rlgl.DrawRenderBatchActive();
        RL.BeginShaderMode(s_region.shader);
        GpuProgram.Set(s_region.Loc("highlight"), m.highlight);
        GpuProgram.Set(s_region.Loc("band"), new Vector3(m.bands, (float)Time.realtimeSinceStartupAsDouble * m.speed, m.strength));
        return true;
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
    }
}
