using Vantor;

namespace Game12;

/// <summary>
/// The knife follows the finger up and down (sideways finger motion is ignored) between two height markers.
/// Each move sweeps the blade from where it was to where it is, so a fast flick still cuts every cube in between.
/// </summary>
public sealed class Knife : Component
{
    public float _mouseInputRatio = 180f;
    public Transform? _maxKnifeHeight, _minKnifeHeight;
    public CubeManager? cubeManager;
    public bool interactable = true;

    /// <summary>Half the blade's thickness in world units; a cube is touched when the blade's band overlaps it.</summary>
    public float bladeHalfThickness = 0.06f;

    Vector2 _lastDragPosition;
    bool _isHolding;

    protected override void Update()
    {
        if (!interactable || UITryAds.IsActive || SubscriptionUIManager.isActive) return;
        if (!Input.GetMouseButton(0))
        {
            _isHolding = false;
            return;
        }
        HandleHold();
    }

    public void HandleHold()
    {
        var p = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (!_isHolding)
        {
            _lastDragPosition = p;
            _isHolding = true;
        }
        if (!IsEqual(p, _lastDragPosition, 1e-5f)) HandleDrag(p - _lastDragPosition);
        _lastDragPosition = p;
    }

    public void HandleDrag(Vector2 delta)
    {
        if (_mouseInputRatio <= 0f) return;
        float before = transform.position.Y;
        transform.Translate(new Vector3(0f, delta.Y / _mouseInputRatio, 0f), Space.World);
        ClampKnifePosition();
        float after = transform.position.Y;
        if (cubeManager is not null && cubeManager) cubeManager.CutBand(MathF.Min(before, after) - bladeHalfThickness, MathF.Max(before, after) + bladeHalfThickness);
    }

    public void ClampKnifePosition()
    {
        float y = transform.position.Y;
        if (_maxKnifeHeight is not null && y > _maxKnifeHeight.position.Y) transform.position = _maxKnifeHeight.position;
        else if (_minKnifeHeight is not null && y < _minKnifeHeight.position.Y) transform.position = _minKnifeHeight.position;
    }

    /// <summary>
    /// No move when both deltas are within <paramref name="epsilon"/>. Comparing only the sum of the deltas would
    /// drop a real move whose x and y parts cancel (+5, −5), and that lost vertical travel would never come back.
    /// </summary>
    public static bool IsEqual(Vector2 a, Vector2 b, float epsilon) =>
        MathF.Abs(b.X - a.X) <= epsilon && MathF.Abs(b.Y - a.Y) <= epsilon;
}
