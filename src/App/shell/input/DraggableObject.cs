namespace Vantor;

/// <summary>Follows the pointer while dragged by its collider, keeping its depth and the grab offset.</summary>
public class DraggableObject : Component
{
    public Camera? cam;
    public float zCoord;
    public Vector3 offset;

    protected override void Awake() => cam = Camera.main;

    Camera? View()
    {
        if (cam is null || !cam) cam = Camera.main;
        return cam;
    }

    protected override void OnMouseDown()
    {
        var view = View();
        if (view is null) return;
        zCoord = view.WorldToScreenPoint(transform.position).Z;
        offset = transform.position - PointerWorld(view);
    }

    protected override void OnMouseDrag()
    {
        var view = View();
        if (view is null) return;
        transform.position = PointerWorld(view) + offset;
    }

    Vector3 PointerWorld(Camera view)
    {
        var pointer = Input.mousePosition;
        return view.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, zCoord));
    }
}
