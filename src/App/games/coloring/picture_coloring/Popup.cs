using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// A dialog that fades (or zooms) in, takes data in and hands a result back through its callback when it starts
/// to hide. Only a hidden popup can be shown; hiding while it still fades in stops that fade at once.
/// </summary>
public class Popup : Component
{
    public enum AnimType { Fade = 0, Zoom = 1 }
    public enum State { Shown = 0, Hidden = 1, Showing = 2, Hiding = 3 }
    public delegate void PopupClosed(bool cancelled, object[]? data);

    public bool canAndroidBackClosePopup = true;
    public float animDuration = 0.25f;
    public AnimType animType = AnimType.Zoom;
    public RectTransform? animContainer;
    public State state { get; private set; } = State.Hidden;
    PopupClosed? callback;

    public bool CanAndroidBackClosePopup => canAndroidBackClosePopup;

    CanvasGroup CG => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public virtual void Initialize()
    {
        gameObject.SetActive(false);
        CG.alpha = 0f;
        state = State.Hidden;
    }

    public bool Show() => Show(null, null);

    public bool Show(object[]? data, PopupClosed? onClosed)
    {
        if (state != State.Hidden) return false;
        callback = onClosed;
        state = State.Showing;
        gameObject.SetActive(true);
        var cg = CG;
        cg.interactable = true; cg.blocksRaycasts = true;
        DOTween.Kill(cg);
        cg.alpha = 0f;
        if (animType == AnimType.Zoom && animContainer is not null)
        {
            DOTween.Kill(animContainer);
            animContainer.localScale = new Vector3(0.6f, 0.6f, 1f);
            animContainer.DOScale(1f, animDuration).SetEase(Ease.OutBack).SetTarget(animContainer);
            cg.DOFade(1f, animDuration).SetEase(Ease.OutCubic).SetTarget(cg).OnComplete(() => state = State.Shown);
        }
        else cg.DOFade(1f, animDuration).SetEase(Ease.Linear).SetTarget(cg).OnComplete(() => state = State.Shown);
        OnShowing(data);
        return true;
    }

    public void Hide(bool cancelled) => Hide(cancelled, null);

    public void Hide(bool cancelled, object[]? data)
    {
        if (state is State.Hidden or State.Hiding) return;
        var cg = CG;
        if (state == State.Showing)
        {
            DOTween.Kill(cg);
            if (animContainer is not null) { DOTween.Kill(animContainer); animContainer.localScale = Vector3.One; }
            cg.alpha = 1f;
        }
        state = State.Hiding;
        cg.interactable = false; cg.blocksRaycasts = false;
        var cb = callback;
        callback = null;
        cb?.Invoke(cancelled, data);
        cg.DOFade(0f, animDuration).SetEase(Ease.OutCubic).SetTarget(cg).OnComplete(() =>
        {
            gameObject.SetActive(false);
            state = State.Hidden;
        });
        OnHiding(cancelled);
    }

    public void HideWithAction(string action) => Hide(false, new object[] { action });

    protected virtual void OnShowing(object[]? data) { }

    protected virtual void OnHiding(bool cancelled)
    {
        if (PopupManager.Exists()) PopupManager.Instance!.OnPopupHiding(this);
    }
}
