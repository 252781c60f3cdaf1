using System.Runtime.CompilerServices;
using Engine.Art;
using Vantor.Kit;

namespace Vantor.Games.Darts;

/// <summary>The dart room's pictures: the sisal board with its wire and numbers, the wood panelling behind it and the hub icon.</summary>
public static class DartboardArt
{
    static Texture2D? s_board, s_wall;
    static Sprite? s_icon;
    // a fresh engine (a test host's) starts without the last one's pictures
    static DartboardArt() => FrameHooks.Reset.Add(() => { s_board = null; s_wall = null; s_icon = null; });
    static readonly Color Wire = Color.Hex("#C7CCD3");
    /// <summary>Height of the board on the wall's picture, as a fraction of the picture's height.</summary>
    public const float WallPoolHeight = 0.6f;

    /// <summary>The board's face; the texture's edge is the outer rim (<see cref="BoardLayout.Rim"/>).</summary>
    public static Texture2D Board()
    {
        if (s_board is not null && s_board) return s_board;
        s_board = PaintedPictures.Paint(BoardKey, BoardSize, BoardSize, PaintBoard).ToTexture("Dartboard");
        return s_board;
    }

    const string BoardKey = "darts/board";

    /// <summary>
    /// Paints the room's pictures the run has not kept yet side by side (the board's face, the wall, the dart
    /// thumbnails), the calling thread taking a share; kept for the run (pure), so asking for them afterwards only
    /// makes their textures.
    /// </summary>
    public static void PaintAll()
    {
        // only what is missing goes to the workers: a loop over pictures all kept still waits on every worker it wakes
        var missing = Missing();
        if (missing.Length > 0) Parallel.ForEach(missing, PaintPicture);
    }

    /// <summary>
    /// The painting of each of the room's pictures the run has not kept yet (the board first, the slowest), one part
    /// a picture, for a build to hand to workers (pure).
    /// </summary>
    public static Action[] PaintParts()
    {
        var missing = Missing();
        // the board a run of bands a part, so the building thread can take bands of it as well, not only the small
        // pictures: by the join the board was the one thing left, on the workers alone
        var board = missing.Length > 0 && missing[0] == -2
            ? PictureJobs.Job.InBands(BoardKey, BoardSize, BoardSize, PaintBoardBand).BandParts(BoardParts) : Array.Empty<Action>();
        var parts = new Action[board.Length + missing.Length - (board.Length > 0 ? 1 : 0)];
        board.CopyTo(parts, 0);
        for (int k = board.Length > 0 ? 1 : 0, at = board.Length; k < missing.Length; k++, at++)
        {
            int i = missing[k];
            parts[at] = () => PaintPicture(i);
        }
        return parts;
    }

    // two bands a part: short enough that the building thread, taking the last parts, never starts a long one late
    const int BoardParts = 32;

    // -2 the board, -1 the wall, then the dart looks' thumbnails
    static int[] Missing()
    {
        var missing = new List<int>();
        for (int i = -2; i < DartLook.All.Length; i++)
            if (!PaintedPictures.Contains(i == -2 ? BoardKey : i == -1 ? WallKey : DartArt.ThumbKey(i))) missing.Add(i);
        return missing.ToArray();
    }

    static void PaintPicture(int i)
    {
        if (i == -2) PaintedPictures.Paint(BoardKey, BoardSize, BoardSize, PaintBoard);
        else if (i == -1) PaintedPictures.Paint(WallKey, WallWidth, WallHeight, PaintWall);
        else DartArt.PaintThumbAhead(i);
    }

    const int BoardSize = 1024;

    // in bands: the whole board in full-precision colour would be 16 MB at once, on top of the room it opens with
    static Color32[] PaintBoard() => ArtCanvas.PaintInBands(BoardSize, BoardSize, PaintBoardBand);

    static void PaintBoardBand(ArtCanvas cv) => Paint(cv, new Vector2(BoardSize / 2f, BoardSize / 2f), BoardSize / 2f - 1f);

    /// <summary>Paints a board of rim radius <paramref name="rim"/> pixels.</summary>
    public static void Paint(ArtCanvas cv, Vector2 c, float rim)
    {
        float unit = rim / BoardLayout.Rim;
        var colours = BoardColours.Pub;
        Color rimLow = Color.Hex("#0C0B0B"), rimHigh = Color.Hex("#242120");
        // the beds cover every pixel inside the doubles but their edge's fully (an opaque fill leaves nothing of what
        // was there), so the rim's gradient goes on the ring from a little inside their edge out to the rim: the
        // same pixels, for less than half the work
        float hole = unit * BoardLayout.DoubleOut - 2f;
        cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float d = Vector2.Distance(p, c);
            return MathF.Max(d - rim, hole - d);
        }, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Color.Lerp(rimLow, rimHigh, (p.Y - c.Y + rim) / (2 * rim)));
        // the board's per-pixel work (a million pixels) is compiled fully at its first use: the precompiled code
        // cannot take in the engine's small helpers, and a first visit paid half as much again for it
        cv.Fill(p => Sdf.Circle(p, c, unit * BoardLayout.DoubleOut), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = (p - c) / unit;
            var col = BoardLayout.ColourAt(q.X, q.Y, colours) ?? colours.Black;
            // sisal fibres: a fine grain that keeps the flat colours from looking printed
            float grain = 0.93f + 0.07f * Fibre(p.X, p.Y);
            return new Color(col.r * grain, col.g * grain, col.b * grain, 1f);
        });
        float wire = MathF.Max(1.2f, unit * 0.006f);
        float[] rings = { BoardLayout.Bull, BoardLayout.OuterBull, BoardLayout.TrebleIn, BoardLayout.TrebleOut, BoardLayout.DoubleIn, BoardLayout.DoubleOut };
        cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = p - c;
            float r = q.Length();
            float d = float.MaxValue;
            foreach (var ring in rings) d = MathF.Min(d, MathF.Abs(r - ring * unit));
            if (r > BoardLayout.OuterBull * unit && r < BoardLayout.DoubleOut * unit + wire && !FarFromLines(q, d, wire))
            {
                float deg = MathF.Atan2(q.X, q.Y) * 180f / MathF.PI + 9f;
                float toLine = (deg - MathF.Round(deg / 18f) * 18f) * MathF.PI / 180f * r;
                d = MathF.Min(d, MathF.Abs(toLine));
            }
            return d - wire * 0.5f;
        }, Wire);
        var numbers = s_numbers;
        var boxes = s_numberBoxes;
        var bounds = s_numberBounds;
        var directions = s_numberDirections;
        var pieces = s_numberPieces;
        float mid = (BoardLayout.DoubleOut + BoardLayout.NumbersOut) * 0.5f * unit;
        float size = (BoardLayout.NumbersOut - BoardLayout.DoubleOut) * unit * 0.62f;
        cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = p - c;
            float r = q.Length();
            if (MathF.Abs(r - mid) > size) return size;
            int seg = BoardLayout.Segment(q.X, q.Y);
            var at = directions[seg] * mid;
            var local = (q - at) / size;
            // the number's strokes all lie in its box, so the box's distance is never farther than theirs
            var outside = Vector2.Max(Vector2.Max(bounds[seg].Min - local, local - bounds[seg].Max), Vector2.Zero);
            float nearest = outside.Length() * size - size * 0.085f;
            if (nearest > Unpainted) return nearest;
            return BoardDigits.Distance(numbers[seg], boxes[seg], pieces[seg], local) * size - size * 0.085f;
        }, Color.Hex("#F4F1EA"));
        cv.Fill(p => MathF.Abs(Sdf.Circle(p, c, rim - unit * 0.02f)) - unit * 0.012f, Color.Hex("#6B6F75"));
    }

    // the numbers' strokes (a unit tall) and their boxes, worked out once: the board is painted a band at a time,
    // and each band paints the whole board over its rows
    static readonly Vector2[][][] s_numbers = BoardLayout.Numbers.Select(BoardDigits.Number).ToArray();
    static readonly BoardDigits.Box[][] s_numberBoxes = s_numbers.Select(BoardDigits.Boxes).ToArray();
    static readonly BoardDigits.Box[] s_numberBounds = Bounds(s_numberBoxes);
    static readonly BoardDigits.Box[][][] s_numberPieces = PieceBoxes(s_numbers);
    // the way from the bull to each number's middle: the same sine and cosine a pixel asked for, once a number
    static readonly Vector2[] s_numberDirections = Directions();

    static Vector2[] Directions()
    {
        var d = new Vector2[BoardLayout.Numbers.Length];
        for (int seg = 0; seg < d.Length; seg++)
        {
            float a = seg * 18f * MathF.PI / 180f;
            d[seg] = new Vector2(MathF.Sin(a), MathF.Cos(a));
        }
        return d;
    }

    static BoardDigits.Box[][][] PieceBoxes(Vector2[][][] numbers)
    {
        var pieces = new BoardDigits.Box[numbers.Length][][];
        for (int n = 0; n < numbers.Length; n++) pieces[n] = BoardDigits.PieceBoxes(numbers[n]);
        return pieces;
    }

    // each number's box round all its strokes' boxes (a loop: a query over boxes, a value type, is compiled at first use)
    static BoardDigits.Box[] Bounds(BoardDigits.Box[][] numbers)
    {
        var bounds = new BoardDigits.Box[numbers.Length];
        for (int n = 0; n < numbers.Length; n++)
        {
            Vector2 lo = numbers[n][0].Min, hi = numbers[n][0].Max;
            foreach (var b in numbers[n]) { lo = Vector2.Min(lo, b.Min); hi = Vector2.Max(hi, b.Max); }
            bounds[n] = new BoardDigits.Box(lo, hi);
        }
        return bounds;
    }

    // a fill's shape function is read for what it paints: a pixel more than a few pixels outside (3.5) and a tile
    // whose centre is more than 8.46 outside (3.5 and the tile's reach) paint nothing. Where a shape is surely farther
    // than this, its exact distance is not worked out; a lower bound as far off paints exactly the same nothing
    const float Unpainted = 9f;

    // the wire's twenty segment lines lie on ten lines through the middle, and the distance along an arc to a
    // segment line is never shorter than the straight distance to its line: a pixel whose nearest ring wire is
    // nearer than all ten lines (by a margin past the sums' rounding), or which is farther than the unpainted reach
    // from the rings and the lines alike, needs no angle
    static readonly Vector2[] s_lineNormals = LineNormals();

    static Vector2[] LineNormals()
    {
        var n = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            double a = (18.0 * k - 9.0) * Math.PI / 180.0;
            n[k] = new Vector2((float)Math.Cos(a), -(float)Math.Sin(a));
        }
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool FarFromLines(Vector2 q, float ringDistance, float wire)
    {
        float line = float.MaxValue;
        foreach (var n in s_lineNormals) line = MathF.Min(line, MathF.Abs(Vector2.Dot(q, n)));
        return line >= ringDistance + 0.05f || line - wire * 0.5f > Unpainted && ringDistance - wire * 0.5f > Unpainted;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Fibre(float x, float y)
    {
        float v = MathF.Sin(x * 1.7f + RowWave(y) * 3f) * MathF.Sin(y * 1.3f + ColumnWave(x) * 2f);
        return v * 0.5f + 0.5f;
    }

    // the fibres' slow waves depend on the row or the column alone: worked out once for every pixel centre, which
    // halves the sines a board's million pixels ask for (the same values: the same sums of the same numbers)
    const int Waves = 1024;
    static readonly float[] s_rowWaves = WaveTable(0.31f), s_columnWaves = WaveTable(0.27f);

    static float[] WaveTable(float k)
    {
        var t = new float[Waves];
        for (int i = 0; i < Waves; i++) t[i] = MathF.Sin((i + 0.5f) * k);
        return t;
    }

    static float RowWave(float y) => Wave(s_rowWaves, y, 0.31f);

    static float ColumnWave(float x) => Wave(s_columnWaves, x, 0.27f);

    static float Wave(float[] table, float at, float k)
    {
        int i = (int)at;
        return i >= 0 && i < Waves && at == i + 0.5f ? table[i] : MathF.Sin(at * k);
    }

    /// <summary>
    /// The whole wall behind the board: warm stained planks with the lamp's pool of light baked in around the board,
    /// so the wall can be drawn unlit (it fills the screen, and lighting it costs more than anything else in the room).
    /// </summary>
    public static Texture2D Wall()
    {
        if (s_wall is not null && s_wall) return s_wall;
        s_wall = PaintedPictures.Paint(WallKey, WallWidth, WallHeight, PaintWall).ToTexture("Pub Wall");
        return s_wall;
    }

    const string WallKey = "darts/wall";

    const int WallWidth = 288, WallHeight = 512;

    static Color32[] PaintWall() => ArtCanvas.PaintInBands(WallWidth, WallHeight, PaintWall);

    static void PaintWall(ArtCanvas cv)
    {
        const int W = WallWidth, H = WallHeight, Plank = WallPlank;
        var pool = new Vector2(W * 0.5f, H * WallPoolHeight);
        Color woodDark = Color.Hex("#5A2F1B"), woodLight = Color.Hex("#8A4E2C");
        var tones = s_plankTones;
        var sways = s_columnSways;
        // the colour's sums stay in the precompiled code they always had (the same roundings)
        cv.Fill(_ => -10f, p =>
        {
            int plank = (int)(p.X / Plank);
            // a column's plank tone and grain sway, worked out once a column (the same sums as at each pixel)
            int column = (int)p.X;
            bool atCentre = column >= 0 && column < W && p.X == column + 0.5f;
            float tone = atCentre ? tones[column] : PlankTone(plank);
            float grain = 0.9f + 0.1f * MathF.Sin(p.Y * 0.11f + (atCentre ? sways[column] : Sway(p.X, plank)));
            var wood = Color.Lerp(woodDark, woodLight, tone * grain - 0.6f);
            float d = Vector2.Distance(new Vector2(p.X, p.Y * 0.8f), new Vector2(pool.X, pool.Y * 0.8f)) / (W * 0.9f);
            float light = 0.42f + 0.85f * MathF.Exp(-d * d * 3f);
            return new Color(wood.r * light, wood.g * light, wood.b * light, 1f);
        });
        cv.Fill(p => MathF.Abs(p.X - MathF.Round(p.X / Plank) * Plank) - 0.8f, new Color(0.12f, 0.06f, 0.03f, 0.8f));
    }

    static float PlankTone(int plank) => 0.86f + 0.14f * MathF.Sin(plank * 2.3f + 1f);

    static float Sway(float x, int plank) => MathF.Sin(x * 0.45f + plank) * 2.5f;

    static readonly float[] s_plankTones = ColumnTable(x => PlankTone((int)(x / WallPlank)));
    static readonly float[] s_columnSways = ColumnTable(x => Sway(x, (int)(x / WallPlank)));
    const int WallPlank = 40;

    static float[] ColumnTable(Func<float, float> f)
    {
        var t = new float[WallWidth];
        for (int i = 0; i < t.Length; i++) t[i] = f(i + 0.5f);
        return t;
    }

    /// <summary>The hub tile: the board on warm wood with a dart in the bull.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        Color tileLow = Color.Hex("#4A2616"), tileHigh = Color.Hex("#9A5A32");
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(tileLow, tileHigh, p.Y / S));
        var c = new Vector2(S / 2f, S / 2f + 6);
        cv.Shadow(p => Sdf.Circle(p, c, 168), 14, new Vector2(0, -10), new Color(0, 0, 0, 0.5f));
        Paint(cv, c, 170);
        DartArt.PaintDart(cv, c, new Vector2(1f, 0.55f), 190f, DartLook.All[0]);
        s_icon = Sprite.Create(cv.ToTexture("Darts Icon"), new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
