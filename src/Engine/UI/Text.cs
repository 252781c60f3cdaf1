/*
 * Turns a string into glyph quads for drawing and into preferred sizes for layout. Setters that
 * affect the layout go through Changed, which drops the cached sizes and marks the mesh and the
 * layout dirty. OnPopulateMesh then parses the string into s_chars, settles the font size, breaks
 * the lines and emits the quads, while Measure stops after breaking and returns the block's size.
 * The character buffer and TextLayout's line list are static and shared between labels, so parse,
 * break and emit must run back to back with no other label's work in between.
 */
namespace Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>
/// A label: wrapped or overflowing text in the rectangle, aligned nine ways, optionally shrunk to fit
/// (best fit), with rich-text colour and size tags. Its preferred size is what layouts and fitters read.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    static readonly List<TextChar> s_chars = new();

    string _text = "";
    Font? _font;
    int _fontSize = 40;
    FontStyle _fontStyle;
    float _lineSpacing = 1f;
    TextAnchor _alignment = TextAnchor.UpperLeft;
    HorizontalWrapMode _hOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode _vOverflow = VerticalWrapMode.Truncate;
    bool _bestFit, _rich = true;
    int _minSize = 10, _maxSize = 40;
    /// <summary>
    /// Written by OnPopulateMesh; while it is still negative, fittedFontSize falls back to
    /// _fontSize.
    /// </summary>
    float _fittedSize = -1f;
    /// <summary>
    /// A negative size means it must be measured again. _prefHWidth is the width _prefH was
    /// measured at, so a resized rectangle is noticed too.
    /// </summary>
    float _prefW = -1f, _prefH = -1f, _prefHWidth = -1f;

    public virtual string text
    {
        get => _text;
        set { value ??= ""; if (_text == value) return; _text = value; Changed(); }
    }

    public Font font { get => _font ??= Font.Default; set { if (ReferenceEquals(_font, value)) return; _font = value; Changed(); } }
    /// <summary>
    /// Negative sizes are stored as 0.
    /// </summary>
    public int fontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = Math.Max(0, value); Changed(); } }
    public FontStyle fontStyle { get => _fontStyle; set { _fontStyle = value; } }
    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing == value) return; _lineSpacing = value; Changed(); } }
    /// <summary>
    /// Alignment moves lines inside the rectangle without changing their measured size, so the
    /// cached preferred sizes stay valid and only the mesh is rebuilt.
    /// </summary>
    public TextAnchor alignment { get => _alignment; set { if (_alignment == value) return; _alignment = value; SetVerticesDirty(); } }
    public bool alignByGeometry { get; set; }
    public HorizontalWrapMode horizontalOverflow { get => _hOverflow; set { if (_hOverflow == value) return; _hOverflow = value; Changed(); } }
    public VerticalWrapMode verticalOverflow { get => _vOverflow; set { if (_vOverflow == value) return; _vOverflow = value; Changed(); } }
    public bool resizeTextForBestFit { get => _bestFit; set { if (_bestFit == value) return; _bestFit = value; Changed(); } }
    public int resizeTextMinSize { get => _minSize; set { _minSize = value; Changed(); } }
    public int resizeTextMaxSize { get => _maxSize; set { _maxSize = value; Changed(); } }
    public bool supportRichText { get => _rich; set { if (_rich == value) return; _rich = value; Changed(); } }

    /// <summary>The size the text is drawn at (the best-fit size when that is on), after the last layout.</summary>
    public float fittedFontSize { get { if (meshDirty) GetMesh(); return _fittedSize > 0 ? _fittedSize : _fontSize; } }

    public override Texture2D mainTexture => font.atlas ?? Texture2D.whiteTexture;

    /// <summary>
    /// Red, green and blue are baked into the vertices, so the tint carries alpha alone; tinting
    /// with the full colour would apply it twice and would also stain the rich-text colours.
    /// </summary>
    internal override Color drawTint => new(1f, 1f, 1f, color.a);

    /// <summary>
    /// The vertices hold the colour, so they must be rebuilt, but the measured sizes do not depend
    /// on it.
    /// </summary>
    protected override void OnColorChanged() => SetVerticesDirty();

    void Changed()
    {
        // _prefHWidth can keep its old value, because a negative _prefH already forces a new
        // measurement.
        _prefW = -1f; _prefH = -1f;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var f = font;
        var r = GetPixelAdjustedRect();
        RichText.Parse(_text, _rich, s_chars);
        bool wrap = _hOverflow == HorizontalWrapMode.Wrap;
        float size = _fontSize;
        if (_bestFit) size = TextLayout.BestFit(s_chars, f, _minSize, _maxSize, _lineSpacing, wrap, r.size);
        _fittedSize = size;
        // Needed even after BestFit, whose last trial may have been a size that did not fit: the
        // shared lines would then belong to that size and not to the one returned.
        TextLayout.Break(s_chars, f, size, _lineSpacing, wrap, r.width, out _);
        var c = color;
        // Alpha stays at 255 here because drawTint supplies the label's alpha.
        var baseColor = new Color32(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
        TextLayout.Emit(vh, s_chars, f, size, _lineSpacing, _alignment, r, _vOverflow == VerticalWrapMode.Truncate, baseColor);
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest step, so 0.5 gives 127.5 + 0.5 = 128; values outside 0 to 1
    /// end at 0 or 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Width and height of the text laid out at its font size, wrapped at <paramref name="width"/> (infinite: one line per paragraph).</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        RichText.Parse(_text, _rich, s_chars);
        // With an infinite width or the Overflow mode only newlines end a line. The size used
        // below is _fontSize, so best fit does not influence the preferred sizes.
        bool wrap = _hOverflow == HorizontalWrapMode.Wrap && !float.IsPositiveInfinity(width);
        return TextLayout.Break(s_chars, font, _fontSize, _lineSpacing, wrap, width, out _);
    }

    // ----- layout -----
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>Width of the longest line, without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            if (_prefW < 0f) _prefW = Measure().X;
            return _prefW;
        }
    }

    /// <summary>Height when wrapped at the current width.</summary>
    public float preferredHeight
    {
        get
        {
            float w = transform is RectTransform rt ? rt.rect.width : float.PositiveInfinity;
            // The width can change without any setter here running, so it is compared on each
            // read. Without a RectTransform the width is infinite and the text is measured
            // unwrapped.
            if (_prefH < 0f || _prefHWidth != w)
            {
                _prefHWidth = w;
                _prefH = Measure(_hOverflow == HorizontalWrapMode.Wrap ? w : float.PositiveInfinity).Y;
            }
            return _prefH;
        }
    }
}
