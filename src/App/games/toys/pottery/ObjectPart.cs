namespace Vantor.Games.Pottery;

/// <summary>
/// One band of the part pot at a height of the outline. Pushing it out or pulling it in moves the outline nodes
/// near its height, weighted by closeness, each easing to its new radius.
/// </summary>
public sealed class ObjectPart : Component
{
    public const float Reach = 0.15f;
    public const float TweenSeconds = 0.3f;

    public RotateModelController? rotateModelController;
    public PotSpline? spline;
    public readonly List<Transform> pointCached = new();
    public readonly List<float> cacheInten = new();
    public float maxZ = 0.65f;
    /// <summary>The part's height on the outline.</summary>
    public float index;

    protected override void Awake()
    {
        rotateModelController = GetComponentInParent<RotateModelController>();
        if (rotateModelController is not null) spline = rotateModelController.spline;
    }

    /// <summary>The nodes strictly within reach of the part's height, with their weights.</summary>
    public void DetectSplinePoint()
    {
        pointCached.Clear();
        cacheInten.Clear();
        if (spline is null) return;
        var nodes = spline.nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            float gap = MathF.Abs(nodes[i].localPosition.Y - index);
            if (gap >= Reach) continue;
            pointCached.Add(nodes[i]);
            cacheInten.Add(Reach - gap);
        }
    }

    public void Increase(float amount)
    {
        DetectSplinePoint();
        for (int i = 0; i < pointCached.Count; i++)
        {
            var node = pointCached[i];
            float z = Math.Clamp(node.localPosition.Z + cacheInten[i] * amount, 0f, LimitOf(node));
            Tween(node, z);
        }
    }

    public void Decrease(float amount)
    {
        DetectSplinePoint();
        for (int i = 0; i < pointCached.Count; i++)
        {
            var node = pointCached[i];
            float z = node.localPosition.Z - cacheInten[i] * amount;
            if (z >= 0f) Tween(node, z);
        }
    }

    /// <summary>The foot and the rim stay narrower than the belly; the node just above the foot may flare most.</summary>
    public float LimitOf(Transform node)
    {
        if (spline is null || spline.nodeCount == 0) return maxZ;
        string name = node.name;
        if (name == spline.GetNode(0).name || name == spline.GetNode(spline.nodeCount - 1).name) return 0.5f;
        if (spline.nodeCount > 1 && name == spline.GetNode(1).name) return 0.7f;
        return maxZ;
    }

    static void Tween(Transform node, float z)
    {
        if (node.GetComponent<SplineNode>() is { } n) n.TweenLocalZ(z, TweenSeconds);
        else node.localPosition = new Vector3(node.localPosition.X, node.localPosition.Y, z);
    }
}
