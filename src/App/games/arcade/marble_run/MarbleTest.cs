namespace Vantor.Games.MarbleRun;

/// <summary>A stand-alone preview of a curved flight: straight to the end, lifted by one of two curves.</summary>
public sealed class MarbleTest : Component
{
    public AnimationCurve? curve, curve2;
    public Transform? end;
    public bool isStart;
    Vector3 _startPosition;
    float _time;
    AnimationCurve? _picked;

    protected override void Start()
    {
        _startPosition = transform.position;
        Pick();
    }

    void Pick() => _picked = Random.value < 0.5f ? curve : curve2;

    protected override void Update()
    {
        if (!isStart || end is null) return;
        _time += Time.deltaTime;
        var p = Vector3.Lerp(_startPosition, end.position, Math.Clamp(_time, 0f, 1f));
        p.Z += _picked?.Evaluate(_time) ?? 0f;
        transform.position = p;
    }

    public void ResetValue()
    {
        transform.position = _startPosition;
        _time = 0f;
        isStart = false;
        Pick();
    }
}
