using System.Text.Json;

namespace Vantor.Games.ColorPages;

/// <summary>
/// Reads colouring pages from their JSON text. A page with a fault that would break play (no stroke, a stroke of
/// one point, too few or black colours, too few praise words, fewer dot guides than strokes, an area name used twice,
/// a step naming an unknown area, a step whose first area has no brush point, points off the page) is reported with
/// its reason and left out; the other pages play on. Missing optional fields take safe defaults.
/// </summary>
public static class PageLoader
{
    public static readonly string[] DefaultPraise = { "Great!", "Perfect!", "Super!", "Wow!" };
    const float DefaultSpeed = 2f;
    public const int MaxAreas = 255;

    /// <summary>Parses and checks one page; answers null with the reason when it cannot be played.</summary>
    public static ColorPage? Parse(string json, string source, out string? error)
    {
        PageFile? file;
        try { file = PageReader.Read(json); }
        catch (JsonException e) { error = $"{source}: not a page ({e.Message})"; return null; }
        if (file is null) { error = $"{source}: empty file"; return null; }
        try { return Check(file, source, out error); }
        catch (FormatException e) { error = $"{source}: {e.Message}"; return null; }
    }

    /// <summary>Parses every page, logs and skips the faulty ones and those whose name an earlier page already took.</summary>
    public static List<ColorPage> LoadAll(IEnumerable<(string source, string json)> files)
    {
        var pages = new List<ColorPage>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (source, json) in files)
        {
            var page = Parse(json, source, out var error);
            if (page is null) { Debug.LogError($"[ColorPages] page skipped: {error}"); continue; }
            if (!names.Add(page.name)) { Debug.LogError($"[ColorPages] page skipped: {source}: the name \"{page.name}\" is taken by another page"); continue; }
            pages.Add(page);
        }
        return pages;
    }

    static ColorPage? Check(PageFile f, string src, out string? error)
    {
        error = null;
        string Fail(string why) => $"{src}: {why}";
        if (string.IsNullOrWhiteSpace(f.Name)) { error = Fail("no name"); return null; }
        float speed = f.Speed is { } s && float.IsFinite(s) && s > 0.05f ? s : DefaultSpeed;

        // plain loops: queries over colours and points were generic code of their own, compiled at the first read
        var colorList = f.Colors ?? new();
        var colors = new Color[colorList.Count];
        for (int i = 0; i < colors.Length; i++) colors[i] = ParseColour(colorList[i]);
        if (colors.Length < 3) { error = Fail($"{colors.Length} colours, three are needed"); return null; }
        // paint is told from bare paper by its colour, so a black colour could never finish a step
        for (int i = 0; i < 3; i++)
            if (colors[i] is { r: < 0.02f, g: < 0.02f, b: < 0.02f }) { error = Fail("a black colour cannot be checked"); return null; }

        var praise = f.Praise is null ? DefaultPraise : f.Praise.Where(p => !string.IsNullOrWhiteSpace(p)).ToArray();
        if (praise.Length < 4) { error = Fail($"{praise.Length} praise words, four are needed"); return null; }

        if (f.Strokes is not { Count: > 0 }) { error = Fail("no stroke"); return null; }
        if (f.Dots is { } dots && dots.Count < f.Strokes.Count) { error = Fail($"{dots.Count} dot guides for {f.Strokes.Count} strokes"); return null; }
        var strokes = new StrokeDef[f.Strokes.Count];
        for (int i = 0; i < strokes.Length; i++)
        {
            var st = f.Strokes[i];
            var pts = Points(st.Points);
            if (pts.Length < 2) { error = Fail($"stroke {i} has fewer than two points"); return null; }
            if (!AllOnPage(pts)) { error = Fail($"stroke {i} leaves the page"); return null; }
            var side = (st.Side ?? "right").Trim().ToLowerInvariant() switch
            {
                "left" or "1" => PenSide.Left,
                _ => PenSide.Right,
            };
            var d = f.Dots?[i];
            int trimStart = Math.Clamp(d?.TrimStart ?? 0, 0, pts.Length - 1);
            int trimEnd = Math.Clamp(d?.TrimEnd ?? 0, 0, pts.Length - 1 - trimStart);
            strokes[i] = new StrokeDef { points = pts, side = side, trimStart = trimStart, trimEnd = trimEnd, length = Length(pts) };
        }

        var areas = new List<AreaDef>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var a in f.Areas ?? new())
        {
            if (string.IsNullOrWhiteSpace(a.Name)) { error = Fail("an area has no name"); return null; }
            if (index.ContainsKey(a.Name)) { error = Fail($"two areas are named \"{a.Name}\""); return null; }
            var poly = Points(a.Polygon);
            if (poly.Length < 3) { error = Fail($"area \"{a.Name}\" has fewer than three corners"); return null; }
            var pens = Points(a.Pens);
            if (!AllOnPage(poly) || !AllOnPage(pens)) { error = Fail($"area \"{a.Name}\" leaves the page"); return null; }
            index[a.Name] = areas.Count;
            areas.Add(new AreaDef { name = a.Name, polygon = poly, pens = pens, bounds = Bounds(poly) });
        }

        // the area map keeps one byte a texel
        if (areas.Count > MaxAreas) { error = Fail($"{areas.Count} areas, at most {MaxAreas} fit a page"); return null; }
        if (f.Steps is not { Count: > 0 }) { error = Fail("no colouring step"); return null; }
        var steps = new int[f.Steps.Count][];
        for (int i = 0; i < steps.Length; i++)
        {
            var names = f.Steps[i] ?? new();
            if (names.Count == 0) { error = Fail($"step {i} colours nothing"); return null; }
            steps[i] = new int[names.Count];
            for (int k = 0; k < names.Count; k++)
            {
                if (!index.TryGetValue(names[k] ?? "", out int ai)) { error = Fail($"step {i} names the unknown area \"{names[k]}\""); return null; }
                steps[i][k] = ai;
            }
            if (areas[steps[i][0]].pens.Length == 0) { error = Fail($"the first area of step {i} has no brush point"); return null; }
        }

        var icon = new Color[steps.Length];
        for (int i = 0; i < icon.Length; i++)
            icon[i] = f.Icon is { } ic && i < ic.Count ? ParseColour(ic[i]) : colors[i % 3];
        return new ColorPage
        {
            name = f.Name.Trim(), speed = speed, colors = colors, praise = praise, strokes = strokes,
            areas = areas.ToArray(), steps = steps, iconFills = icon,
        };
    }

    static Color ParseColour(string? hex)
    {
        var h = (hex ?? "").Trim().TrimStart('#');
        bool hex6or8 = h.Length == 6 || h.Length == 8;
        foreach (char c in h) hex6or8 &= Uri.IsHexDigit(c);
        if (!hex6or8) throw new FormatException($"\"{hex}\" is not a colour");
        return Color.Hex("#" + h);
    }

    static Vector2[] Points(List<float[]>? list)
    {
        if (list is null) return Array.Empty<Vector2>();
        var pts = new Vector2[list.Count];
        for (int i = 0; i < pts.Length; i++)
        {
            var p = list[i];
            if (p is not { Length: 2 } || !float.IsFinite(p[0]) || !float.IsFinite(p[1])) throw new FormatException($"point {i} is not an [x, y] pair");
            pts[i] = new Vector2(p[0], p[1]);
        }
        return pts;
    }

    public static float Length(IReadOnlyList<Vector2> pts)
    {
        float l = 0f;
        for (int i = 1; i < pts.Count; i++) l += Vector2.Distance(pts[i - 1], pts[i]);
        return l;
    }

    static bool AllOnPage(Vector2[] pts)
    {
        foreach (var p in pts) if (!PageSpace.Contains(p)) return false;
        return true;
    }

    static Rect Bounds(Vector2[] poly)
    {
        float x0 = poly[0].X, x1 = x0, y0 = poly[0].Y, y1 = y0;
        foreach (var p in poly)
        {
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
