namespace Vantor.Games.Pottery;

/// <summary>
/// Makes its object a control node of the parent <see cref="PotSpline"/>, and eases the node's radius (local z)
/// towards a target: a new target replaces the running ease, so a finger that keeps pushing never stacks eases.
/// </summary>
public sealed class SplineNode : Component
{
    float _from, _to, _elapsed, _duration;
    bool _easing;

    public bool easing => _easing;
    public float targetZ => _easing ? _to : transform.localPosition.Z;

    protected override void Awake() => transform.parent?.GetComponent<PotSpline>()?.MarkDirty();

    protected override void OnDestroy() => transform.parent?.GetComponent<PotSpline>()?.MarkDirty();

    public void TweenLocalZ(float z, float duration)
    {
        if (duration <= 0f) { SetZ(z); _easing = false; return; }
        _from = transform.localPosition.Z;
        _to = z;
        _elapsed = 0f;
        _duration = duration;
        _easing = true;
    }

    public void Stop() => _easing = false;

    protected override void Update()
    {
        if (!_easing) return;
        _elapsed += Time.deltaTime;
        float t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        float e = 1f - (1f - t) * (1f - t);
        SetZ(_from + (_to - _from) * e);
        if (t >= 1f) _easing = false;
    }

    void SetZ(float z)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, z);
    }
}
