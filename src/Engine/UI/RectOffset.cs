namespace Engine.UI;

/// <summary>Insets on four sides (layout padding).</summary>
public sealed class RectOffset : ICloneOnInstantiate
{
    public int left, right, top, bottom;
    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
    public int horizontal => left + right;
    public int vertical => top + bottom;
    object ICloneOnInstantiate.CloneForInstance() => new RectOffset(left, right, top, bottom);
    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
