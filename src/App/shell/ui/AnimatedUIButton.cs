using Engine.UI;
using Vantor;

namespace Vantor;

public enum CustomTransitionType { None = 0, Color = 1, SpriteSwap = 2 }

/// <summary>
/// The press-animated button of the hub slots and the games: it shrinks while pressed and springs back,
/// tints or swaps its sprite, can vibrate and click, can be spent after one click, and stops taking input while
/// the advert trigger waits for the player (unless told to stay interactable then).
/// </summary>
public class AnimatedUIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool interactableWhenPause;
    public Color highlightedColor = new(200 / 255f, 200 / 255f, 200 / 255f, 1f);
    public Color disabledColor = new(200 / 255f, 200 / 255f, 200 / 255f, 0.5f);
    public UIEvent onClick = new();
    public Image? image;
    public AudioClip? sfxClick;
    public Vector3 highlightScale = new(0.9f, 0.9f, 0.9f);
    public Sprite? highlightSprite;
    public Color baseColor;
    public Sprite? baseSprite;
    public Vector3 startScale = Vector3.One;
    public Vector3 onPointerDownScale;
    public float animateDuration = 0.1f;
    public Ease animatedCurve = Ease.InBack;
    public bool enableVibration;
    public bool interactebleValue = true;
    public float shrinkTime = 0.3f;
    public CustomTransitionType transition = CustomTransitionType.Color;
    public bool isIgnoreAnimate;
    public bool oneTimeClick;

    public bool interactable { get => interactebleValue; set => interactebleValue = value; }

    protected override void Awake()
    {
        image = GetComponent<Image>();
        var s = image is not null ? image.transform.localScale : transform.localScale;
        startScale = s.LengthSquared() < 1e-10f ? Vector3.One : s;
        onPointerDownScale = highlightScale * startScale;
        if (image is not null) { baseColor = image.color; baseSprite = image.sprite; }
        if (!interactableWhenPause) AdsTriggerManager.Instance?.OnWaitingForInputUpdated.AddListener(OnPauseUpdated);
    }

    protected override void OnDestroy()
    {
        if (!interactableWhenPause && AdsTriggerManager.HasInstance) AdsTriggerManager.Instance?.OnWaitingForInputUpdated.RemoveListener(OnPauseUpdated);
    }

    public void OnPauseUpdated(bool paused) => interactebleValue = !paused;

    protected override void OnEnable()
    {
        if (oneTimeClick)
        {
            interactebleValue = true;
            if (image is not null) image.color = baseColor;
        }
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!interactebleValue) return;
        _pressed = true;
        HighlightButton();
        if (!isIgnoreAnimate) transform.DOScale(onPointerDownScale, animateDuration).SetEase(animatedCurve);
    }

    public virtual void OnPointerUp(PointerEventData e) => Release();

    public virtual void OnPointerExit(PointerEventData e) => Release();

    // only a press springs back: a pointer merely leaving the button (a mouse after its click, or the next tap
    // elsewhere) must not grow it back while something else has shrunk it, as the settings bar does its gear
    bool _pressed;

    void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        if (!interactebleValue || isIgnoreAnimate) return;
        transform.DOScale(startScale, animateDuration).SetEase(animatedCurve).OnComplete(ResetButton);
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!interactebleValue) return;
        if (enableVibration) Vibration.Vibrate(50);
        onClick.Invoke();
        if (oneTimeClick) DisableButton();
        if (SoundManager.Instance && sfxClick is not null) SoundManager.Instance!.PlayerSound(sfxClick);
    }

    public void HighlightButton()
    {
        if (image is null) return;
        if (transition == CustomTransitionType.Color) image.color = highlightedColor;
        else if (transition == CustomTransitionType.SpriteSwap && highlightSprite is not null) image.sprite = highlightSprite;
    }

    public void ResetButton()
    {
        if (image is null) return;
        if (transition == CustomTransitionType.Color) image.color = baseColor;
        else if (transition == CustomTransitionType.SpriteSwap) image.sprite = baseSprite;
    }

    public void DisableButton()
    {
        interactebleValue = false;
        if (image is not null) image.color = disabledColor;
    }

    public void EnableButton()
    {
        interactebleValue = true;
        if (image is not null) image.color = baseColor;
    }

    public void SetColor(Color c) { if (image is not null) image.color = c; }

    public void Shrink() => transform.DOScale(Vector3.Zero, shrinkTime).SetEase(Ease.InBack);
}
