namespace Game21;

/// <summary>A wall that stands at an edge of the screen, whatever the screen's shape.</summary>
public sealed class AutoPositionWall : Component
{
    public HorizontalPosition _horizontalPosition;
    public VerticalPosition _verticalPosition;

    protected override void Start() => Place(Camera.main);

    public void Place(Camera? camera)
    {
        if (camera is null) return;
        float h = (int)_horizontalPosition * 0.5f, v = (int)_verticalPosition * 0.5f;
        // the depth is the object's distance in front of the camera; its height above the camera would be
        // negative for a wall on a table seen from above
        float depth = Vector3.Dot(transform.position - camera.transform.position, camera.transform.forward);
        if (depth <= camera.nearClipPlane) return;
        var at = camera.ScreenToWorldPoint(new Vector3(h * camera.pixelWidth, v * camera.pixelHeight, depth));
        transform.position = at;
    }
}
