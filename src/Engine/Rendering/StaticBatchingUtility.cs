namespace Engine;

/// <summary>
/// Merges the still scenery under a root into a few meshes: every mesh renderer that shares a material (and its
/// shadow settings) becomes part of one combined mesh drawn by one renderer on the root, in the root's space, so a
/// garden of three hundred parts costs a handful of draws. The parts' objects and colliders stay; their renderers
/// are switched off. Renderers for which <paramref name="keep"/> answers true stay as they are (things that move).
/// </summary>
public static class StaticBatchingUtility
{
    // indices are 16-bit below this size; a larger batch is split
    const int MaxVertices = 60000;

    public static int Combine(GameObject root, Func<Renderer, bool>? keep = null)
    {
        var toRoot = root.transform.worldToLocalMatrix;
        var groups = new Dictionary<(Material, ShadowCastingMode, bool), List<(MeshFilter filter, MeshRenderer renderer)>>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!r.enabled || r.sharedMaterial is not { } m || (keep?.Invoke(r) ?? false)) continue;
            var f = r.GetComponent<MeshFilter>();
            if (f?.sharedMesh is null || f.sharedMesh.subMeshCount != 1) continue;
            var key = (m, r.shadowCastingMode, r.receiveShadows);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add((f, r));
        }
        int made = 0;
        foreach (var ((material, cast, receive), parts) in groups)
        {
            if (parts.Count < 2) continue;
            var batch = new List<CombineInstance>();
            int vertices = 0;
            foreach (var (f, r) in parts)
            {
                var mesh = f.sharedMesh!;
                if (vertices + mesh.vertexCount > MaxVertices && batch.Count > 0)
                {
                    Emit(root, material, cast, receive, batch, made++);
                    batch.Clear();
                    vertices = 0;
                }
                batch.Add(new CombineInstance(mesh, f.transform.localToWorldMatrix * toRoot));
                vertices += mesh.vertexCount;
                r.enabled = false;
            }
            if (batch.Count > 0) Emit(root, material, cast, receive, batch, made++);
        }
        return made;
    }

    static void Emit(GameObject root, Material material, ShadowCastingMode cast, bool receive, List<CombineInstance> batch, int n)
    {
        var go = new GameObject($"Static Batch {n} ({material.name})");
        go.transform.SetParent(root.transform, false);
        var mesh = new Mesh { name = go.name };
        mesh.CombineMeshes(batch.ToArray(), true, true);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.shadowCastingMode = cast;
        r.receiveShadows = receive;
    }
}
