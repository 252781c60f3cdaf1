namespace Vantor.Helpers;

/// <summary>Melts the skinned meshes under its object: blend shape 0 follows <see cref="percent"/> (0..1) every frame.</summary>
public sealed class MeltControl : Component
{
    public float percent;
    public List<IBlendShapes>? meshes;

    protected override void Update()
    {
        meshes ??= GetComponentsInChildren<IBlendShapes>(true).ToList();
        foreach (var m in meshes) m.SetBlendShapeWeight(0, percent * 100f);
    }
}
