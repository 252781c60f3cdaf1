namespace Vantor.FindTheDifferences;

/// <summary>
/// One stage's picture: the shapes of the source picture, the objects a difference may change, and the chosen
/// differences. The game picture is the source with every difference applied.
/// </summary>
public sealed class StageRecipe
{
    public const int Width = 720, Height = 480;

    public readonly string title;
    public readonly List<SceneShape> shapes;
    public readonly List<StageDifference> differences;

    public StageRecipe(string title, SceneSketch sketch, int differenceCount, int seed)
    {
        this.title = title;
        shapes = sketch.shapes;
        differences = DifferencePicker.Pick(this, sketch.candidates, differenceCount, seed);
    }

    public List<SceneShape> Group(int group) => shapes.Where(s => s.group == group).ToList();

    /// <summary>The game picture's shapes, in painting order.</summary>
    public List<SceneShape> GameShapes()
    {
        var list = new List<SceneShape>(shapes.Count);
        var byGroup = differences.ToDictionary(d => d.group);
        var done = new HashSet<int>();
        foreach (var s in shapes)
        {
            if (!byGroup.TryGetValue(s.group, out var d)) { list.Add(s); continue; }
            if (!done.Add(s.group)) continue;
            var g = Group(s.group);
            list.AddRange(d.Apply(g, GroupBounds(g).center));
        }
        return list;
    }

    public static Rect GroupBounds(IEnumerable<SceneShape> group)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var s in group)
        {
            var b = s.Bounds();
            x0 = MathF.Min(x0, b.xMin); y0 = MathF.Min(y0, b.yMin); x1 = MathF.Max(x1, b.xMax); y1 = MathF.Max(y1, b.yMax);
        }
        return x0 > x1 ? default : Rect.MinMaxRect(x0, y0, x1, y1);
    }
}
