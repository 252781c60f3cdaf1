namespace Vantor.Games.PaintBall;

/// <summary>A block of the level; it wears the block material of the skin in use.</summary>
public sealed partial class ColorBall_Block : Component
{
    public MeshRenderer? _meshRenderer;

    protected override void Awake()
    {
        if (_meshRenderer == null) _meshRenderer = GetComponentInChildren<MeshRenderer>(true);
    }

    public void SetMaterial(Material? material)
    {
        if (material == null) return;
        if (_meshRenderer == null) _meshRenderer = GetComponentInChildren<MeshRenderer>(true);
        if (_meshRenderer != null) _meshRenderer.sharedMaterial = material;
    }
}
