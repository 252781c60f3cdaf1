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

    // Groups are classes in a list, looked up in turn (a scene has a handful of materials): collections keyed by
    // tuples would be compiled on a game's first visit, since ahead-of-time code has no copies of them.
    sealed class Group
    {
        public required Material material;
        public ShadowCastingMode cast;
        public bool receive;
        public readonly List<MeshRenderer> parts = new();
    }

    public static int Combine(GameObject root, Func<Renderer, bool>? keep = null)
    {
        var toRoot = root.transform.worldToLocalMatrix;
        var groups = new List<Group>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!r.enabled || r.sharedMaterial is not { } m || (keep?.Invoke(r) ?? false)) continue;
            var f = r.GetComponent<MeshFilter>();
            if (f?.sharedMesh is null || f.sharedMesh.subMeshCount != 1) continue;
            GroupOf(groups, m, r.shadowCastingMode, r.receiveShadows).parts.Add(r);
        }
        int made = 0;
        foreach (var g in groups)
        {
            var parts = g.parts;
            if (parts.Count < 2) continue;
            var batch = new CombineInstance[parts.Count];
            int count = 0, vertices = 0;
            foreach (var r in parts)
            {
                var f = r.GetComponent<MeshFilter>()!;
                var mesh = f.sharedMesh!;
                if (vertices + mesh.vertexCount > MaxVertices && count > 0)
                {
                    Emit(root, g, batch, count, made++);
                    count = 0;
                    vertices = 0;
                }
                batch[count++] = new CombineInstance(mesh, f.transform.localToWorldMatrix * toRoot);
                vertices += mesh.vertexCount;
                r.enabled = false;
            }
            if (count > 0) Emit(root, g, batch, count, made++);
        }
        return made;
    }

    static Group GroupOf(List<Group> groups, Material m, ShadowCastingMode cast, bool receive)
    {
        foreach (var g in groups)
            if (ReferenceEquals(g.material, m) && g.cast == cast && g.receive == receive) return g;
        var made = new Group { material = m, cast = cast, receive = receive };
        groups.Add(made);
        return made;
    }

    static void Emit(GameObject root, Group g, CombineInstance[] batch, int count, int n)
    {
        var go = new GameObject($"Static Batch {n} ({g.material.name})");
        go.transform.SetParent(root.transform, false);
        var mesh = new Mesh { name = go.name };
        var parts = batch;
        if (count < batch.Length) { parts = new CombineInstance[count]; Array.Copy(batch, parts, count); }
        mesh.CombineMeshes(parts, true, true);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = g.material;
        r.shadowCastingMode = g.cast;
        r.receiveShadows = g.receive;
    }
}
