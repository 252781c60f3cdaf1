namespace Vantor;

/// <summary>
/// Reports the collider under the pointer through <see cref="cam"/>'s ray, on the press frame and on every
/// frame the button is held (so twice on the press frame); null when the ray meets nothing. While held, the
/// stretch the finger slid since the last frame is swept too, so a quick swipe reports every collider it
/// crossed, not only the ones it happened to rest on when a frame was drawn.
/// </summary>
public class TouchDetector3D : Component
{
    public Camera? cam;
    public event Action<Collider?>? OnTouchDown;

    readonly RaycastHit[] hits = new RaycastHit[1];
    Vector2 _last;
    bool _held;

    protected override void Update()
    {
        if (OfferPanels.AnyOpen)
        {
            _held = false;
            return;
        }
        var at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            _held = false;
            Detect(at);
        }
        if (Input.GetMouseButton(0))
        {
            if (_held) SweepTo(at);
            Detect(at);
            _last = at;
            _held = true;
        }
        else _held = false;
    }

    void SweepTo(Vector2 at)
    {
        Collider? previous = null;
        foreach (var point in new SlideSweep(_last, at))
        {
            var c = Hit(point);
            if (c is null || c == previous) continue;
            previous = c;
            OnTouchDown?.Invoke(c);
        }
    }

    void Detect(Vector2 at) => OnTouchDown?.Invoke(Hit(at));

    Collider? Hit(Vector2 at)
    {
        var camera = cam is not null && cam ? cam : Camera.main;
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(new Vector3(at.X, at.Y, 0f));
        // the nearest collider: a press on a front piece must never reach one hidden behind it
        Collider? c = Physics.Raycast(ray, out hits[0]) ? hits[0].collider : null;
        hits[0] = default;
        return c;
    }
}
