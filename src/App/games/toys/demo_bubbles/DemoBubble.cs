/*
 * Drifts a tappable bubble around its starting place and runs its pop cycle. A tap sets the popped
 * flag, which stops both the drift and further taps while tweens shrink the bubble. A delayed call
 * then clears the flag and grows it back.
 */
using Engine.UI;

namespace Vantor.Games.DemoBubbles;

/// <summary>A floating bubble that pops when tapped and floats back a moment later.</summary>
public sealed class DemoBubble : Component, IPointerDownHandler
{
    public AudioClip? popSound;
    public float drift = 30f;
    Vector3 _home;
    float _phase;
    bool _popped;

    protected override void Start()
    {
        // The drift is added to this place, so position the bubble before Start runs.
        _home = transform.localPosition;
        _phase = Random.Range(0f, 6.28f);
    }

    protected override void Update()
    {
        _phase += Time.deltaTime;
        if (!_popped) transform.localPosition = _home + new Vector3(MathF.Sin(_phase * 0.9f) * drift, MathF.Cos(_phase * 0.7f) * drift, 0);
    }

    public bool Popped => _popped;

    public void OnPointerDown(PointerEventData e)
    {
        if (_popped) return;
        if (AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.waitingForInput) return;
        _popped = true;
        SoundManager.Instance?.PlayerSound(popSound);
        Vibration.Vibrate(35);
        // 0.08 s of swelling, 0.12 s of shrinking and a 1.2 s wait bring Refill about 1.4 s after
        // the tap.
        transform.DOScale(1.3f, 0.08f).OnComplete(() =>
            transform.DOScale(0f, 0.12f).SetEase(Ease.InBack).OnComplete(() => Invoke(nameof(Refill), 1.2f)));
    }

    void Refill()
    {
        _popped = false;
        transform.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
    }
}
