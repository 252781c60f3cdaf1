/*
 * Wraps a transform's properties in getter and setter delegates and hands them to DOTween, which
 * makes the tweens. Each tween is then given the transform as its target, and DOKill and
 * DOComplete pass that same transform to find them again, so a new method here must set it too.
 * World and local variants differ only in the property their delegates use.
 */
namespace Engine;

/// <summary>Move, rotate and scale tweens of a transform; each has the transform as its target.</summary>
public static class TransformTweenExtensions
{
    // ----- position -----

    public static Tweener DOMove(this Transform t, Vector3 endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.position, v => t.position = v, endValue, duration), snapping).SetTarget(t);

    /// <summary>
    /// The setter reads the whole position afresh and replaces X alone, so at (1, 2, 3) a value of
    /// 5 writes (5, 2, 3). Copying is needed because the property returns a struct.
    /// </summary>
    public static Tweener DOMoveX(this Transform t, float endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.position.X, x => { var p = t.position; p.X = x; t.position = p; }, endValue, duration), snapping).SetTarget(t);

    /// <summary>
    /// Since X and Z are taken from the current position on each write, this can run beside a
    /// DOMoveX without undoing it.
    /// </summary>
    public static Tweener DOMoveY(this Transform t, float endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.position.Y, y => { var p = t.position; p.Y = y; t.position = p; }, endValue, duration), snapping).SetTarget(t);

    public static Tweener DOMoveZ(this Transform t, float endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.position.Z, z => { var p = t.position; p.Z = z; t.position = p; }, endValue, duration), snapping).SetTarget(t);

    /// <summary>
    /// Start and end are both in the parent's space, so the end value is an offset from the parent
    /// rather than a place in the world.
    /// </summary>
    public static Tweener DOLocalMove(this Transform t, Vector3 endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.localPosition, v => t.localPosition = v, endValue, duration), snapping).SetTarget(t);

    public static Tweener DOLocalMoveX(this Transform t, float endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.localPosition.X, x => { var p = t.localPosition; p.X = x; t.localPosition = p; }, endValue, duration), snapping).SetTarget(t);

    /// <summary>
    /// The getter yields one local coordinate, so the start value and the change are plain floats
    /// and the other two axes have no part in the tween.
    /// </summary>
    public static Tweener DOLocalMoveY(this Transform t, float endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.localPosition.Y, y => { var p = t.localPosition; p.Y = y; t.localPosition = p; }, endValue, duration), snapping).SetTarget(t);

    public static Tweener DOLocalMoveZ(this Transform t, float endValue, float duration, bool snapping = false)
        => Snap(DOTween.To(() => t.localPosition.Z, z => { var p = t.localPosition; p.Z = z; t.localPosition = p; }, endValue, duration), snapping).SetTarget(t);

    /// <summary>
    /// Sets the flag on the tweener it was given and returns that same object, so the call can sit
    /// inside the chain before SetTarget.
    /// </summary>
    static Tweener Snap(Tweener tw, bool snapping)
    {
        switch (tw)
        {
            // The flag lives on the generic value tweener, so each value type needs its own case:
            // Vector3 for whole positions, float for single axes. Another kind of tweener would
            // come back unchanged.
            case Tweening.ValueTweener<Vector3> v: v.snapping = snapping; break;
            case Tweening.ValueTweener<float> f: f.snapping = snapping; break;
        }
        return tw;
    }

    // ----- rotation -----

    /// <summary>Turns to world Euler angles (degrees); <see cref="RotateMode.Fast"/> takes the short way round.</summary>
    public static Tweener DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => DOTween.ToEuler(() => t.rotation, q => t.rotation = q, endValue, duration, mode).SetTarget(t);

    /// <summary>
    /// Both delegates use the local rotation, so the angles are relative to the parent; with the
    /// default mode, going from 350 to 10 degrees turns 20, not 340.
    /// </summary>
    public static Tweener DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => DOTween.ToEuler(() => t.localRotation, q => t.localRotation = q, endValue, duration, mode).SetTarget(t);

    /// <summary>
    /// Takes an orientation instead of angles, so there is no mode to choose and no way to ask for
    /// more than one full spin.
    /// </summary>
    public static Tweener DORotateQuaternion(this Transform t, Quaternion endValue, float duration)
        => DOTween.To(() => t.rotation, q => t.rotation = q, endValue, duration).SetTarget(t);

    public static Tweener DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration)
        => DOTween.To(() => t.localRotation, q => t.localRotation = q, endValue, duration).SetTarget(t);

    // ----- scale -----

    public static Tweener DOScale(this Transform t, Vector3 endValue, float duration)
        => DOTween.To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Spreads one number over all three axes, so 2 means (2, 2, 2), and leaves setting the target
    /// to the Vector3 overload.
    /// </summary>
    public static Tweener DOScale(this Transform t, float endValue, float duration)
        => t.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// As with single-axis moves, the current scale is read again on each write, so separate X, Y
    /// and Z tweens can run together.
    /// </summary>
    public static Tweener DOScaleX(this Transform t, float endValue, float duration)
        => DOTween.To(() => t.localScale.X, x => { var s = t.localScale; s.X = x; t.localScale = s; }, endValue, duration).SetTarget(t);

    public static Tweener DOScaleY(this Transform t, float endValue, float duration)
        => DOTween.To(() => t.localScale.Y, y => { var s = t.localScale; s.Y = y; t.localScale = s; }, endValue, duration).SetTarget(t);

    public static Tweener DOScaleZ(this Transform t, float endValue, float duration)
        => DOTween.To(() => t.localScale.Z, z => { var s = t.localScale; s.Z = z; t.localScale = s; }, endValue, duration).SetTarget(t);

    // ----- control -----

    /// <summary>Kills the tweens that target this transform, completing them first when asked; returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => DOTween.Kill(t, complete);

    /// <summary>Sends the tweens that target this transform to their end; returns how many.</summary>
    public static int DOComplete(this Transform t, bool withCallbacks = false) => DOTween.Complete(t, withCallbacks);
}
