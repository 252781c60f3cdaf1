namespace Vantor.Games.Pottery;

/// <summary>
/// The pot's outline: a vertical curve through control nodes (the children that carry a <see cref="SplineNode"/>),
/// bottom to top, each node's height in y and its radius in z. The curve passes through every node (Catmull-Rom),
/// so a node pushed out bulges the outline smoothly around it.
/// </summary>
public sealed class PotSpline : Component
{
    readonly List<Transform> _nodes = new();
    int _seenChildren = -1;

    /// <summary>The nodes in order from the bottom to the top.</summary>
    public IReadOnlyList<Transform> nodes { get { Refresh(); return _nodes; } }
    public int nodeCount { get { Refresh(); return _nodes.Count; } }
    public Transform GetNode(int i) { Refresh(); return _nodes[i]; }

    /// <summary>Called by a node when it joins, so that the next read sees it.</summary>
    public void MarkDirty() => _seenChildren = -1;

    /// <summary>Sum of the node transforms' versions: changes whenever a node moves.</summary>
    public int shapeVersion
    {
        get
        {
            Refresh();
            int v = _nodes.Count;
            for (int i = 0; i < _nodes.Count; i++) v = unchecked(v * 31 + _nodes[i].version);
            return v;
        }
    }

    /// <summary>World position on the outline at parameter t (0 bottom node, 1 top node).</summary>
    public Vector3 GetPoint(float t) => transform.TransformPoint(GetLocalPoint(t));

    /// <summary>Position on the outline at parameter t, in the spline's own space.</summary>
    public Vector3 GetLocalPoint(float t)
    {
        Refresh();
        int n = _nodes.Count;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return _nodes[0].localPosition;
        float f = Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f) * (n - 1);
        int i = Math.Min((int)f, n - 2);
        float u = f - i;
        var p1 = _nodes[i].localPosition;
        var p2 = _nodes[i + 1].localPosition;
        var p0 = i > 0 ? _nodes[i - 1].localPosition : 2f * p1 - p2;
        var p3 = i + 2 < n ? _nodes[i + 2].localPosition : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    void Refresh()
    {
        if (_seenChildren == transform.childCount) return;
        _seenChildren = transform.childCount;
        _nodes.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            var c = transform.GetChild(i);
            if (c.GetComponent<SplineNode>() is not null) _nodes.Add(c);
        }
    }
}
