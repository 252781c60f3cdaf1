using System.Globalization;

namespace Vantor.PullThePin;

/// <summary>
/// Reads a level from its text, one statement a line ('#' starts a comment):
/// <c>name</c> words; <c>wall x1 y1 x2 y2</c>; <c>chamber cx top neck halfWidth opening [R|L]</c> (a funnel, with its
/// neck pin pulled right or left); <c>pin x y angle length [travel]</c>; <c>balls c|g x y cols rows</c>;
/// <c>cup x y</c>; <c>solve i j ...</c> (pin indices in pulling order).
/// </summary>
public static class PinLevelParser
{
    public const float MarbleRadius = 0.3f;
    public const float WallThickness = 0.22f;
    public const float PinThickness = 0.2f;
    public const int MaxMarbles = 40;
    /// <summary>How far from the middle a pulled chamber pin's inner end goes: just past the edge of the screen.</summary>
    public const float PinExitX = 5.9f;

    public static PinLevel Parse(string text)
    {
        var level = new PinLevel();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0) continue;
            try { Statement(level, w); }
            catch (FormatException e) { throw new FormatException($"line {n + 1}: {e.Message}"); }
        }
        Validate(level);
        return level;
    }

    static void Statement(PinLevel level, string[] w)
    {
        switch (w[0])
        {
            case "name": level.name = string.Join(' ', w.Skip(1)); break;
            case "wall":
                Need(w, 5);
                level.walls.Add(new PinWall(new Vector2(F(w[1]), F(w[2])), new Vector2(F(w[3]), F(w[4]))));
                break;
            case "chamber": Chamber(level, w); break;
            case "pin":
                Need(w, 5);
                float len = F(w[4]);
                if (len <= 0f) throw new FormatException("a pin needs a positive length");
                level.pins.Add(new PinSpec(new Vector2(F(w[1]), F(w[2])), F(w[3]), len, w.Length > 5 ? F(w[5]) : len));
                break;
            case "balls":
                Need(w, 6);
                if (w[1] != "c" && w[1] != "g") throw new FormatException($"marbles are 'c' (coloured) or 'g' (grey), not '{w[1]}'");
                int cols = I(w[4]), rows = I(w[5]);
                if (cols < 1 || rows < 1) throw new FormatException("a block of marbles needs at least one column and row");
                level.marbles.Add(new MarbleGroup(w[1] == "c", new Vector2(F(w[2]), F(w[3])), cols, rows));
                break;
            case "cup":
                Need(w, 3);
                level.cup = new Vector2(F(w[1]), F(w[2]));
                level.hasCup = true;
                break;
            case "solve":
                foreach (var s in w.Skip(1)) level.solution.Add(I(s));
                break;
            default: throw new FormatException($"unknown statement '{w[0]}'");
        }
    }

    /// <summary>A funnel: straight sides down to the shoulders, then slopes into an opening closed by a pin just below it.</summary>
    static void Chamber(PinLevel level, string[] w)
    {
        Need(w, 6);
        float cx = F(w[1]), top = F(w[2]), neck = F(w[3]), hw = F(w[4]), open = F(w[5]);
        if (hw <= open / 2f || top <= neck) throw new FormatException("a chamber must be wider than its opening and stand above its neck");
        float shoulder = neck + (hw - open / 2f) * 1.1f;
        level.walls.Add(new PinWall(new Vector2(cx - hw, top), new Vector2(cx - hw, shoulder)));
        level.walls.Add(new PinWall(new Vector2(cx - hw, shoulder), new Vector2(cx - open / 2f, neck)));
        level.walls.Add(new PinWall(new Vector2(cx + hw, top), new Vector2(cx + hw, shoulder)));
        level.walls.Add(new PinWall(new Vector2(cx + hw, shoulder), new Vector2(cx + open / 2f, neck)));
        if (w.Length < 7) return;
        float sign = w[6] switch { "R" => 1f, "L" => -1f, _ => throw new FormatException($"a chamber's pin goes 'R' or 'L', not '{w[6]}'") };
        // the rod reaches from just past the far side of the opening out through the near wall to its knob
        float inner = cx - sign * (open / 2f + 0.25f), outer = cx + sign * (hw + 0.4f);
        float length = MathF.Abs(outer - inner);
        // a pulled rod flies out past the screen's edge: left lying beside its own jar it would lie under the
        // next jar's neck and hold that jar's marbles up for good when the pins are pulled quickly
        float travel = MathF.Max(length, PinExitX - sign * inner);
        // once its inner end is past the opening it has let go of its jar, and on its way out it must not knock
        // into (or hold up) the marbles of a jar beside it
        float clear = open + 0.55f;
        level.pins.Add(new PinSpec(new Vector2((inner + outer) / 2f, neck - 0.2f), sign > 0 ? 0f : 180f, length, travel, clear));
    }

    static void Validate(PinLevel level)
    {
        if (level.marbles.Count == 0) throw new FormatException("a level needs marbles");
        if (level.pins.Count == 0) throw new FormatException("a level needs at least one pin");
        if (!level.hasCup) throw new FormatException("a level needs a cup");
        int count = level.MarbleCount;
        if (count > MaxMarbles) throw new FormatException($"{count} marbles is more than the {MaxMarbles} a cup can take");
        foreach (var i in level.solution)
            if (i < 0 || i >= level.pins.Count) throw new FormatException($"the solution names pin {i}, but there are {level.pins.Count}");
    }

    static void Need(string[] w, int count)
    {
        if (w.Length < count) throw new FormatException($"'{w[0]}' needs {count - 1} values");
    }

    static float F(string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || MathF.Abs(v) > 360f)
            throw new FormatException($"'{s}' is not a usable number");
        return v;
    }

    static int I(string s)
    {
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v < 0 || v > 100)
            throw new FormatException($"'{s}' is not a usable count");
        return v;
    }
}
