namespace Vantor.Helpers;

/// <summary>A stepping spinner: turns an icon by a fixed angle at most once per time step (10 steps a turn by default).</summary>
public sealed class SimpleRotation : Component
{
    public Transform? _mainIcon;
    public float _timeStep = 0.05f;
    public float _oneStepAngle = 36f;
    public float _startTime;

    protected override void Start() => _startTime = Time.time;

    protected override void Update()
    {
        if (_mainIcon is null || !_mainIcon) return;
        if (Time.time - _startTime < _timeStep) return;
        var e = _mainIcon.localEulerAngles;
        e.Z += _oneStepAngle;
        _mainIcon.localEulerAngles = e;
        _startTime = Time.time;
    }
}
