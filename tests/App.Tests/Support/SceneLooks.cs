using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Engine.UI;

namespace App.Tests.Support;

/// <summary>
/// What a loaded scene shows, for comparing two visits: every mesh and picture by where it is shown (the object's
/// path), with a digest of its content and the asset itself (to check who owns it).
/// </summary>
public static class SceneLooks
{
    public static List<(string where, ulong content, EngineAsset asset)> Of(string scene)
    {
        var list = new List<(string, ulong, EngineAsset)>();
        foreach (var root in SceneManager.GetSceneByName(scene).GetRootGameObjects())
            foreach (var t in root.GetComponentsInChildren<Transform>(true))
            {
                string at = PathOf(t);
                foreach (var f in t.GetComponents<MeshFilter>())
                    if (f.sharedMesh is { } m) list.Add((at + " mesh", Digest(m), m));
                foreach (var s in t.GetComponents<SkinnedMeshRenderer>())
                    if (s.sharedMesh is { } m) list.Add((at + " skinned mesh", Digest(m), m));
                foreach (var r in t.GetComponents<Renderer>())
                    foreach (var mat in r.sharedMaterials)
                        if (mat?.mainTexture is Texture2D tex) list.Add((at + " texture", Digest(tex), tex));
                foreach (var s in t.GetComponents<SpriteRenderer>())
                    if (s.sprite is { } sp) list.Add((at + " sprite", Digest(sp.texture), sp.texture));
                foreach (var i in t.GetComponents<Image>())
                    if (i.sprite is { } sp) list.Add((at + " image", Digest(sp.texture), sp.texture));
            }
        return list;
    }

    /// <summary>
    /// How many looks, and one digest of each one's place and content, in the order of their places (for holding a
    /// visit to how it has always looked).
    /// </summary>
    public static string Digest(IEnumerable<(string where, ulong content, EngineAsset asset)> looks)
    {
        ulong h = 14695981039346656037UL;
        int n = 0;
        // by place, so that the order objects were made or found in does not count; looks sharing a place stay in order
        foreach (var (where, content, _) in looks.OrderBy(l => l.where, StringComparer.Ordinal))
        {
            foreach (char c in where) h = (h ^ c) * 1099511628211UL;
            h = (h ^ ' ') * 1099511628211UL;
            foreach (char c in content.ToString("X16")) h = (h ^ c) * 1099511628211UL;
            n++;
        }
        return $"{n} {h:X16}";
    }

    static string PathOf(Transform t)
    {
        var parts = new List<string>();
        // made objects are numbered as they are made ("Bubblegum_321"): the number is not part of the look
        for (var p = t; p is not null; p = p.parent) parts.Add(Regex.Replace(p.name, @"_\d+$", "") + "#" + p.GetSiblingIndex());
        parts.Reverse();
        return string.Join('/', parts);
    }

    public static ulong Digest(Texture2D t) => Fnv(MemoryMarshal.AsBytes(t.RawPixels.AsSpan()), (ulong)(t.width * 31 + t.height));

    public static ulong Digest(Mesh m)
    {
        ulong h = Fnv(MemoryMarshal.AsBytes(m.vertices.AsSpan()), (ulong)m.vertexCount);
        h = Fnv(MemoryMarshal.AsBytes(m.normals.AsSpan()), h);
        h = Fnv(MemoryMarshal.AsBytes(m.colors.AsSpan()), h);
        h = Fnv(MemoryMarshal.AsBytes(m.uv.AsSpan()), h);
        for (int s = 0; s < m.subMeshCount; s++) h = Fnv(MemoryMarshal.AsBytes(m.GetTriangles(s).AsSpan()), h);
        return h;
    }

    static ulong Fnv(ReadOnlySpan<byte> bytes, ulong seed)
    {
        ulong h = 14695981039346656037UL ^ seed;
        foreach (var b in bytes) h = (h ^ b) * 1099511628211UL;
        return h;
    }
}
