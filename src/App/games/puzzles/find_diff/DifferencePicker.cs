namespace Vantor.FindTheDifferences;

/// <summary>
/// Chooses a stage's differences among its candidate objects: spread over the picture (no two areas touch),
/// the kinds taking turns, each change big enough to be seen. The same seed always gives the same stage.
/// </summary>
public static class DifferencePicker
{
    const float Pad = 8f, MinSide = 64f;

    static readonly Color[] Swatches =
    {
        Color.Hex("#FF5C8A"), Color.Hex("#4D8DFF"), Color.Hex("#FFD23F"), Color.Hex("#37C871"),
        Color.Hex("#9B6BFF"), Color.Hex("#FF8A3D"), Color.Hex("#2EC4C4"), Color.Hex("#FFFFFF"),
    };

    static readonly DiffKind[] Turns = { DiffKind.Missing, DiffKind.Recolored, DiffKind.Moved, DiffKind.Resized };

    public static List<StageDifference> Pick(StageRecipe recipe, List<int> candidates, int count, int seed)
    {
        var rng = new System.Random(seed);
        var order = candidates.OrderBy(_ => rng.Next()).ToList();
        var chosen = new List<StageDifference>();
        int turn = rng.Next(Turns.Length);
        foreach (var group in order)
        {
            if (chosen.Count >= count) break;
            var shapes = recipe.Group(group);
            if (shapes.Count == 0) continue;
            var before = StageRecipe.GroupBounds(shapes);
            for (int attempt = 0; attempt < Turns.Length; attempt++)
            {
                var d = Make(group, Turns[(turn + attempt) % Turns.Length], shapes, before, rng);
                if (d is null) continue;
                var after = StageRecipe.GroupBounds(d.Apply(shapes, before.center));
                d.area = Area(before, after);
                if (!Inside(d.area) || chosen.Any(c => Grow(c.area, 6).Overlaps(d.area))) continue;
                chosen.Add(d);
                turn = (turn + attempt + 1) % Turns.Length;
                break;
            }
        }
        if (chosen.Count < count) Debug.LogWarning($"Stage \"{recipe.title}\" has room for {chosen.Count} of {count} differences");
        return chosen;
    }

    static StageDifference? Make(int group, DiffKind kind, List<SceneShape> shapes, Rect bounds, System.Random rng)
    {
        var d = new StageDifference { group = group, kind = kind };
        switch (kind)
        {
            case DiffKind.Recolored:
                var main = shapes.FirstOrDefault(s => s.main);
                if (main is null) return null;
                d.color = Swatches.OrderByDescending(c => Distance(c, main.color)).ThenBy(_ => rng.Next()).First();
                if (Distance(d.color, main.color) < 0.5f) return null;
                break;
            case DiffKind.Moved:
                float step = MathF.Max(26f, MathF.Min(bounds.width, bounds.height) * 0.45f);
                var dirs = new[] { new Vector2(step, 0), new Vector2(-step, 0), new Vector2(0, step * 0.8f), new Vector2(0, -step * 0.8f) };
                d.offset = dirs[rng.Next(dirs.Length)];
                break;
            case DiffKind.Resized:
                if (bounds.width > 220 || bounds.height > 220) return null;
                d.scale = rng.Next(2) == 0 ? 1.4f : 0.6f;
                break;
        }
        return d;
    }

    static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    static Rect Area(Rect a, Rect b)
    {
        var r = Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin) - Pad, MathF.Min(a.yMin, b.yMin) - Pad,
            MathF.Max(a.xMax, b.xMax) + Pad, MathF.Max(a.yMax, b.yMax) + Pad);
        // small objects still get a spot a finger can hit
        if (r.width < MinSide) { r.x -= (MinSide - r.width) / 2; r.width = MinSide; }
        if (r.height < MinSide) { r.y -= (MinSide - r.height) / 2; r.height = MinSide; }
        return r;
    }

    static Rect Grow(Rect r, float by) => Rect.MinMaxRect(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);

    static bool Inside(Rect r) => r.xMin >= 0 && r.yMin >= 0 && r.xMax <= StageRecipe.Width && r.yMax <= StageRecipe.Height
        && r.width <= StageRecipe.Width * 0.45f && r.height <= StageRecipe.Height * 0.6f;
}
