/*
 * Compiles a vertex and fragment shader pair and passes uniform values to it. Callers look up a
 * location by name through Loc and hand it to one of the static Set overloads, which write to
 * whichever program is currently enabled, so the matching program must be enabled first.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using Color = Engine.Color;

namespace Engine;

/// <summary>A compiled shader with its uniform locations looked up once.</summary>
internal sealed unsafe class GpuProgram
{
    public readonly RlShader shader;
    readonly Dictionary<string, int> _locs = new();

    public GpuProgram(string name, string vs, string fs)
    {
        shader = RL.LoadShaderFromMemory(vs, fs);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            Debug.LogError($"The {name} shader did not compile; its objects are drawn with the default shader.");
    }

    public uint id => shader.Id;
    /// <summary>
    /// False when loading failed or fell back to raylib's default shader.
    /// </summary>
    public bool ok => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public int Loc(string name)
    {
        // Misses are cached as well: an absent uniform stores -1, which the Set overloads ignore,
        // so callers may set uniforms a shader variant lacks.
        if (!_locs.TryGetValue(name, out int l)) { l = RL.GetShaderLocation(shader, name); _locs[name] = l; }
        return l;
    }

    public static void Set(int loc, float v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1); }
    public static void Set(int loc, int v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1); }
    public static void Set(int loc, Vector2 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1); }
    public static void Set(int loc, Vector3 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1); }
    public static void Set(int loc, Vector4 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1); }
    public static void Set(int loc, Color c) => Set(loc, new Vector4(c.r, c.g, c.b, c.a));
    /// <summary>Sets a row-vector matrix (as used on the CPU); GLSL multiplies column vectors, so it goes in transposed.</summary>
    public static void Set(int loc, Matrix4x4 m) { if (loc >= 0) Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(m)); }

    /// <summary>
    /// The default shader belongs to raylib and is left loaded.
    /// </summary>
    public void Unload() { if (ok) RL.UnloadShader(shader); }
}
