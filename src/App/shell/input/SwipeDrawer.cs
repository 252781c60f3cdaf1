namespace Vantor;

/// <summary>Shows the latest swipe as a soft ribbon between its two points, <see cref="zOffset"/> in front of the main camera.</summary>
public sealed class SwipeDrawer : Component
{
    public LineRenderer? lineRenderer;
    public float zOffset = 10f;

    static readonly Color Head = Color.Hex("#FF8FB1");
    static readonly Color Tail = Color.Hex("#A7C7FF");

    protected override void Awake()
    {
        if (lineRenderer is null || !lineRenderer)
        {
            lineRenderer = GetComponent<LineRenderer>();
            if (lineRenderer is null || !lineRenderer) lineRenderer = Dress(gameObject.AddComponent<LineRenderer>());
        }
        SwipeDetector.OnSwipe += SwipeDetector_OnSwipe;
    }

    static LineRenderer Dress(LineRenderer line)
    {
        line.sharedMaterial = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        line.numCapVertices = 8;
        line.startWidth = 0.18f;
        line.endWidth = 0.08f;
        line.colorGradient = Gradient.TwoColors(Head, Tail);
        // nothing to show until the first swipe
        line.positionCount = 0;
        return line;
    }

    protected override void OnDestroy() => SwipeDetector.OnSwipe -= SwipeDetector_OnSwipe;

    public void SwipeDetector_OnSwipe(SwipeData data)
    {
        var cam = Camera.main;
        if (cam is null || lineRenderer is null || !lineRenderer) return;
        lineRenderer.positionCount = 2;
        lineRenderer.SetPosition(0, cam.ScreenToWorldPoint(new Vector3(data.StartPosition, zOffset)));
        lineRenderer.SetPosition(1, cam.ScreenToWorldPoint(new Vector3(data.EndPosition, zOffset)));
    }
}
