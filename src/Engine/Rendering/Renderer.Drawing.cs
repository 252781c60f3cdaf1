namespace Engine;

public abstract partial class Renderer
{
    internal SortingGroup? sortingGroupCache;
    internal Outline? outlineCache;
    bool _groupLooked;

    /// <summary>False when there is nothing to draw right now (no mesh, no sprite, too few points).</summary>
    internal virtual bool IsDrawable => true;

    /// <summary>Appends this renderer's camera-facing triangles in world space (sprites, lines, particles).</summary>
    internal virtual void BuildGeometry(GeometryBuffer buffer, RenderView view) { }

    /// <summary>The picture the built geometry samples (a sprite's texture, else the material's).</summary>
    internal virtual Texture? GeometryTexture(Material m) => m.mainTexture;

    internal SortingGroup? RefreshSortingGroup()
    {
        sortingGroupCache = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<SortingGroup>();
            if (g is not null && g.isActiveAndEnabled) { sortingGroupCache = g; break; }
        }
        _groupLooked = true;
        return sortingGroupCache;
    }

    void ForgetSortingGroup() => _groupLooked = false;

    internal void EnsureGroupLooked()
    {
        if (!_groupLooked) RefreshSortingGroup();
    }
}
