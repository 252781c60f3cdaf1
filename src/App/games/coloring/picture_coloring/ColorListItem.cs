/*
 * Takes one pooled swatch through its states: fresh, in progress, selected, shaken and finished.
 * Setup has to undo whatever the previous use left behind, since the same object serves again. The
 * body's tweens carry the body as their target, so each method can kill what another started.
 * SetCompleted plays the closing sequence and then runs its callback through
 * OnColorDestroyCompleted, which tells the owner that the swatch can go back to the pool.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// A round swatch of the palette: its number, a ring that fills with the colour's progress, a lift when selected,
/// and a burst with a tick when the colour is finished, after which it leaves the palette.
/// </summary>
public sealed class ColorListItem : ClickableListItem
{
    public Image? colorImage;
    public Text? numberText;
    public GameObject? completedObj;
    public ProgressRing? progressImage;
    public RectTransform? body;
    bool inProgress, selected;
    Action? onAnimationDestroyCompleted;

    public bool InProgress => inProgress;
    public bool Selected => selected;
    public bool Completing { get; private set; }

    public void Setup(Color color, int number)
    {
        inProgress = false;
        Completing = false;
        if (colorImage is not null) colorImage.color = color;
        if (numberText is not null)
        {
            numberText.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // a dark number on light swatches, a white one on dark swatches
            float lum = 0.299f * color.r + 0.587f * color.g + 0.114f * color.b;
            // The weights add up to 1, so lum runs from 0 to 1: pure yellow gives 0.886 and a dark
            // number, pure red 0.299 and a white one.
            numberText.color = lum > 0.62f ? new Color(0.18f, 0.2f, 0.28f) : Color.white;
            numberText.gameObject.SetActive(true);
        }
        progressImage?.SetProgress(0f);
        completedObj?.SetActive(false);
        // A burst ends at scale 0.2 and alpha 0; without this reset a reused swatch would come
        // back tiny and invisible.
        if (body is not null) { DOTween.Kill(body); body.localScale = Vector3.One; body.anchoredPosition = Vector2.Zero; }
        var cg = GetComponent<CanvasGroup>();
        if (cg is not null) { DOTween.Kill(cg); cg.alpha = 1f; }
        selected = false;
    }

    public void SetSelected(bool on)
    {
        if (selected == on || body is null) { selected = on; return; }
        selected = on;
        DOTween.Kill(body);
        body.DOScale(on ? 1.16f : 1f, 0.18f).SetEase(Ease.OutBack).SetTarget(body);
        body.DOAnchorPosY(on ? 22f : 0f, 0.18f).SetEase(Ease.OutCubic).SetTarget(body);
    }

    /// <summary>A short sideways shake: the tap was on a region of another colour.</summary>
    public void Nudge()
    {
        if (body is null || Completing) return;
        // The shake may cut a lift off halfway, so the body is first set to the resting pose of
        // its state, or it would stay stuck in between.
        DOTween.Kill(body);
        body.localScale = new Vector3(selected ? 1.16f : 1f, selected ? 1.16f : 1f, 1f);
        body.anchoredPosition = new Vector2(0f, selected ? 22f : 0f);
        body.DOPunchPosition(new Vector3(14f, 0f, 0f), 0.35f, 8, 0.6f).SetTarget(body);
    }

    public void SetProgress(float p)
    {
        progressImage?.SetProgress(p);
        // Progress of 0 counts as under way too, and only Setup clears the flag. A swatch whose
        // first progress is already 1 stays unmarked, which is how ColorList knows to skip the
        // burst.
        if (MathF.Abs(p - 1f) > 1e-6f) inProgress = true;
    }

    public void SetCompleted(bool playSfx, Action onAnimationCompleted)
    {
        Completing = true;
        onAnimationDestroyCompleted = onAnimationCompleted;
        numberText?.gameObject.SetActive(false);
        completedObj?.SetActive(true);
        if (playSfx) PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.ColorCompleted);
        var cg = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        // With no body to animate, the callback runs at once, inside this call.
        if (body is null) { OnColorDestroyCompleted(); return; }
        DOTween.Kill(body);
        // Swell, pause, then shrink and fade together: 0.22 + 0.35 + 0.28 = 0.85 seconds before
        // the callback.
        var seq = DOTween.Sequence().SetTarget(body);
        seq.Append(body.DOScale(1.35f, 0.22f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.35f);
        seq.Append(body.DOScale(0.2f, 0.28f).SetEase(Ease.InBack));
        seq.Join(cg.DOFade(0f, 0.28f));
        seq.OnComplete(OnColorDestroyCompleted);
    }

    public void OnColorDestroyCompleted()
    {
        Completing = false;
        // The callback leaves the field before it runs, so a repeated call cannot return the
        // swatch twice.
        var cb = onAnimationDestroyCompleted;
        onAnimationDestroyCompleted = null;
        cb?.Invoke();
    }
}
