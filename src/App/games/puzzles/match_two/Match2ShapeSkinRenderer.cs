namespace Match2;

/// <summary>The renderers of one half, which all wear the half's skin.</summary>
public sealed class Match2ShapeSkinRenderer : Component
{
    [NonSerialized] public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    /// <summary>The anchor the half's reflections are taken from (set for HDR skins only).</summary>
    [NonSerialized] public Transform? probeAnchor;
    [NonSerialized] public Material? currentMaterial;

    protected override void Awake() => renderers = GetComponentsInChildren<MeshRenderer>(true);

    public void LoadMaterial(Material? material, Transform? probeTransform)
    {
        if (renderers.Length == 0) renderers = GetComponentsInChildren<MeshRenderer>(true);
        currentMaterial = material;
        probeAnchor = probeTransform;
        if (material is null) return;
        foreach (var r in renderers)
            if (r) r.sharedMaterial = material;
    }
}
