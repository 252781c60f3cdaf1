namespace Vantor.Helpers;

/// <summary>A drawn line through points (a line renderer).</summary>
public interface IPolyline
{
    Vector3[] GetPositions();
    void SetPositions(IReadOnlyList<Vector3> positions);
    float widthMultiplier { get; set; }
    int numCapVertices { get; set; }
    int numCornerVertices { get; set; }
    bool useWorldSpace { get; set; }
}
