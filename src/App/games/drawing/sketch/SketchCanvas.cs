using Engine.UI;

namespace Vantor;

/// <summary>
/// The ink layer over the page: a grid of small textures, each shown by its own image. Strokes are painted
/// into the CPU pixels and only the tiles a stroke touched are sent to the screen again, once per frame.
/// </summary>
public sealed class SketchCanvas : Component
{
    public const int TileSize = 60;
    // white, not black, under the clear texels: filtered stroke edges then fade toward the paper
    static readonly Color32 Blank = new(255, 255, 255, 0);

    /// <summary>Page rectangle in screen pixels (origin bottom-left).</summary>
    public Rect pageRect;
    /// <summary>Screen pixels per texel.</summary>
    public float texelScale = 2f;

    [NonSerialized] Texture2D[] _tiles = Array.Empty<Texture2D>();
    [NonSerialized] bool[] _dirty = Array.Empty<bool>();
    [NonSerialized] bool[] _inked = Array.Empty<bool>();
    [NonSerialized] Color32[] _pixels = Array.Empty<Color32>();
    int _cols, _rows, _w, _h;

    public int width => _w;
    public int height => _h;
    /// <summary>Tiles sent to the screen since the scene opened (how much a frame of drawing costs).</summary>
    public int uploads { get; private set; }

    /// <summary>Builds the tile images under <paramref name="parent"/>, which must cover <see cref="pageRect"/>.</summary>
    public void Build(RectTransform parent)
    {
        _w = Math.Max(1, (int)MathF.Round(pageRect.width / texelScale));
        _h = Math.Max(1, (int)MathF.Round(pageRect.height / texelScale));
        _cols = (_w + TileSize - 1) / TileSize;
        _rows = (_h + TileSize - 1) / TileSize;
        _pixels = new Color32[_w * _h];
        Array.Fill(_pixels, Blank);
        _tiles = new Texture2D[_cols * _rows];
        _dirty = new bool[_tiles.Length];
        _inked = new bool[_tiles.Length];
        for (int ty = 0; ty < _rows; ty++)
            for (int tx = 0; tx < _cols; tx++)
            {
                var tex = new Texture2D(TileSize, TileSize) { name = $"Ink {tx},{ty}" };
                tex.Fill(new Color(1f, 1f, 1f, 0f));
                tex.Apply();
                _tiles[ty * _cols + tx] = tex;
                var node = UIKit.Node($"Ink {tx},{ty}", parent, typeof(Image));
                node.anchorMin = node.anchorMax = Vector2.Zero;
                node.pivot = Vector2.Zero;
                node.anchoredPosition = new Vector2(tx * TileSize * texelScale, ty * TileSize * texelScale);
                node.sizeDelta = new Vector2(TileSize * texelScale, TileSize * texelScale);
                var img = node.GetComponent<Image>()!;
                img.sprite = Sprite.Create(tex);
                img.raycastTarget = false;
            }
    }

    /// <summary>Texel coordinates of a screen point.</summary>
    public Vector2 ScreenToTexel(Vector2 screen) => new((screen.X - pageRect.x) / texelScale, (screen.Y - pageRect.y) / texelScale);

    public bool Contains(Vector2 screen) => pageRect.Contains(screen);

    /// <summary>Paints one segment between two screen points; width is in screen pixels.</summary>
    public void Paint(Vector2 fromScreen, Vector2 toScreen, float widthPx, Color colour, bool erase)
    {
        if (_pixels.Length == 0) return;
        var box = StrokeRaster.Segment(_pixels, _w, _h, ScreenToTexel(fromScreen), ScreenToTexel(toScreen),
            MathF.Max(0.5f, widthPx / texelScale / 2f), colour, erase ? StrokeRaster.Mode.Erase : StrokeRaster.Mode.Ink);
        if (box is not { } b) return;
        for (int ty = b.y0 / TileSize; ty <= b.y1 / TileSize; ty++)
            for (int tx = b.x0 / TileSize; tx <= b.x1 / TileSize; tx++)
            {
                _dirty[ty * _cols + tx] = true;
                if (!erase) _inked[ty * _cols + tx] = true;
            }
    }

    /// <summary>The ink at a screen point (transparent where nothing is drawn).</summary>
    public Color32 InkAt(Vector2 screen)
    {
        var t = ScreenToTexel(screen);
        int x = (int)t.X, y = (int)t.Y;
        if (x < 0 || y < 0 || x >= _w || y >= _h) return new Color32(0, 0, 0, 0);
        return _pixels[y * _w + x];
    }

    /// <summary>Any ink left on the page.</summary>
    public bool IsEmpty() { foreach (var p in _pixels) if (p.a > 0) return false; return true; }

    /// <summary>Wipes every inked tile.</summary>
    public void Clear()
    {
        for (int i = 0; i < _tiles.Length; i++)
        {
            if (!_inked[i]) continue;
            int tx = i % _cols, ty = i / _cols;
            for (int y = ty * TileSize; y < Math.Min(_h, (ty + 1) * TileSize); y++)
                Array.Fill(_pixels, Blank, y * _w + tx * TileSize, Math.Min(TileSize, _w - tx * TileSize));
            _inked[i] = false;
            _dirty[i] = true;
        }
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < _tiles.Length; i++)
        {
            if (!_dirty[i]) continue;
            _dirty[i] = false;
            CopyTile(i);
            uploads++;
        }
    }

    void CopyTile(int i)
    {
        int tx = i % _cols, ty = i / _cols;
        var dst = _tiles[i].RawPixels;
        for (int y = 0; y < TileSize; y++)
        {
            int sy = ty * TileSize + y;
            int row = y * TileSize;
            if (sy >= _h) { Array.Fill(dst, Blank, row, TileSize); continue; }
            int n = Math.Min(TileSize, _w - tx * TileSize);
            Array.Copy(_pixels, sy * _w + tx * TileSize, dst, row, n);
        }
        _tiles[i].Apply();
    }
}
