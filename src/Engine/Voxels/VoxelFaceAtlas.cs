using Engine.Art;

namespace Engine.Voxels;

/// <summary>
/// The face picture of a chunky toy cube: a light tile with a groove round its edge and a bevel lit from the
/// top left, with a dark numeral in the middle. Cell (n, level) shows numeral n with its ink faded by level
/// out of <see cref="levels"/>; the last cell is the tile alone. Faces are tinted by their vertex colour, so one
/// picture serves every colour and background.
/// </summary>
public sealed class VoxelFaceAtlas
{
    public readonly int numbers, levels, columns, rows, cellPixels;
    public readonly Texture2D texture;

    public int CellCount => numbers * levels + 1;
    public int BlankCell => numbers * levels;

    /// <param name="painted">The atlas's pixels when painted ahead (<see cref="Pixels"/> with the same numbers), else null.</param>
    public VoxelFaceAtlas(int numbers, int levels = 6, int cellPixels = 64, Color? ink = null, int firstNumber = 1, Color32[]? painted = null)
    {
        this.numbers = Math.Max(1, numbers);
        this.levels = Math.Max(1, levels);
        this.cellPixels = cellPixels;
        (columns, rows) = Grid(this.numbers, this.levels);
        int w = columns * cellPixels, h = rows * cellPixels;
        var px = painted is { } ahead && ahead.Length == w * h ? ahead
            : Pixels(numbers, levels, cellPixels, ink ?? DefaultInk, firstNumber);
        texture = new Texture2D(w, h, px) { name = "Voxel Faces", filterMode = FilterMode.Trilinear, wrapMode = TextureWrapMode.Clamp };
        texture.Apply();
    }

    static readonly Color DefaultInk = new(0.17f, 0.17f, 0.2f, 1f);

    /// <summary>The atlas's size in pixels for these numbers, levels and cell size.</summary>
    public static (int width, int height) Size(int numbers, int levels, int cellPixels)
    {
        var (columns, rows) = Grid(Math.Max(1, numbers), Math.Max(1, levels));
        return (columns * cellPixels, rows * cellPixels);
    }

    static (int columns, int rows) Grid(int numbers, int levels)
    {
        int cells = numbers * levels + 1;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(cells));
        return (columns, (cells + columns - 1) / columns);
    }

    /// <summary>
    /// The atlas's pixels alone (rows bottom to top) for these numbers, levels, cell size and ink; pure (the font's
    /// atlas is only read), so any thread may paint them ahead.
    /// </summary>
    public static Color32[] Pixels(int numbers, int levels, int cellPixels, Color ink, int firstNumber = 1)
    {
        numbers = Math.Max(1, numbers);
        levels = Math.Max(1, levels);
        var (columns, rows) = Grid(numbers, levels);
        return Paint(numbers, levels, columns, rows, cellPixels, ink, firstNumber);
    }

    /// <summary>
    /// The cell for a numeral as a cube reveals its colour: the full numeral at 0, fading in steps, the bare tile
    /// from 1 on (and for a numeral outside the atlas).
    /// </summary>
    public int Cell(int numeral, float reveal)
    {
        if (numeral < 0 || numeral >= numbers) return BlankCell;
        int level = (int)MathF.Floor(Math.Clamp(reveal, 0f, 1f) * levels);
        return level >= levels ? BlankCell : numeral * levels + level;
    }

    /// <summary>Texture coordinates of a cell: bottom-left corner and size, pulled in by half a texel.</summary>
    public (Vector2 min, Vector2 max) Rect(int cell)
    {
        int cx = cell % columns, cy = cell / columns;
        float w = 1f / columns, h = 1f / rows;
        float px = 0.5f / (columns * cellPixels), py = 0.5f / (rows * cellPixels);
        var min = new Vector2(cx * w + px, 1f - (cy + 1) * h + py);
        var max = new Vector2((cx + 1) * w - px, 1f - cy * h - py);
        return (min, max);
    }

    static Color32[] Paint(int numbers, int levels, int columns, int rows, int cellPixels, Color ink, int first)
    {
        int w = columns * cellPixels, h = rows * cellPixels;
        var px = new Color32[w * h];
        var tile = Tile(cellPixels);
        // the tile's bytes once: most of a face is bare tile (no ink over it), copied a row at a time
        var tile32 = new Color32[tile.Length];
        for (int i = 0; i < tile.Length; i++) tile32[i] = tile[i];
        int digitColumns = 6, digitRows = (numbers + 5) / 6;
        var digits = NumeralAtlas.Pixels(digitColumns, digitRows, cellPixels, first);
        int digitsWidth = digitColumns * cellPixels, digitsHeight = digitRows * cellPixels;
        int cellCount = numbers * levels + 1;
        // each cell writes its own square: side by side, as a first visit that finds the atlas unpainted waits for it
        Parallel.For(0, cellCount, cell =>
        {
            int left = (cell % columns) * cellPixels, bottom = h - (cell / columns + 1) * cellPixels;
            int n = cell < numbers * levels ? cell / levels : -1;
            float strength = n < 0 ? 0f : 1f - (cell % levels) / (float)levels;
            int dl = n < 0 ? 0 : (n % digitColumns) * cellPixels, db = n < 0 ? 0 : digitsHeight - (n / digitColumns + 1) * cellPixels;
            for (int y = 0; y < cellPixels; y++)
            {
                int row = (bottom + y) * w + left;
                Array.Copy(tile32, y * cellPixels, px, row, cellPixels);
                if (n < 0) continue;
                int digitRow = Math.Clamp(db + y, 0, digitsHeight - 1) * digitsWidth;
                for (int x = 0; x < cellPixels; x++)
                {
                    // where the numeral leaves no ink the face is the tile as it is
                    byte ink8 = digits[digitRow + Math.Clamp(dl + x, 0, digitsWidth - 1)].a;
                    if (ink8 == 0) continue;
                    px[row + x] = Color.Lerp(tile[y * cellPixels + x], ink, ink8 / 255f * strength);
                }
            }
        });
        return px;
    }

    // the tile: groove, bevel lit from the top left, a face with a faint sheen towards its top-left corner
    static Color[] Tile(int n)
    {
        var c = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n, v = (y + 0.5f) / n;
                float left = u, right = 1f - u, bottom = v, top = 1f - v;
                float e = MathF.Min(MathF.Min(left, right), MathF.Min(top, bottom));
                float g;
                if (e < 0.035f) g = 0.66f + 4f * e;
                else if (e < 0.13f)
                {
                    // the bevel: bright where the nearest edge faces the light, shaded where it faces away
                    bool lit = MathF.Min(left, top) <= MathF.Min(right, bottom);
                    float k = (e - 0.035f) / 0.095f;
                    g = lit ? 1.04f - 0.06f * k : 0.8f + 0.1f * k;
                }
                else g = 0.93f + 0.06f * MathF.Max(0f, 1f - Vector2.Distance(new Vector2(u, v), new Vector2(0.25f, 0.75f)) * 1.6f);
                g = MathF.Min(1f, g);
                c[y * n + x] = new Color(g, g, g, 1f);
            }
        return c;
    }
}
