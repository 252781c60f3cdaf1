/*
 * Draws UI triangles that carry a region material, with a shader that paints moving highlight
 * bands. Draw converts the vertices to clip space on the CPU, copies them into a vertex buffer
 * kept here and issues one draw call. The shader is compiled on the first call only; if it is not
 * usable, Draw returns false before touching any GL state, so the caller can draw the same run
 * itself. The scratch array and the GL buffer are static and only grow.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.UI;

/// <summary>The shaders of the UI materials, compiled on first use; a material whose shader failed draws plainly.</summary>
internal static class RaylibUIMaterials
{
    /// <summary>
    /// The locations 0, 1, 3 and 5 must match the SetVertexAttribute calls in Draw. Only two
    /// position floats are supplied; GL fills in the missing z.
    /// </summary>
    const string RegionVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 5) in vec2 vertexTexCoord2;
        out vec2 vUV;
        out vec2 vMark;
        out vec4 vColor;
        void main() {
            vUV = vertexTexCoord;
            vMark = vertexTexCoord2;
            vColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The texture gives only alpha; colour comes from the vertex. A mark whose sum is 0 gets no
    /// bands. Otherwise band.x is the number of bands per unit of mark, band.y the phase in whole
    /// cycles and band.z the strength. At the middle of the wave w is 0.5, so the mix is 0.35 +
    /// 0.65 * 0.25 = 0.5125 times the strength.
    /// </summary>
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
    static uint s_vao, s_vbo;
    /// <summary>
    /// Size of the GL buffer in vertices, not floats or bytes.
    /// </summary>
    static int s_capacity;
    static float[] s_data = new float[8 * 1024];
    /// <summary>
    /// Two floats each for position, texture coordinate and mark, one for the packed colour and one
    /// of padding: 32 bytes a vertex.
    /// </summary>
    const int Floats = 8;

    /// <summary>
    /// Draws a run of the list's triangles with the region material in a buffer of its own (the immediate-mode batch
    /// carries no second texture coordinate). Positions go in already mapped to the target, so no matrix is needed.
    /// False when the shader is not available; the caller then draws the run plainly.
    /// </summary>
    public static unsafe bool Draw(UIRegionMaterial m, UIVertex[] verts, int start, int count, uint texture)
    {
        if (!s_tried)
        {
            // Set before compiling, so a failure is not tried again on every draw.
            s_tried = true;
            s_region = new GpuProgram("UI region", RegionVertex, RegionFragment);
        }
        if (s_region is not { ok: true }) return false;
        // Flushes what Raylib has batched so far, so that earlier UI stays beneath this run.
        Rlgl.DrawRenderBatchActive();
        float s = Screen.windowScale;
        var off = Screen.windowOffset;
        float fw = MathF.Max(1, Rlgl.GetFramebufferWidth()), fh = MathF.Max(1, Rlgl.GetFramebufferHeight());
        if (s_data.Length < count * Floats) Array.Resize(ref s_data, Math.Max(count * Floats, s_data.Length * 2));
        var d = s_data;
        for (int i = 0; i < count; i++)
        {
            ref var v = ref verts[start + i];
            // UI positions have y up and window pixels have y down, hence the flip against
            // Screen.height.
            float wx = v.position.X * s + off.X, wy = (Screen.height - v.position.Y) * s + off.Y;
            int k = i * Floats;
            // Pixels to clip space: in an 800 by 600 framebuffer, (200, 150) becomes (-0.5, 0.5).
            d[k] = wx / fw * 2f - 1f; d[k + 1] = 1f - wy / fh * 2f;
            d[k + 2] = v.uv0.X; d[k + 3] = v.uv0.Y;
            d[k + 4] = v.uv1.X; d[k + 5] = v.uv1.Y;
            // Red takes the lowest byte, so on a little-endian machine memory reads r, g, b, a, as
            // the byte attribute at offset 24 expects. The bits are then reinterpreted as a float,
            // not converted.
            uint packed = (uint)v.color.r | (uint)v.color.g << 8 | (uint)v.color.b << 16 | (uint)v.color.a << 24;
            d[k + 6] = BitConverter.UInt32BitsToSingle(packed);
            d[k + 7] = 0f;
        }
        fixed (float* p = d)
        {
            if (s_vao == 0 || count > s_capacity)
            {
                if (s_vao != 0) { Rlgl.UnloadVertexArray(s_vao); Rlgl.UnloadVertexBuffer(s_vbo); }
                // Grows at least twofold: 5000 vertices against a capacity of 4096 give 8192. The
                // array below only sizes the buffer; the real vertices follow in
                // UpdateVertexBuffer.
                s_capacity = Math.Max(count, Math.Max(4096, s_capacity * 2));
                var room = new float[s_capacity * Floats];
                fixed (float* q = room)
                {
                    s_vao = Rlgl.LoadVertexArray();
                    Rlgl.EnableVertexArray(s_vao);
                    s_vbo = Rlgl.LoadVertexBuffer(q, s_capacity * Floats * 4, true);
                    int stride = Floats * 4;
                    Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, stride, 0); Rlgl.EnableVertexAttribute(0);
                    Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, stride, 8); Rlgl.EnableVertexAttribute(1);
                    Rlgl.SetVertexAttribute(5, 2, Rlgl.FLOAT, false, stride, 16); Rlgl.EnableVertexAttribute(5);
                    Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, stride, 24); Rlgl.EnableVertexAttribute(3);
                    Rlgl.DisableVertexArray();
                }
            }
            Rlgl.EnableVertexArray(s_vao);
            Rlgl.UpdateVertexBuffer(s_vbo, p, count * Floats * 4, 0);
        }
        Rlgl.EnableShader(s_region.id);
        GpuProgram.Set(s_region.Loc("highlight"), m.highlight);
        GpuProgram.Set(s_region.Loc("band"), new Vector3(m.bands, (float)Time.realtimeSinceStartupAsDouble * m.speed, m.strength));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        GpuProgram.Set(s_region.Loc("texture0"), 0);
        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        return true;
    }
}
