/*
 * Loops a shake from enable to disable and returns the object to the local position cached in
 * Awake at both ends, so an interrupted shake leaves no drift.
 */
namespace Vantor.Games.Dice;

/// <summary>Keeps its object trembling in place while enabled (the tutorial's hint hand, for one).</summary>
public sealed class GameDice_Anim_Shake : Component
{
    public float _duration = 0.1f;
    public float _strength = 1f;
    [NonSerialized] Tween? _shakeTween;
    Vector3 _cachedPos;

    protected override void Awake() => _cachedPos = transform.localPosition;

    protected override void OnEnable()
    {
        _shakeTween?.Kill();
        transform.localPosition = _cachedPos;
        // Minus one repeats the tween without end, so it runs until Kill is called.
        _shakeTween = transform.DOShakePosition(_duration, _strength, 10, 90f, true).SetLoops(-1);
    }

    protected override void OnDisable()
    {
        _shakeTween?.Kill();
        _shakeTween = null;
        if (transform) transform.localPosition = _cachedPos;
    }
}
