namespace Vantor.CutGrass2;

/// <summary>One square grass patch: a mask of where grass stands and a grid of sphere colliders over it.</summary>
public sealed class GrassUnit : Component
{
    public int Resolution = 10;
    public float ColliderRadius = 0.15f;
    public Texture2D? MaskTex;
    public Material? Material;
    public List<SphereCollider> SphereColliders = new();

    protected override void Start()
    {
        // a patch saved with its colliders is already set up
        if (SphereColliders.Count > 0) return;
        if (Material is not null) Material = new Material(Material);
        SphereColliders = GrassMask.AddColliders(gameObject, Resolution, ColliderRadius);
        RegrowPatch();
    }

    public int GrassCount() => Resolution * Resolution;

    public bool HasGrassLeft()
    {
        if (MaskTex is null) return false;
        foreach (var p in MaskTex.RawPixels)
            if (p.r == 255 && p.g == 255 && p.b == 255 && p.a == 255) return true;
        return false;
    }

    public void RegrowPatch()
    {
        MaskTex = GrassMask.NewMask();
        foreach (var s in SphereColliders) if (s != null) s.enabled = true;
        GrassMask.Apply(this, Material, MaskTex);
    }

    public void RandomizePosition()
    {
        foreach (var r in GetComponentsInChildren<Renderer>(true))
            r.transform.position += new Vector3(Random.Range(-0.3f, 0.3f), 0f, 0f);
    }

    /// <summary>Centres of the standing grass, gathered in clusters about a unit wide.</summary>
    public Vector3[] RemainingGrassCoordinate()
    {
        var clusters = new List<GrassCluster>();
        foreach (var s in SphereColliders)
        {
            if (s == null || !s.enabled) continue;
            var c = s.bounds.center;
            int k = clusters.FindIndex(g => Vector3.Distance(g.CenterPosition, c) < 1f);
            if (k >= 0) clusters[k] = clusters[k].With(c);
            else clusters.Add(new GrassCluster(1, c));
        }
        return clusters.Select(g => g.CenterPosition).ToArray();
    }
}
