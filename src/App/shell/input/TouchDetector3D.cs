namespace Vantor;

/// <summary>
/// Reports the collider under the pointer through <see cref="cam"/>'s ray, on the press frame and on every
/// frame the button is held (so twice on the press frame); null when the ray meets nothing.
/// </summary>
public class TouchDetector3D : Component
{
    public Camera? cam;
    public event Action<Collider?>? OnTouchDown;

    readonly RaycastHit[] hits = new RaycastHit[1];

    protected override void Update()
    {
        if (OfferPanels.AnyOpen) return;
        if (Input.GetMouseButtonDown(0)) Detect();
        if (Input.GetMouseButton(0)) Detect();
    }

    void Detect()
    {
        var camera = cam is not null && cam ? cam : Camera.main;
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        // the nearest collider: a press on a front piece must never reach one hidden behind it
        if (Physics.Raycast(ray, out hits[0])) OnTouchDown?.Invoke(hits[0].collider);
        else OnTouchDown?.Invoke(null);
        hits[0] = default;
    }
}
