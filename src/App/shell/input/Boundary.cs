namespace Vantor;

/// <summary>
/// Pins an object to an edge of the screen, at the main camera's near plane. Scenes call
/// <see cref="SetPosition"/> while they lay themselves out; nothing moves it on its own while playing.
/// </summary>
public sealed class Boundary : Component
{
    public Anchor anchor;

    /// <summary>The world point at the middle of the anchored edge; the object's own position without a camera.</summary>
    public Vector3 GetAnchor()
    {
        var cam = Camera.main;
        if (cam is null) return transform.position;
        float w = Screen.width, h = Screen.height;
        var screen = anchor switch
        {
            Anchor.Left => new Vector2(0f, h * 0.5f),
            Anchor.Right => new Vector2(w, h * 0.5f),
            Anchor.Top => new Vector2(w * 0.5f, h),
            Anchor.Bottom => new Vector2(w * 0.5f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        return cam.ScreenToWorldPoint(new Vector3(screen, cam.nearClipPlane));
    }

    public void SetPosition() => transform.position = GetAnchor();
}
