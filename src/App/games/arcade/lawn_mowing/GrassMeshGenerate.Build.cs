namespace Vantor.CutGrass2;

public sealed partial class GrassMeshGenerate
{
    /// <summary>True where the grid point of row i, column j is part of the lawn.</summary>
    public bool Grows(int i, int j) => !LawnHole.AnyContains(holes, space * j, space * i);

    Mesh GenerateMesh()
    {
        var triggers = this.triggers;
        triggers.EnableAll();
        MapDicMeshToCollider();
        var mesh = new Mesh { name = "Lawn" };
        mesh.MarkDynamic();
        if (sourceMesh is null) { curVertices = Array.Empty<Vector3>(); return mesh; }

        var srcVerts = sourceMesh.vertices;
        float top = 1e-4f;
        foreach (var v in srcVerts) top = MathF.Max(top, v.Y);
        var combine = new List<CombineInstance>(x * y);
        var colours = new List<Color>(x * y * srcVerts.Length);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(rotation));
        for (int i = 0; i < y; i++)
            for (int j = 0; j < x; j++)
            {
                if (!Grows(i, j)) continue;
                var u = Random.insideUnitSphere;
                float hN = Mathf.PerlinNoise(noiseHeightScale * j, noiseHeightScale * i);
                float cN = Mathf.PerlinNoise(noiseColorScale * j, noiseColorScale * i);
                // the built-in shaders multiply by the vertex colour, so the two noises are baked into it here:
                // the colour noise picks the green, the height noise lifts the tips
                var root = Color.Lerp(rootA, rootB, cN);
                var tip = Color.Lerp(tipA, tipB, cN) * (0.9f + 0.25f * hN);
                foreach (var v in srcVerts)
                {
                    var c = Color.Lerp(root, tip, Math.Clamp(v.Y / top, 0f, 1f));
                    c.a = 1f;
                    colours.Add(c);
                }
                var at = new Vector3(space * j + u.X * randomRadius, 0f, space * i + u.Z * randomRadius);
                var m = Matrix4x4.CreateScale(1f, 1f + height * hN, 1f) * turn * Matrix4x4.CreateTranslation(at);
                combine.Add(new CombineInstance(sourceMesh, m));
            }
        mesh.CombineMeshes(combine.ToArray(), true, true);
        curVertices = mesh.vertices;
        mesh.SetColors(colours);
        _scanFrom = 0;
        _dirty = false;
        return mesh;
    }

    /// <summary>
    /// Authoring: lays one trigger capsule on every grid point of the lawn, each with its own jitter, on a child
    /// named "Grass Colliders". Run once when the map template is made.
    /// </summary>
    public void GenerateGrassColliders()
    {
        if (!hasCollider) return;
        for (int c = transform.childCount - 1; c >= 0; c--)
            if (transform.GetChild(c).name == ColliderHolderName) DestroyImmediate(transform.GetChild(c).gameObject);
        var holder = new GameObject(ColliderHolderName);
        holder.transform.SetParent(transform, false);
        holder.transform.localPosition = Vector3.Zero;
        holder.transform.localRotation = Quaternion.Identity;
        colHolder = holder;
        capsules.Clear();
        _triggers = null;
        for (int i = 0; i < y; i++)
            for (int j = 0; j < x; j++)
            {
                if (!Grows(i, j)) continue;
                var u = Random.insideUnitSphere;
                CreateCollider(new Vector3(u.X * randomRadius + space * j, 0f, u.Z * randomRadius + space * i), 0.1f);
            }
    }

    /// <summary>Authoring: one capsule, 1 unit tall, standing on the point.</summary>
    public void CreateCollider(Vector3 p, float r) => capsules.Add(new GrassCapsule(new Vector3(p.X, p.Y + 0.5f, p.Z), r, 1f));
}
