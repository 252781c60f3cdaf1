using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>A mesh's vertex array on the GPU: one interleaved buffer and one index buffer with a range per sub-mesh.</summary>
internal sealed unsafe class GpuMesh
{
    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public Vector3 position;
        public Vector3 normal;
        public Vector2 uv;
        public uint color;
    }

    public const int Stride = 36;

    public uint vao, vbo, ebo;
    public int vertexCapacity, indexCapacity;
    /// <summary>Indexed (16-bit) or, for meshes too big for that, plain triangle lists.</summary>
    public bool indexed = true;
    public int version = -1;
    public (int start, int count)[] ranges = Array.Empty<(int, int)>();
    public WeakReference<Mesh> owner = null!;
    /// <summary>The box of the uploaded positions (what is drawn, whatever the mesh's own bounds say).</summary>
    public Vector3 min, max;
    /// <summary>A large receiver's chunks, for drawing the parts no caster reaches without shadow look-ups.</summary>
    public ReceiverChunks? chunks;
    /// <summary>Index lists left without the triangles that cannot show from a still placement and view.</summary>
    public ViewTrims? trims;

    // the outline copy: same triangles, normals averaged over vertices that share a position
    public uint outlineVao, outlineVbo, outlineEbo;
    public int outlineVersion = -1;
    public int outlineCount;

    public static uint Build(Vertex* verts, int vertexCount, ushort* indices, int indexCount, bool dynamic, out uint vbo, out uint ebo)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(verts, Math.Max(1, vertexCount) * Stride, dynamic);
        Attributes();
        ebo = indices != null ? Rlgl.LoadVertexBufferElement(indices, Math.Max(1, indexCount) * 2, dynamic) : 0;
        Rlgl.DisableVertexArray();
        return vao;
    }

    /// <summary>A second vertex array over an uploaded vertex buffer, with its own (dynamic) index buffer.</summary>
    public static uint BuildOver(uint vbo, ushort* indices, int indexCount, out uint ebo)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(vbo);
        Attributes();
        ebo = Rlgl.LoadVertexBufferElement(indices, Math.Max(1, indexCount) * 2, true);
        Rlgl.DisableVertexArray();
        return vao;
    }

    static void Attributes()
    {
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(2, 3, Rlgl.FLOAT, false, Stride, 12);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, Stride, 24);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, Stride, 32);
        Rlgl.EnableVertexAttribute(3);
    }

    public void Free()
    {
        trims?.Free();
        trims = null;
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (ebo != 0) Rlgl.UnloadVertexBuffer(ebo);
        FreeOutline();
        vao = vbo = ebo = 0;
        version = -1;
    }

    public void FreeOutline()
    {
        if (outlineVao != 0) Rlgl.UnloadVertexArray(outlineVao);
        if (outlineVbo != 0) Rlgl.UnloadVertexBuffer(outlineVbo);
        if (outlineEbo != 0) Rlgl.UnloadVertexBuffer(outlineEbo);
        outlineVao = outlineVbo = outlineEbo = 0;
        outlineVersion = -1;
    }

    /// <summary>Binds the arrays and draws one sub-mesh.</summary>
    public void Draw(int subMesh)
    {
        if ((uint)subMesh >= (uint)ranges.Length) return;
        var (start, count) = ranges[subMesh];
        if (count <= 0) return;
        RenderStats.CountDraw(count);
        Rlgl.EnableVertexArray(vao);
        if (indexed) Rlgl.DrawVertexArrayElements(start, count, null);
        else Rlgl.DrawVertexArray(start, count);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws index runs (<paramref name="starts"/> from <paramref name="first"/>, in indices, or vertices for plain
    /// lists) of the arrays in one call.
    /// </summary>
    public void DrawRuns(int first, int[] starts, int[] counts, int runs)
    {
        int* cnt = stackalloc int[runs];
        int total = 0;
        for (int i = 0; i < runs; i++) { cnt[i] = counts[i]; total += counts[i]; }
        RenderStats.CountDraw(total);
        Rlgl.EnableVertexArray(vao);
        if (indexed)
        {
            void** at = stackalloc void*[runs];
            for (int i = 0; i < runs; i++) at[i] = (void*)((nint)(first + starts[i]) * 2);
            GpuGl.MultiDrawElements(cnt, at, runs);
        }
        else
        {
            int* from = stackalloc int[runs];
            for (int i = 0; i < runs; i++) from[i] = first + starts[i];
            GpuGl.MultiDrawArrays(from, cnt, runs);
        }
        Rlgl.DisableVertexArray();
    }

    public void DrawOutline()
    {
        if (outlineVao == 0 || outlineCount == 0) return;
        RenderStats.CountDraw(outlineCount);
        Rlgl.EnableVertexArray(outlineVao);
        if (indexed) Rlgl.DrawVertexArrayElements(0, outlineCount, null);
        else Rlgl.DrawVertexArray(0, outlineCount);
        Rlgl.DisableVertexArray();
    }
}
