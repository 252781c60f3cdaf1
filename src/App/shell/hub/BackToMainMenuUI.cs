using Engine.UI;
using Platform.Injection;

namespace Vantor;

/// <summary>The back button in every game, with the settings bar that drops out beside it.</summary>
public sealed class BackToMainMenuUI : Component
{
    // an engine reset is a new run of the app
    static BackToMainMenuUI() => FrameHooks.Reset.Add(() => instance = null);

    [Inject] public GameFlow? gameFlow;
    public GameObject? panel;
    public Image? settingsBarMask;
    public static BackToMainMenuUI? instance;

    protected override void Start()
    {
        if (!instance) instance = this;
        else if (instance != this) Destroy(gameObject);
        panel?.SetActive(false);
    }

    protected override void Update()
    {
        // the phone's back key does what the button does
        if (instance == this && BackKey.pressed) LoadMainMenu();
    }

    public void LoadMainMenu()
    {
        gameFlow?.BackMainMenu();
        panel?.SetActive(true);
    }

    public void ShowSettingsBar() => TweenBar(1f);
    public void HideSettingsBar() => TweenBar(0f);

    void TweenBar(float to)
    {
        var mask = settingsBarMask;
        if (mask is null) return;
        DOTween.Kill(mask);
        DOTween.To(() => mask.fillAmount, v => mask.fillAmount = v, to, 0.3f).SetTarget(mask);
    }

    protected override void OnDestroy() { if (instance == this) instance = null; }
}
