namespace Match2;

/// <summary>One level: its shapes in board order.</summary>
public sealed class Match2SpawnShapePoint : Component
{
    public List<Match2ShapeData> shapesData = new();
    /// <summary>No skin repeats within one spawn until every skin in use has been worn.</summary>
    public bool preventDuplicateMaterial;
}
