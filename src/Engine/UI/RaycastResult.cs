namespace Engine.UI;

/// <summary>One object under a pointer, with where it sits in the drawing order.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Canvas? canvas;
    public float distance;
    /// <summary>Order within its canvas: higher draws later, on top.</summary>
    public int depth;
    public int sortingOrder;
    public Vector2 screenPosition;
    public Vector3 worldPosition;
    public bool isValid;

    public void Clear() => this = default;
    public override string ToString() => isValid ? $"{gameObject?.name} (depth {depth}, order {sortingOrder})" : "nothing";
}
