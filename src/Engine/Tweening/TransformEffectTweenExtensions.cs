using Engine.Tweening;

namespace Engine;

/// <summary>Punches, shakes, jumps, look-at and path tweens of a transform; each has the transform as its target.</summary>
public static class TransformEffectTweenExtensions
{
    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.Punch(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Pushes the local scale by <paramref name="punch"/> (a bounce of a button, say) and springs back.</summary>
    public static Tweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.Punch(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Pushes the local Euler angles by <paramref name="punch"/> degrees and springs back.</summary>
    public static Tweener DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.Punch(() => t.localEulerAngles, v => t.localEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local position in the x-y plane and returns to where it was.</summary>
    public static Tweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => DOTween.Shake(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    public static Tweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => DOTween.Shake(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local Euler angles (degrees) about all three axes.</summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => DOTween.Shake(() => t.localEulerAngles, v => t.localEulerAngles = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    public static Tweener DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => DOTween.Shake(() => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>
    /// Hops to <paramref name="endValue"/> (world) in <paramref name="numJumps"/> arcs of height <paramref name="jumpPower"/>.
    /// It is a sequence, so it can be eased as a whole and appended to other sequences.
    /// </summary>
    public static Sequence DOJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false)
        => Jump(t, () => t.position, v => t.position = v, endValue, jumpPower, numJumps, duration, snapping);

    public static Sequence DOLocalJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false)
        => Jump(t, () => t.localPosition, v => t.localPosition = v, endValue, jumpPower, numJumps, duration, snapping);

    static Sequence Jump(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float power, int jumps, float duration, bool snapping)
    {
        var hop = DOTween.Add(new JumpTweener(get, set, end, power, jumps, duration, snapping)).SetTarget(t);
        return DOTween.Sequence().Append(hop).SetTarget(t).SetEase(DOTween.defaultEaseType);
    }

    /// <summary>Turns the transform to face <paramref name="towards"/> (where it is when the tween starts).</summary>
    public static Tweener DOLookAt(this Transform t, Vector3 towards, float duration, AxisConstraint axisConstraint = AxisConstraint.None, Vector3? up = null)
    {
        var worldUp = up ?? Vector3.UnitY;
        return DOTween.Add(new QuaternionTweener(() => t.rotation, q => t.rotation = q, Quaternion.Identity, duration, () =>
        {
            var dir = towards - t.position;
            if (axisConstraint == AxisConstraint.Y) dir.Y = 0f;
            else if (axisConstraint == AxisConstraint.X) dir.X = 0f;
            return dir.LengthSquared() < 1e-12f ? t.rotation : Quaternion.LookRotation(dir, worldUp);
        })).SetTarget(t);
    }

    /// <summary>Moves through world waypoints, from where the transform is, at constant speed.</summary>
    public static Tweener DOPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.Linear)
        => DOTween.Add(new PathTweener(() => t.position, v => t.position = v, path ?? Array.Empty<Vector3>(), duration, pathType)).SetTarget(t);

    public static Tweener DOLocalPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.Linear)
        => DOTween.Add(new PathTweener(() => t.localPosition, v => t.localPosition = v, path ?? Array.Empty<Vector3>(), duration, pathType)).SetTarget(t);
}
