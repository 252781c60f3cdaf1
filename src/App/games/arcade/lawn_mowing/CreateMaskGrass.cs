namespace Vantor.CutGrass2;

/// <summary>A grass patch like <see cref="GrassUnit"/> with a finer collider grid, which a brush can mow.</summary>
public sealed class CreateMaskGrass : Component
{
    public int Resolution = 20;
    public float ColliderRadius = 0.3f;
    public Texture2D? MaskTex;
    public Material? Material;
    public List<SphereCollider> SphereColliders = new();

    protected override void Start()
    {
        if (Material is not null) Material = new Material(Material);
        SphereColliders = GrassMask.AddColliders(gameObject, Resolution, ColliderRadius);
        MaskTex ??= GrassMask.NewMask();
        GrassMask.Apply(this, Material, MaskTex);
    }

    /// <summary>The brush touched one of the patch's spheres: the grass under it is cut, once.</summary>
    public void CutAt(SphereCollider sphere)
    {
        if (MaskTex is null || sphere == null || !sphere.enabled) return;
        var (px, py) = GrassMask.PixelAt(sphere.center);
        MaskTex.SetPixel(px, py, new Color(0f, 0f, 0f, 1f));
        MaskTex.Apply();
        sphere.enabled = false;
    }
}
