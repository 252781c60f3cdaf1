/*
 * Draws a sprite as one of several mesh shapes, and also serves as a layout element and a pointer
 * target. The setters store a value and mark the graphic dirty; OnPopulateMesh later picks the
 * ImageMesh shape from the type, the border and the fill method. Rendering, preferred size and hit
 * testing all go through activeSprite, so an override changes them together. Sprite pixels become
 * UI units by dividing by pixelsPerUnit.
 */
namespace Engine.UI;

/// <summary>Shows a sprite: stretched, nine-sliced, tiled, or partly filled (bars and pie wedges). Without a sprite it is a solid rectangle.</summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    Sprite? _sprite, _override;
    Type _type;
    bool _preserveAspect, _fillCenter = true, _fillClockwise = true;
    FillMethod _fillMethod = FillMethod.Radial360;
    float _fillAmount = 1f, _ppuMultiplier = 1f;
    int _fillOrigin;

    public Sprite? sprite { get => _sprite; set { if (ReferenceEquals(_sprite, value)) return; _sprite = value; SetAllDirty(); } }
    public Sprite? overrideSprite { get => _override ?? _sprite; set { if (ReferenceEquals(_override, value)) return; _override = value; SetAllDirty(); } }
    /// <summary>
    /// A sprite must be non-null and also convert to true to be used. A failing override falls back
    /// to the plain sprite, and then to null.
    /// </summary>
    Sprite? activeSprite => _override is not null && _override ? _override : _sprite is not null && _sprite ? _sprite : null;

    public Type type { get => _type; set { if (_type == value) return; _type = value; SetAllDirty(); } }
    public bool preserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }
    public bool fillCenter { get => _fillCenter; set { _fillCenter = value; SetVerticesDirty(); } }
    /// <summary>
    /// The origin number means something else for each method (1 is Right for Horizontal but Top
    /// for Vertical), so a change resets it to 0. Set fillOrigin after fillMethod, not before.
    /// </summary>
    public FillMethod fillMethod { get => _fillMethod; set { if (_fillMethod == value) return; _fillMethod = value; _fillOrigin = 0; SetVerticesDirty(); } }
    /// <summary>
    /// Clamping comes before the comparison, so pushing a full bar from 1 to 1.2 triggers no mesh
    /// rebuild.
    /// </summary>
    public float fillAmount { get => _fillAmount; set { float v = Mathf.Clamp01(value); if (_fillAmount == v) return; _fillAmount = v; SetVerticesDirty(); } }
    public bool fillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }
    public int fillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }
    /// <summary>
    /// The lower limit keeps the division in OnPopulateMesh away from zero.
    /// </summary>
    public float pixelsPerUnitMultiplier { get => _ppuMultiplier; set { _ppuMultiplier = MathF.Max(0.01f, value); SetVerticesDirty(); } }
    public bool useSpriteMesh { get; set; }
    /// <summary>Pointer hits need at least this much sprite alpha (0 takes the whole rectangle).</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public bool hasBorder => activeSprite is { } s && s.border != Vector4.Zero;

    /// <summary>Sprite pixels per UI unit (sprite pixels per unit over the canvas's reference).</summary>
    public float pixelsPerUnit => activeSprite is { } s ? s.pixelsPerUnit / 100f : 1f;

    public override Texture2D mainTexture => activeSprite?.texture ?? Texture2D.whiteTexture;

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        var rt = rectTransform;
        // With both anchors at one point the parent's size adds nothing, so sizeDelta becomes the
        // full size. A sprite 200 pixels wide at 2 pixels per unit ends up 100 wide.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width, s.rect.height) / pixelsPerUnit;
        SetAllDirty();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = GetPixelAdjustedRect();
        var s = activeSprite;
        var uv = s?.uv ?? new Vector4(0, 0, 1, 1);
        // Units per sprite pixel, used for the borders: a multiplier of 2 halves their drawn
        // thickness.
        float upp = 1f / (pixelsPerUnit * _ppuMultiplier);
        switch (_type)
        {
            case Type.Sliced when s is not null && hasBorder:
                ImageMesh.Sliced(vh, r, s, upp, _fillCenter);
                break;
            case Type.Tiled when s is not null:
                ImageMesh.Tiled(vh, r, s, 1f / pixelsPerUnit);
                break;
            // Must stand before the plain Filled case, which would otherwise take bordered bars
            // too and stretch their ends. Radial fills and borderless sprites go on to that case,
            // and Sliced without a border or Tiled without a sprite ends in the default.
            case Type.Filled when s is not null && hasBorder && _fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                ImageMesh.SlicedFilled(vh, r, s, upp, _fillCenter, _fillMethod, _fillOrigin, _fillAmount);
                break;
            case Type.Filled:
                ImageMesh.Filled(vh, AspectRect(r, s), uv, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
                break;
            default:
                ImageMesh.Simple(vh, AspectRect(r, s), uv);
                break;
        }
    }

    /// <summary>The rectangle shrunk to the sprite's shape around the pivot, when the aspect is kept.</summary>
    Rect AspectRect(Rect r, Sprite? s)
    {
        // Zero heights are turned away here because both ratios divide by them.
        if (!_preserveAspect || s is null || s.rect.height <= 0 || r.height <= 0) return r;
        float sa = s.rect.width / s.rect.height, ra = r.width / r.height;
        var pv = rectTransform.pivot;
        // A sprite wider in shape than the rectangle keeps the full width and loses height. A 200
        // by 100 sprite in a 100 by 100 rectangle gets height 50, and a pivot Y of 0.5 moves it up
        // by 25.
        if (sa > ra)
        {
            float h = r.width / sa;
            return new Rect(r.x, r.y + (r.height - h) * pv.Y, r.width, h);
        }
        float w = r.height * sa;
        return new Rect(r.x + (r.width - w) * pv.X, r.y, w, r.height);
    }

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!base.Raycast(screenPoint, eventCamera)) return false;
        var s = activeSprite;
        if (alphaHitTestMinimumThreshold <= 0f || s is null) return true;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var l)) return false;
        var r = rectTransform.rect;
        var uv = s.uv;
        // Maps the point's share of the rectangle into the sprite's own part of the texture: a
        // quarter of the way across reads u a quarter of the way from uv.X to uv.Z.
        float u = uv.X + (l.X - r.x) / r.width * (uv.Z - uv.X), v = uv.Y + (l.Y - r.y) / r.height * (uv.W - uv.Y);
        return s.texture.GetPixelBilinear(u, v).a >= alphaHitTestMinimumThreshold;
    }

    // ----- layout -----
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    public float preferredWidth
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0f;
            // Sliced and tiled images can stretch or repeat, so they ask only for room for their
            // borders: 12 + 12 pixels at 1 pixel per unit prefer 24.
            return _type is Type.Sliced or Type.Tiled ? (s.border.X + s.border.Z) / pixelsPerUnit : s.rect.width / pixelsPerUnit;
        }
    }

    public float preferredHeight
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0f;
            return _type is Type.Sliced or Type.Tiled ? (s.border.Y + s.border.W) / pixelsPerUnit : s.rect.height / pixelsPerUnit;
        }
    }
}
