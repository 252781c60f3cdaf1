namespace Vantor.Games.Dice;

/// <summary>
/// Tells a shake of the phone from its steady tilt: the acceleration is smoothed by a low-pass filter and a
/// sharp difference from the smoothed value is a shake. Shaking counts as going on until 0.2 s pass without one.
/// </summary>
public sealed class GameDice_ShakeManager : Component
{
    public event Action? OnShakeEvent;

    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public float _intervalCheckUnShake = 0.2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    float _nextTimeCheckUnShake;
    bool _isShaking;

    public bool IsShaking => _isShaking;

    protected override void Start()
    {
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassValue = Input.acceleration;
    }

    protected override void Update()
    {
        var a = Input.acceleration;
        lowPassValue = Vector3.LerpClamped(lowPassValue, a, lowPassFilterFactor);
        var d = a - lowPassValue;
        if (d.sqrMagnitude >= shakeDetectionThreshold)
        {
            _isShaking = true;
            OnShakeEvent?.Invoke();
            _nextTimeCheckUnShake = Time.time + _intervalCheckUnShake;
        }
        else if (Time.time >= _nextTimeCheckUnShake)
        {
            _isShaking = false;
        }
    }
}
