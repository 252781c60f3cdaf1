namespace Vantor.Games.Pottery;

/// <summary>
/// The part pot's finger. A press picks the band under the finger; while held, the drag from the press point
/// shapes that band every frame (outward or inward depending on which half of the screen the press began in)
/// and its vertical share raises or lowers the whole pot within limits. Ignores the finger while the continue
/// screen waits.
/// </summary>
public sealed class RotateModelController : Component
{
    public const float LowestY = -3.2f, HighestY = -0.15f;
    public const float MoveSeconds = 0.15f;

    public Transform? model;
    public Vector3 startPos;
    public PotSpline? spline;
    public ObjectPart? partMouseDown, partMouseUp;
    public bool isIncreaseX, isIncreaseY;
    public float maxScreenWidth = Screen.width / 2, maxScreenHeight = Screen.height / 2;
    public float mouseX, mouseY;
    public Vector3 mousePoint;
    public WheelAudio? audio;
    /// <summary>Degrees a second the pot turns on the wheel.</summary>
    public float spinSpeed = 200f;
    public Transform? spinner;
    public Transform? wheelHead;
    /// <summary>The toy's own camera: while the hub sits loaded underneath, the main camera may be the hub's.</summary>
    public Camera? view;

    [NonSerialized] bool _held;
    [NonSerialized] float _yFrom, _yTo, _yTime = -1f;

    protected override void Update()
    {
        if (spinner is not null) spinner.Rotate(0f, spinSpeed * Time.deltaTime, 0f, Space.Self);
        if (wheelHead is not null) wheelHead.Rotate(0f, spinSpeed * Time.deltaTime, 0f, Space.Self);
        if (audio is not null) audio.wheelSpeed = spinSpeed;
        EaseModel();
        if (ToyGates.Waiting) return;

        if (Input.GetMouseButtonDown(0))
        {
            // a press on a button of the screen is the button's, not the clay's
            _held = !PotteryInput.OverOwnUI(this);
            if (!_held) return;
            ToyGates.AskContinueScreen();
            startPos = Input.mousePosition;
            partMouseDown = PartUnderFinger();
            // the band met during an earlier drag is not this drag's: a press beside the pot shapes nothing
            partMouseUp = null;
        }
        if (_held && Input.GetMouseButton(0)) Drag();
        if (Input.GetMouseButtonUp(0))
        {
            _held = false;
            startPos = Vector3.Zero;
            partMouseDown = null;
        }
    }

    void Drag()
    {
        mousePoint = Input.mousePosition - startPos;
        mouseX = mousePoint.X;
        mouseY = mousePoint.Y;
        isIncreaseX = mouseX > 0f;
        isIncreaseY = mouseY > 0f;
        float s = MathF.Sin(Vector3.Angle(mousePoint, Vector3.UnitX) * Mathf.Deg2Rad);
        if (PartUnderFinger() is { } now) partMouseUp = now;
        var part = partMouseDown is not null && partMouseDown ? partMouseDown : partMouseUp;
        if (part is null || !part) return;

        if (model is not null)
        {
            float v = s * mousePoint.Length() * 0.1f / maxScreenHeight;
            float y = model.localPosition.Y;
            if (isIncreaseY) { if (y + v < HighestY) MoveModel(y + v); }
            else if (y - v > LowestY) MoveModel(y - v);
        }

        float a = mouseX * 0.9f / maxScreenWidth;
        if (startPos.X > maxScreenWidth)
        {
            if (isIncreaseX) part.Increase(a); else part.Decrease(-a);
        }
        else
        {
            if (isIncreaseX) part.Decrease(a); else part.Increase(-a);
        }
        if (audio is not null && a != 0f) audio.Shaping(Input.mousePosition.X, Math.Clamp(0.3f + MathF.Abs(a) * 2f, 0f, 1f));
    }

    ObjectPart? PartUnderFinger()
    {
        var cam = view is not null && view ? view : Camera.main;
        if (cam is null || !cam) return null;
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, 100f)) return null;
        return hit.collider is { } c ? c.GetComponentInParent<ObjectPart>() : null;
    }

    /// <summary>Stops any move and puts the pot at <paramref name="y"/>.</summary>
    public void ResetHeight(float y)
    {
        _yTime = -1f;
        if (model is not null) model.localPosition = new Vector3(model.localPosition.X, y, model.localPosition.Z);
    }

    void MoveModel(float y)
    {
        if (model is null) return;
        _yFrom = model.localPosition.Y;
        _yTo = y;
        _yTime = 0f;
    }

    void EaseModel()
    {
        if (model is null || _yTime < 0f) return;
        _yTime += Time.deltaTime;
        float t = Math.Clamp(_yTime / MoveSeconds, 0f, 1f);
        float e = 1f - (1f - t) * (1f - t);
        var p = model.localPosition;
        model.localPosition = new Vector3(p.X, _yFrom + (_yTo - _yFrom) * e, p.Z);
        if (t >= 1f) _yTime = -1f;
    }
}
