using Engine.Threading;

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
        // the batches are laid out here in order; their meshes are then combined side by side (each is its own arithmetic
        // over shared, unchanged parts), and their objects made here again in the same order
        var batches = new List<Batch>();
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
                    batches.Add(new Batch(g, First(batch, count), vertices));
                    count = 0;
                    vertices = 0;
                }
                batch[count++] = new CombineInstance(mesh, f.transform.localToWorldMatrix * toRoot);
                vertices += mesh.vertexCount;
                r.enabled = false;
            }
            if (count > 0) batches.Add(new Batch(g, First(batch, count), vertices));
        }
        var meshes = new Mesh[batches.Count];
        int total = 0;
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = new Mesh { name = BatchName(batches[i], i) };
            total += batches[i].vertices;
        }
        if (meshes.Length > 1 && total >= SideBySideVertices)
        {
            // the biggest first, so the last step taken is a short one
            var order = new int[meshes.Length];
            for (int i = 0; i < order.Length; i++)
            {
                // a handful of batches: an insertion sort, stable
                int at = i;
                while (at > 0 && batches[order[at - 1]].vertices < batches[i].vertices) { order[at] = order[at - 1]; at--; }
                order[at] = i;
            }
            SideBySide.For(order.Length, k => meshes[order[k]].CombineMeshes(batches[order[k]].parts, true, true));
        }
        else
            for (int i = 0; i < meshes.Length; i++) meshes[i].CombineMeshes(batches[i].parts, true, true);
        for (int i = 0; i < meshes.Length; i++) Emit(root, batches[i].group, meshes[i]);
        return meshes.Length;
    }

    // below this many vertices in all a scenery's batches are combined by the calling thread alone
    const int SideBySideVertices = 4000;

    sealed record Batch(Group group, CombineInstance[] parts, int vertices);

    // a batch's parts: the whole buffer, or a copy of its first ones (a buffer goes on filling for the next batch)
    static CombineInstance[] First(CombineInstance[] batch, int count)
    {
        if (count == batch.Length) return batch;
        var parts = new CombineInstance[count];
        Array.Copy(batch, parts, count);
        return parts;
    }

    static string BatchName(Batch b, int n) => $"Static Batch {n} ({b.group.material.name})";

    static Group GroupOf(List<Group> groups, Material m, ShadowCastingMode cast, bool receive)
    {
        foreach (var g in groups)
            if (ReferenceEquals(g.material, m) && g.cast == cast && g.receive == receive) return g;
        var made = new Group { material = m, cast = cast, receive = receive };
        groups.Add(made);
        return made;
    }

    static void Emit(GameObject root, Group g, Mesh mesh)
    {
        var go = new GameObject(mesh.name);
        go.transform.SetParent(root.transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = g.material;
        r.shadowCastingMode = g.cast;
        r.receiveShadows = g.receive;
    }
}
