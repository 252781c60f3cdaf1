namespace Vantor.Helpers;

/// <summary>A line kept as a list of points, for tools that generate lines before a line renderer draws them.</summary>
public sealed class PolylinePoints : Component, IPolyline
{
    public List<Vector3> positions = new();
    public float widthMultiplier { get; set; } = 1f;
    public int numCapVertices { get; set; }
    public int numCornerVertices { get; set; }
    public bool useWorldSpace { get; set; } = true;

    public Vector3[] GetPositions() => positions.ToArray();
    public void SetPositions(IReadOnlyList<Vector3> p) { positions.Clear(); positions.AddRange(p); }
}
