namespace Vantor.FindTheDifferences;

/// <summary>One deliberate change of an object between the two pictures, and the area (picture pixels) that holds it.</summary>
public sealed class StageDifference
{
    public int group;
    public DiffKind kind;
    public Vector2 offset;
    public Color color;
    public float scale = 1f;
    public Rect area;

    /// <summary>The object's shapes as the game picture shows them (none when missing).</summary>
    public IEnumerable<SceneShape> Apply(IReadOnlyList<SceneShape> groupShapes, Vector2 pivot)
    {
        if (kind == DiffKind.Missing) yield break;
        foreach (var s in groupShapes)
        {
            var c = s.Clone();
            if (kind == DiffKind.Moved) c.Shift(offset);
            if (kind == DiffKind.Resized) c.ScaleAbout(pivot, scale);
            if (kind == DiffKind.Recolored && s.main) c.color = color;
            yield return c;
        }
    }
}
