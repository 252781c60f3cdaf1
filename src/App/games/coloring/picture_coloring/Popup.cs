/*
 * Drives one dialog through Hidden, Showing, Shown, Hiding and back. Show is accepted only from
 * Hidden and stores the callback; Hide passes the result to it at once, then fades out, and the
 * object is switched off only when the fade ends. The animations' finish handlers make the last
 * state change in each direction, so an opening animation still running must be removed before
 * hiding starts. Initialize puts the popup in its hidden state before first use.
 */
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
    /// <summary>Easing of the zoom: a little overshoot, so the card lands with a bounce.</summary>
    public AnimationCurve animCurve = new(new Keyframe(0f, 0f, 0f, 3.2f), new Keyframe(0.7f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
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
        // A refused Show leaves the running dialog's callback alone; the result tells the caller
        // not to count it as opened.
        if (state != State.Hidden) return false;
        callback = onClosed;
        state = State.Showing;
        gameObject.SetActive(true);
        var cg = CG;
        cg.interactable = true; cg.blocksRaycasts = true;
        var fade = UIAnimation.Alpha(gameObject, 0f, 1f, animDuration);
        fade.startOnFirstFrame = true;
        if (animType == AnimType.Zoom && animContainer is not null)
        {
            fade.style = UIAnimation.Style.EaseOut;
            var x = UIAnimation.ScaleX(animContainer.gameObject, 0f, 1f, animDuration);
            var y = UIAnimation.ScaleY(animContainer.gameObject, 0f, 1f, animDuration);
            foreach (var a in new[] { x, y }) { a.style = UIAnimation.Style.Custom; a.animationCurve = animCurve; a.startOnFirstFrame = true; }
            // Both axes last equally long, so one finish handler is enough to mark the popup
            // shown.
            y.OnAnimationFinished = _ => state = State.Shown;
            x.Play(); y.Play();
        }
        else fade.OnAnimationFinished = _ => state = State.Shown;
        fade.Play();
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
            // A fade or zoom left running would end by setting Shown over Hiding; the scale is put
            // back because a stopped zoom leaves the card at a partial size.
            UIAnimation.DestroyAllAnimations(gameObject);
            if (animContainer is not null) { UIAnimation.DestroyAllAnimations(animContainer.gameObject); animContainer.localScale = Vector3.One; }
        }
        state = State.Hiding;
        cg.interactable = false; cg.blocksRaycasts = false;
        // Cleared before the call, so it runs at most once per Show; with the state already
        // Hiding, a Hide from inside it returns at once.
        var cb = callback;
        callback = null;
        cb?.Invoke(cancelled, data);
        var fade = UIAnimation.Alpha(gameObject, 1f, 0f, animDuration);
        fade.style = UIAnimation.Style.EaseOut;
        fade.startOnFirstFrame = true;
        fade.OnAnimationFinished = _ => { gameObject.SetActive(false); state = State.Hidden; };
        fade.Play();
        OnHiding(cancelled);
    }

    public void HideWithAction(string action) => Hide(false, new object[] { action });

    protected virtual void OnShowing(object[]? data) { }

    /// <summary>
    /// An override must call this base method, or the popup stays in the manager's list of open
    /// ones.
    /// </summary>
    protected virtual void OnHiding(bool cancelled)
    {
        if (PopupManager.Exists()) PopupManager.Instance!.OnPopupHiding(this);
    }
}
