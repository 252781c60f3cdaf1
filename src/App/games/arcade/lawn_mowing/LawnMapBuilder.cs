namespace Vantor.CutGrass2;

/// <summary>Makes the map templates: each garden's lawn generator with its authored capsules, its mown ground and its pieces.</summary>
public static class LawnMapBuilder
{
    /// <summary>Stripes across the mown ground, about one mower wide each.</summary>
    public const int StripeCount = 6;

    /// <summary>The lawn and the ornaments that bob, spin or grow keep their own renderers; the rest of a garden is batched.</summary>
    public static bool Moves(Renderer r)
    {
        if (r.GetComponent<GrassMeshGenerate>() != null) return true;
        // switched-off templates count too, so the ancestors are walked by hand
        for (var t = r.transform; t != null; t = t.parent)
            if (t.GetComponent<BounceAnim>() != null || t.GetComponent<Rotate>() != null || t.GetComponent<GrassArea>() != null) return true;
        return false;
    }

    /// <summary>A slot per garden, each filled by the maker the first time that garden is needed.</summary>
    public static (GameObject?[] templates, Func<int, GameObject> make) Templates()
    {
        var blade = LawnMeshes.Blade();
        var grass = LawnArt.Grass();
        // the stripes are made with the first garden, after the opening's build, when their pixels are ready
        Texture2D? stripes = null;
        return (new GameObject?[LawnPlans.All.Length], i =>
        {
            var (name, draw) = LawnPlans.All[i];
            stripes = stripes is { } made && made ? made : LawnArt.MownStripes(StripeCount);
            return Template(name, i, draw, blade, grass, stripes);
        });
    }

    public static GameObject Template(string name, int seed, Action<LawnSite> draw, Mesh blade, Material grass, Texture2D stripes)
    {
        return Prefab.Create(name, root =>
        {
            // instances start switched off, so no lawn is grown before its turn comes
            root.SetActive(false);
            var map = root.AddComponent<Map>();
            var lawn = new GameObject("Lawn");
            lawn.transform.SetParent(root.transform, false);
            lawn.transform.localPosition = LawnSite.Origin;
            var filter = lawn.AddComponent<MeshFilter>();
            var renderer = lawn.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = grass;
            renderer.shadowCastingMode = ShadowCastingMode.Off;
            var generator = lawn.AddComponent<GrassMeshGenerate>();
            generator.sourceMesh = blade;
            generator.meshFilter = filter;
            map.grassGenerator = generator;

            var centre = LawnSite.Origin + new Vector3(LawnSite.Width * 0.5f, 0.004f, LawnSite.Depth * 0.5f);
            LawnArt.Ground("Mown Ground", root.transform, centre, new Vector2(LawnSite.Width + 0.1f, LawnSite.Depth + 0.1f), stripes, Vector2.One);

            var site = new LawnSite(root.transform, seed * 17);
            draw(site);
            generator.holes = site.Holes();
            generator.GenerateGrassColliders();
            // the garden's copy grows its lawn as it comes into play: its blades are shaped meanwhile
            generator.ShapeAhead();
            var before = new HashSet<Mesh>();
            foreach (var f in root.GetComponentsInChildren<MeshFilter>(true)) if (f.sharedMesh is { } m) before.Add(m);
            StaticBatchingUtility.Combine(root, Moves);
            foreach (var f in root.GetComponentsInChildren<MeshFilter>(true))
                if (f.sharedMesh is { } m && !before.Contains(m)) map.ownMeshes.Add(m);
        });
    }
}
