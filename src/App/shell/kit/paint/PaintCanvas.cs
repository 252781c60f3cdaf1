using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// A paint layer over a page: a grid of small textures, each shown by its own image. Paint goes into the CPU
/// pixels and only the tiles it touched are sent to the screen again, once per frame. A tile that holds no paint
/// is switched off, so an empty layer costs nothing to draw; a tile's texture and image are made when paint first
/// reaches it, so an empty layer costs next to nothing to build either.
/// </summary>
public sealed class PaintCanvas : Component
{
    public const int DefaultTileSize = 60;
    // white, not black, under the clear texels: filtered stroke edges then fade toward the paper
    static readonly Color32 Blank = new(255, 255, 255, 0);

    /// <summary>Page rectangle in screen pixels (origin bottom-left).</summary>
    public Rect pageRect;
    /// <summary>Screen pixels per texel.</summary>
    public float texelScale = 2f;
    /// <summary>Texels along a tile's side; larger tiles mean fewer images to draw, smaller ones cheaper uploads.</summary>
    public int tileSize = DefaultTileSize;

    [NonSerialized] Texture2D?[] _tiles = Array.Empty<Texture2D?>();
    [NonSerialized] GameObject?[] _nodes = Array.Empty<GameObject?>();
    // the tile images live in one node made at build, so tiles made later draw where the layer was placed
    [NonSerialized] RectTransform? _holder;
    int _made;
    [NonSerialized] bool[] _dirty = Array.Empty<bool>();
    [NonSerialized] bool[] _inked = Array.Empty<bool>();
    [NonSerialized] Color32[] _pixels = Array.Empty<Color32>();
    int _cols, _rows, _w, _h;

    public int width => _w;
    public int height => _h;
    /// <summary>The texels, row by row from the bottom; call <see cref="Touched"/> after writing them.</summary>
    public Color32[] pixels => _pixels;
    /// <summary>Tiles sent to the screen since the scene opened (how much a frame of drawing costs).</summary>
    public int uploads { get; private set; }

    /// <summary>Builds the tile images under <paramref name="parent"/>, which must cover <see cref="pageRect"/>.</summary>
    public void Build(RectTransform parent)
    {
        int ts = Math.Max(8, tileSize);
        tileSize = ts;
        _w = Math.Max(1, (int)MathF.Round(pageRect.width / texelScale));
        _h = Math.Max(1, (int)MathF.Round(pageRect.height / texelScale));
        _cols = (_w + ts - 1) / ts;
        _rows = (_h + ts - 1) / ts;
        _pixels = new Color32[_w * _h];
        Array.Fill(_pixels, Blank);
        _tiles = new Texture2D?[_cols * _rows];
        _nodes = new GameObject?[_tiles.Length];
        _dirty = new bool[_tiles.Length];
        _inked = new bool[_tiles.Length];
        _holder = UIKit.Node("Paint Tiles", parent).Stretch();
        _made = 0;
    }

    /// <summary>Tiles whose texture and image have been made (those paint has reached).</summary>
    public int tilesMade => _made;

    GameObject MakeTile(int i)
    {
        int ts = tileSize, tx = i % _cols, ty = i / _cols;
        var tex = new Texture2D(ts, ts) { name = $"Paint {tx},{ty}" };
        _tiles[i] = tex;
        var node = UIKit.Node($"Paint {tx},{ty}", _holder!, typeof(Image));
        _made++;
        node.anchorMin = node.anchorMax = Vector2.Zero;
        node.pivot = Vector2.Zero;
        node.anchoredPosition = new Vector2(tx * ts * texelScale, ty * ts * texelScale);
        node.sizeDelta = new Vector2(ts * texelScale, ts * texelScale);
        var img = node.GetComponent<Image>()!;
        img.sprite = Sprite.Create(tex);
        img.raycastTarget = false;
        node.gameObject.SetActive(false);
        return _nodes[i] = node.gameObject;
    }

    /// <summary>Texel coordinates of a screen point.</summary>
    public Vector2 ScreenToTexel(Vector2 screen) => new((screen.X - pageRect.x) / texelScale, (screen.Y - pageRect.y) / texelScale);

    public bool Contains(Vector2 screen) => pageRect.Contains(screen);

    /// <summary>Paints one segment between two screen points; width is in screen pixels.</summary>
    public void Paint(Vector2 fromScreen, Vector2 toScreen, float widthPx, Color colour, bool erase)
        => PaintTexels(ScreenToTexel(fromScreen), ScreenToTexel(toScreen), MathF.Max(0.5f, widthPx / texelScale / 2f), colour,
            erase ? StrokeRaster.Mode.Erase : StrokeRaster.Mode.Ink);

    /// <summary>Paints a round-capped segment given in texels; where <paramref name="allowed"/> is given, only its true texels take paint.</summary>
    public void PaintTexels(Vector2 from, Vector2 to, float radius, Color colour, StrokeRaster.Mode mode = StrokeRaster.Mode.Ink, bool[]? allowed = null)
    {
        if (_pixels.Length == 0) return;
        var box = StrokeRaster.Segment(_pixels, _w, _h, from, to, radius, colour, mode, allowed);
        if (box is { } b) Touched(b.x0, b.y0, b.x1, b.y1, mode != StrokeRaster.Mode.Erase);
    }

    /// <summary>
    /// Sets every texel where <paramref name="where"/> is true (a whole area at once); <paramref name="within"/>, when
    /// given, is a texel box (inclusive) known to hold all of them, so the rest of the layer is not scanned.
    /// </summary>
    public void Fill(bool[] where, Color32 colour, (int x0, int y0, int x1, int y1)? within = null)
    {
        if (where.Length != _pixels.Length) return;
        var (bx0, by0, bx1, by1) = within ?? (0, 0, _w - 1, _h - 1);
        bx0 = Math.Max(0, bx0); by0 = Math.Max(0, by0); bx1 = Math.Min(_w - 1, bx1); by1 = Math.Min(_h - 1, by1);
        int x0 = _w, y0 = _h, x1 = -1, y1 = -1;
        for (int y = by0; y <= by1; y++)
        {
            int row = y * _w;
            for (int x = bx0; x <= bx1; x++)
            {
                if (!where[row + x]) continue;
                _pixels[row + x] = colour;
                if (x < x0) x0 = x; if (x > x1) x1 = x; if (y < y0) y0 = y; y1 = y;
            }
        }
        if (x1 >= 0) Touched(x0, y0, x1, y1, colour.a > 0);
    }

    /// <summary>Marks the tiles over a texel box (inclusive) to be sent again.</summary>
    public void Touched(int x0, int y0, int x1, int y1, bool inked = true)
    {
        int ts = tileSize;
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(_w - 1, x1); y1 = Math.Min(_h - 1, y1);
        for (int ty = y0 / ts; ty <= y1 / ts; ty++)
            for (int tx = x0 / ts; tx <= x1 / ts; tx++)
            {
                _dirty[ty * _cols + tx] = true;
                if (inked) _inked[ty * _cols + tx] = true;
            }
    }

    /// <summary>The paint at a texel; transparent outside the layer.</summary>
    public Color32 TexelAt(int x, int y) => x < 0 || y < 0 || x >= _w || y >= _h ? new Color32(0, 0, 0, 0) : _pixels[y * _w + x];

    /// <summary>The ink at a screen point (transparent where nothing is drawn).</summary>
    public Color32 InkAt(Vector2 screen)
    {
        var t = ScreenToTexel(screen);
        return TexelAt((int)MathF.Floor(t.X), (int)MathF.Floor(t.Y));
    }

    /// <summary>Any ink left on the page.</summary>
    public bool IsEmpty() { foreach (var p in _pixels) if (p.a > 0) return false; return true; }

    /// <summary>Wipes every inked tile.</summary>
    public void Clear()
    {
        int ts = tileSize;
        for (int i = 0; i < _tiles.Length; i++)
        {
            if (!_inked[i]) continue;
            int tx = i % _cols, ty = i / _cols;
            for (int y = ty * ts; y < Math.Min(_h, (ty + 1) * ts); y++)
                Array.Fill(_pixels, Blank, y * _w + tx * ts, Math.Min(ts, _w - tx * ts));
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
            var node = _nodes[i];
            if (!_inked[i])
            {
                // a wiped tile is simply not drawn; its texture is brought up to date when paint comes back
                if (node is not null && node.activeSelf) node.SetActive(false);
                continue;
            }
            node ??= MakeTile(i);
            CopyTile(i);
            if (!node.activeSelf) node.SetActive(true);
            uploads++;
        }
    }

    void CopyTile(int i)
    {
        int ts = tileSize;
        int tx = i % _cols, ty = i / _cols;
        var tile = _tiles[i]!;
        var dst = tile.RawPixels;
        for (int y = 0; y < ts; y++)
        {
            int sy = ty * ts + y;
            int row = y * ts;
            if (sy >= _h) { Array.Fill(dst, Blank, row, ts); continue; }
            int n = Math.Min(ts, _w - tx * ts);
            Array.Copy(_pixels, sy * _w + tx * ts, dst, row, n);
            if (n < ts) Array.Fill(dst, Blank, row + n, ts - n);
        }
        tile.Apply();
    }
}
