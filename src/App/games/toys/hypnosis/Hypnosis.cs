using Engine.UI;

namespace Vantor.Games.HypnosisToy;

/// <summary>
/// The hypnosis pendant: it swings at rest speed, speeds up while a finger is down and eases back when it
/// lifts, its hum rising and falling with it. The continue screen stops the swing until its button is pressed.
/// </summary>
public sealed class Hypnosis : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string SpeedParameter = "SwingSpeed";
    public const float RampSeconds = 1.5f;
    public const float PressedPitch = 1.1f, ReleasedPitch = 0.8f;

    public AudioSource? sfx;
    public Animator? anim;
    public float swingSpeed = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 1.3f;

    [NonSerialized] Coroutine? _ramp;
    [NonSerialized] Button? _continue;
    [NonSerialized] bool _listening;

    static AdsTriggerManager? Trigger => AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;

    protected override void Start()
    {
        _continue = Trigger?.continueButton;
        if (_continue is not null)
        {
            _continue.onClick.AddListener(OnContinue);
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        // a swing that is gone must not hear the continue button of later games
        if (_listening && _continue is not null) _continue.onClick.RemoveListener(OnContinue);
        _listening = false;
    }

    void OnContinue()
    {
        if (!this) return;
        swingSpeed = 1f;
    }

    protected override void Update()
    {
        if (anim is not null) anim.SetFloat(SpeedParameter, swingSpeed);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var t = Trigger;
        if (t is not null)
        {
            // the swing stops just before the screen comes up, so it does not go on behind it
            t.TriggerContinueScreen(() => swingSpeed = 0f);
            if (t.waitingForInput) return;
        }
        Ramp(maxSpeed, PressedPitch);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (ToyGates.Waiting) return;
        Ramp(minSpeed, ReleasedPitch);
    }

    void Ramp(float speed, float pitch)
    {
        if (_ramp is not null) StopCoroutine(_ramp);
        _ramp = StartCoroutine(SetSwingSpeed(speed, pitch, RampSeconds));
    }

    /// <summary>Eases the swing speed and the hum's pitch from where they are now to the targets over the duration.</summary>
    public IEnumerator SetSwingSpeed(float targetSpeed, float targetPitch, float duration)
    {
        float startSpeed = anim is not null ? anim.GetFloat(SpeedParameter) : swingSpeed;
        float startPitch = sfx is not null ? sfx.pitch : 1f;
        float f = 0f;
        while (f < 1f)
        {
            f += duration > 0f ? Time.deltaTime / duration : 1f;
            float g = Mathf.Clamp01(f);
            swingSpeed = startSpeed + g * (targetSpeed - startSpeed);
            if (sfx is not null) sfx.pitch = startPitch + g * (targetPitch - startPitch);
            yield return null;
        }
    }
}
