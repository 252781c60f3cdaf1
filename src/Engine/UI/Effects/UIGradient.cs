namespace Engine.UI;

/// <summary>Shades its graphic from one colour to another across its height (or width): candy panels and buttons.</summary>
public sealed class UIGradient : Component, IMeshModifier
{
    Color _a = Color.white, _b = new(0.85f, 0.85f, 0.85f);
    bool _horizontal;

    public Color topColor { get => _a; set { _a = value; Dirty(); } }
    public Color bottomColor { get => _b; set { _b = value; Dirty(); } }
    /// <summary>Left to right instead of bottom to top (top colour on the right).</summary>
    public bool horizontal { get => _horizontal; set { _horizontal = value; Dirty(); } }

    void Dirty() { if (gameObject is not null) GetComponent<Graphic>()?.SetVerticesDirty(); }
    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    public void ModifyMesh(VertexHelper vh)
    {
        int n = vh.currentVertCount;
        if (n == 0) return;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < n; i++) { float v = _horizontal ? vh.verts[i].position.X : vh.verts[i].position.Y; lo = MathF.Min(lo, v); hi = MathF.Max(hi, v); }
        float span = MathF.Max(1e-4f, hi - lo);
        for (int i = 0; i < n; i++)
        {
            ref var v = ref vh.verts[i];
            float t = ((_horizontal ? v.position.X : v.position.Y) - lo) / span;
            v.color = (Color32)((Color)v.color * Color.Lerp(_b, _a, t));
        }
    }
}
