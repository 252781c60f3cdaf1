namespace Engine.UI;

/// <summary>Shows a texture (or part of it, by <see cref="uvRect"/>) stretched over its rectangle.</summary>
public class RawImage : Graphic
{
    Texture2D? _texture;
    Rect _uvRect = new(0, 0, 1, 1);

    public Texture2D? texture { get => _texture; set { if (ReferenceEquals(_texture, value)) return; _texture = value; SetVerticesDirty(); } }
    public Rect uvRect { get => _uvRect; set { if (_uvRect == value) return; _uvRect = value; SetVerticesDirty(); } }

    public override Texture2D mainTexture => _texture is not null && _texture ? _texture : Texture2D.whiteTexture;

    public override void SetNativeSize()
    {
        var t = mainTexture;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(t.width * _uvRect.width, t.height * _uvRect.height);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = GetPixelAdjustedRect();
        vh.AddRect(r.min, r.max, _uvRect.min, _uvRect.max, new Color32(255, 255, 255, 255));
    }
}
