namespace Vantor;

/// <summary>Moves its object to the middle of one edge of the main camera's view, where its box collider makes a wall.</summary>
public sealed class Bound : Component
{
    public enum Anchor { Top = 0, Left = 1, Bottom = 2, Right = 3 }

    public Anchor anchor;
    public Camera? cam;

    protected override void Start()
    {
        cam = Camera.main;
        if (cam is null || !cam) return;
        Vector2? viewport = anchor switch
        {
            Anchor.Top => new Vector2(0.5f, 1f),
            Anchor.Left => new Vector2(0f, 0.5f),
            Anchor.Bottom => new Vector2(0.5f, 0f),
            Anchor.Right => new Vector2(1f, 0.5f),
            _ => null,
        };
        if (viewport is not { } v) { transform.position = Vector3.Zero; return; }
        var p = cam.ViewportToWorldPoint(new Vector3(v.X, v.Y, -cam.transform.position.Z));
        transform.position = new Vector3(p.X, p.Y, 0f);
    }
}
