using Raylib_cs;

namespace Engine;

/// <summary>
/// One growing vertex buffer for the geometry built each frame (sprites, lines, trails, particles): filled once
/// per camera and drawn in ranges.
/// </summary>
internal static unsafe class GpuStream
{
    const int Stride = 24;
    static uint s_vao, s_vbo;
    static int s_capacity;

    public static void Upload(GeometryBuffer buffer)
    {
        int n = buffer.count;
        if (n == 0) return;
        fixed (DynVertex* p = buffer.vertices)
        {
            if (s_vao == 0 || n > s_capacity)
            {
                Free();
                s_capacity = Math.Max(n, Math.Max(8192, s_capacity * 2));
                if (buffer.vertices.Length < s_capacity) Array.Resize(ref buffer.vertices, s_capacity);
                fixed (DynVertex* q = buffer.vertices)
                {
                    s_vao = Rlgl.LoadVertexArray();
                    Rlgl.EnableVertexArray(s_vao);
                    s_vbo = Rlgl.LoadVertexBuffer(q, s_capacity * Stride, true);
                    Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, Stride, 0);
                    Rlgl.EnableVertexAttribute(0);
                    Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, Stride, 12);
                    Rlgl.EnableVertexAttribute(1);
                    Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, Stride, 20);
                    Rlgl.EnableVertexAttribute(3);
                    Rlgl.DisableVertexArray();
                }
                return;
            }
            Rlgl.EnableVertexArray(s_vao);
            Rlgl.UpdateVertexBuffer(s_vbo, p, n * Stride, 0);
            Rlgl.DisableVertexArray();
        }
    }

    public static void Draw(int start, int count)
    {
        if (s_vao == 0 || count <= 0) return;
        RenderStats.CountDraw(count);
        Rlgl.EnableVertexArray(s_vao);
        Rlgl.DrawVertexArray(start, count);
        Rlgl.DisableVertexArray();
    }

    public static void Free()
    {
        if (s_vao != 0) Rlgl.UnloadVertexArray(s_vao);
        if (s_vbo != 0) Rlgl.UnloadVertexBuffer(s_vbo);
        s_vao = s_vbo = 0;
        s_capacity = 0;
    }
}
