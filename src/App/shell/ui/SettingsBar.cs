/*
 * Opens a bar with vibration and sound toggles in place of the gear button, and closes it again
 * after visibleTime. ShowSettingsBar shrinks the gear while the bar fills and its buttons grow;
 * Update then counts timer up while the bar is active and calls HideSettingsBar, which plays the
 * reverse. Start must run first, as it hides the bar, wires the toggles and shows their current
 * state.
 */
using Engine.UI;

namespace Vantor;

/// <summary>The drop-out settings bar beside the back button: sound and vibration toggles; it closes by itself.</summary>
public sealed class SettingsBar : Component
{
    public Image? barMask;
    public GameObject? layoutPanel;
    public AnimatedUIButton? settingsButton, vibrateButton, soundButton;
    public Color enableButtonColor = Color.white, disableButtonColor = new(1, 1, 1, 0.45f);
    public AudioMixer? masterMixer;
    public float visibleTime = 2f;
    public float timer;
    Sequence? showSequence, hideSequence;

    protected override void Start()
    {
        barMask?.gameObject.SetActive(false);
        settingsButton?.gameObject.SetActive(true);
        vibrateButton?.onClick.AddListener(ToggleVibration);
        soundButton?.onClick.AddListener(ToggleSound);
        Tint(vibrateButton, Vibration.canVibrate);
        // Needs a starting value because GetFloat is skipped when there is no mixer. Sound then
        // shows as off, as it does for any level other than 0.
        float db = 0f;
        bool read = masterMixer is not null && masterMixer.GetFloat(Vantor.AppAudio.MasterVolume, out db);
        Tint(soundButton, read && db == 0f);
    }

    void Tint(AnimatedUIButton? b, bool on)
    {
        if (b is null) return;
        // the toggles are round candy buttons: their whole face dims when switched off
        var group = b.GetComponent<CanvasGroup>();
        // the button's own image is then its see-through hit area: tinted, it showed as a white square round the face
        if (group is not null) { group.alpha = on ? enableButtonColor.a : disableButtonColor.a; return; }
        if (b.image is null) return;
        b.image.color = on ? enableButtonColor : disableButtonColor;
        // AnimatedUIButton puts baseColor back after a press, so without this the new tint would
        // be lost.
        b.baseColor = b.image.color;
    }

    public void ShowSettingsBar()
    {
        // Finishes tweens left from an earlier opening, so the new ones start from settled scales.
        KillAllButtonTween();
        timer = 0f;
        if (settingsButton is null || barMask is null) return;
        var gear = settingsButton.transform;
        DOTween.Complete(gear, false);
        var mask = barMask;
        // The bar object is switched on when the fill starts, not at the tap, and Update begins
        // counting from then.
        var fill = DOTween.To(() => mask.fillAmount, v => mask.fillAmount = v, 1f, 0.2f).SetDelay(0.1f)
            .OnStart(() => mask.gameObject.SetActive(true)).SetTarget(mask);
        showSequence = DOTween.Sequence()
            .Append(gear.DOScale(0f, 0.4f))
            .Join(gear.DOLocalRotate(new Vector3(0, 0, 60), 0.4f))
            .Join(fill);
        if (layoutPanel is not null)
        {
            var panel = layoutPanel.transform;
            for (int i = 0; i < panel.childCount; i++)
            {
                var child = panel.GetChild(i);
                var button = child.GetComponent<AnimatedUIButton>();
                child.localScale = Vector3.Zero;
                // While a button grows, a press must not start its own scale tween against this
                // one; the flag is lifted when the growth completes.
                if (button is not null) button.isIgnoreAnimate = true;
                var grow = child.DOScale(1f, 0.3f).SetDelay(i * 0.1f).OnComplete(() => { if (button) button!.isIgnoreAnimate = false; });
                if (i == 0)
                {
                    child.localRotation = Quaternion.Euler(0, 0, 135);
                    child.DOLocalRotate(Vector3.Zero, 0.35f).SetDelay(0.1f);
                    // Only the first button's growth belongs to the sequence. The others run on
                    // their own, each 0.1 s later than the one before, and are reached through
                    // their targets in KillAllButtonTween.
                    showSequence.Join(grow);
                }
            }
        }
        // The sequence ends at 0.4 s but the first button's turn needs 0.1 + 0.35 = 0.45 s, so
        // this snaps it to its end.
        showSequence.OnComplete(KillAllButtonTween);
    }

    public void HideSettingsBar()
    {
        // Jumps a still running opening to its end, so that the two animations don't pull on the
        // same gear and bar.
        showSequence?.Complete();
        if (settingsButton is null || barMask is null) return;
        var gear = settingsButton.transform;
        var mask = barMask;
        hideSequence = DOTween.Sequence()
            .Append(DOTween.To(() => mask.fillAmount, v => mask.fillAmount = v, 0f, 0.4f).SetTarget(mask))
            .AppendCallback(() => { mask.gameObject.SetActive(false); gear.gameObject.SetActive(true); })
            .Append(gear.DOScale(1f, 0.2f))
            .Join(gear.DOLocalRotate(Vector3.Zero, 0.4f))
            .AppendCallback(() => timer = 0f)
            .SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Passing true completes each tween before killing it: buttons land at full size and their
    /// completion callbacks still run, which lifts isIgnoreAnimate.
    /// </summary>
    public void KillAllButtonTween()
    {
        if (settingsButton is not null) DOTween.Kill(settingsButton.transform, true);
        if (layoutPanel is null) return;
        var panel = layoutPanel.transform;
        for (int i = 0; i < panel.childCount; i++) DOTween.Kill(panel.GetChild(i), true);
    }

    protected override void Update()
    {
        if (barMask is null || !barMask.gameObject.activeInHierarchy) return;
        // The toggles don't reset the timer, so using one does not keep the bar open longer.
        timer += Time.deltaTime;
        if (timer >= visibleTime) HideSettingsBar();
    }

    public void ToggleVibration()
    {
        bool wasOn = Vibration.canVibrate;
        // Changed before the vibrate call below, so that call runs under the new setting.
        Vibration.canVibrate = !wasOn;
        Tint(vibrateButton, !wasOn);
        Vibration.Vibrate(100);
    }

    public void ToggleSound()
    {
        if (masterMixer is null) return;
        masterMixer.GetFloat(Vantor.AppAudio.MasterVolume, out var db);
        // Any level but -80 counts as audible, and unmuting sets 0 rather than the earlier level:
        // from -12, one tap gives -80 and the next gives 0.
        bool mute = db != -80f;
        masterMixer.SetFloat(Vantor.AppAudio.MasterVolume, mute ? -80f : 0f);
        Tint(soundButton, !mute);
    }
}
