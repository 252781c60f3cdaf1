/*
 * Counts down from FocusDelay and then switches on an animator flag that makes the hint button
 * stand out. Awake starts the countdown, Start subscribes to the advert trigger's reset event, and
 * each such event restarts the wait through ResetHintFocus.
 */
namespace Vantor;

/// <summary>A hint button that draws attention to itself after 20 s without an advert ending.</summary>
public sealed class HintButton : Component
{
    public const float FocusDelay = 20f;
    static int? s_focusHash;
    public static HintButton? Instance { get; private set; }

    public Animator? animator;
    float _timeLeft;
    global::Vantor.Services.Ads.AdsTriggerManager? _trigger;

    static int FocusHash => s_focusHash ??= Animator.StringToHash("FocusHint");

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        _timeLeft = FocusDelay;
        animator?.SetBool(FocusHash, false);
        Instance = this;
    }

    protected override void Start()
    {
        _trigger = global::Vantor.Services.Ads.AdsTriggerManager.Instance;
        _trigger?.OnHintButtonShouldReset.AddListener(ResetHintFocus);
    }

    protected override void OnDestroy()
    {
        if (_trigger) _trigger!.OnHintButtonShouldReset.RemoveListener(ResetHintFocus);
        // A newer button may have taken over Instance in its Awake, so it is cleared only while it
        // still points here.
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        // Stops the countdown after it has run out, so the animator flag is set once per wait.
        if (_timeLeft <= 0f) return;
        _timeLeft -= Time.deltaTime;
        if (_timeLeft <= 0f) animator?.SetBool(FocusHash, true);
    }

    public bool IsFocused => _timeLeft <= 0f;

    public void ResetHintFocus()
    {
        _timeLeft = FocusDelay;
        if (animator) animator!.SetBool(FocusHash, false);
    }
}
