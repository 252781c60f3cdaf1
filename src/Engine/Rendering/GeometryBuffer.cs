using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A vertex of camera-built geometry (sprites, lines, trails, particles): world position, texture coordinate, RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct DynVertex
{
    public Vector3 position;
    public Vector2 uv;
    public uint color;

    public DynVertex(Vector3 p, Vector2 uv, uint color) { position = p; this.uv = uv; this.color = color; }
}

/// <summary>
/// World-space triangles built each frame by the renderers that face the camera. Triangle lists without
/// indices (two-sided), grown as needed and reused from frame to frame.
/// </summary>
internal sealed class GeometryBuffer
{
    public DynVertex[] vertices = new DynVertex[4096];
    public int count;

    public void Clear() => count = 0;

    void Ensure(int extra)
    {
        if (count + extra <= vertices.Length) return;
        Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + extra));
    }

    public void Triangle(in DynVertex a, in DynVertex b, in DynVertex c)
    {
        Ensure(3);
        vertices[count++] = a; vertices[count++] = b; vertices[count++] = c;
    }

    /// <summary>A quad from four corners in order round its edge.</summary>
    public void Quad(in DynVertex a, in DynVertex b, in DynVertex c, in DynVertex d)
    {
        Ensure(6);
        vertices[count++] = a; vertices[count++] = b; vertices[count++] = c;
        vertices[count++] = a; vertices[count++] = c; vertices[count++] = d;
    }

    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return B(c.r) | B(c.g) << 8 | B(c.b) << 16 | B(c.a) << 24;
    }
}
