namespace Vantor.Helpers;

/// <summary>While active, tells a material where this object is and how it is turned about y ("_LocalPos", "_Angle" in radians).</summary>
public sealed class MapTexPos : Component
{
    public IShaderProperties? mat;
    public bool active;
    public float angle;

    protected override void Update()
    {
        if (!active || mat is null) return;
        angle = (360f - transform.eulerAngles.Y) * 3.1415927f / 180f;
        mat.SetFloat("_Angle", angle);
        var p = transform.position;
        mat.SetVector("_LocalPos", new Vector4(p.X, p.Y, p.Z, 0f));
    }
}
