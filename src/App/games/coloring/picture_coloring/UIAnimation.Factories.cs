/*
 * Creates, finds and stops the animations on an object. The factories go through Reuse, which
 * takes a live animation of the same kind from the object or adds one, so a new request replaces
 * the old one instead of competing with it for the property. The caller then sets style, delay,
 * looping or callback as needed and calls Play.
 */
using Engine.UI;

namespace GamePictureColoring;

public sealed partial class UIAnimation
{
    static UIAnimation Reuse(GameObject target, Type type, float duration)
    {
        UIAnimation? a = null;
        // An animation marked as destroyed is passed over even if the object still lists it, since
        // its Update no longer does anything.
        foreach (var c in target.GetComponents<UIAnimation>())
            if (c.type == type && !c.isDestroyed) { a = c; break; }
        a ??= target.AddComponent<UIAnimation>();
        a.type = type;
        a.duration = duration;
        a.destroyOnFinish = true;
        a.loopType = LoopType.None;
        a.startDelay = 0f;
        // Drops the callback of the animation being replaced. A SpawnObject that fades in during
        // its fade-out therefore does not go back to the pool. Style is not reset here, so a
        // caller that depends on one sets it.
        a.OnAnimationFinished = null;
        return a;
    }

    static UIAnimation Make(GameObject target, Type type, float? from, float to, float duration)
    {
        var a = Reuse(target, type, duration);
        // Without a start value, the current one is read when Play runs, not here; the 0 below is
        // then overwritten by ReadFrom.
        a.useCurrentFrom = from is null;
        a.fromValue = from ?? 0f;
        a.toValue = to;
        return a;
    }

    public static UIAnimation PositionX(GameObject t, float to, float d) => Make(t, Type.PositionX, null, to, d);
    public static UIAnimation PositionX(GameObject t, float from, float to, float d) => Make(t, Type.PositionX, from, to, d);
    public static UIAnimation PositionY(GameObject t, float to, float d) => Make(t, Type.PositionY, null, to, d);
    public static UIAnimation PositionY(GameObject t, float from, float to, float d) => Make(t, Type.PositionY, from, to, d);
    public static UIAnimation ScaleX(GameObject t, float to, float d) => Make(t, Type.ScaleX, null, to, d);
    public static UIAnimation ScaleX(GameObject t, float from, float to, float d) => Make(t, Type.ScaleX, from, to, d);
    public static UIAnimation ScaleY(GameObject t, float to, float d) => Make(t, Type.ScaleY, null, to, d);
    public static UIAnimation ScaleY(GameObject t, float from, float to, float d) => Make(t, Type.ScaleY, from, to, d);
    public static UIAnimation RotationZ(GameObject t, float to, float d) => Make(t, Type.RotationZ, null, to, d);
    public static UIAnimation RotationZ(GameObject t, float from, float to, float d) => Make(t, Type.RotationZ, from, to, d);
    public static UIAnimation Width(GameObject t, float to, float d) => Make(t, Type.Width, null, to, d);
    public static UIAnimation Width(GameObject t, float from, float to, float d) => Make(t, Type.Width, from, to, d);
    public static UIAnimation Height(GameObject t, float to, float d) => Make(t, Type.Height, null, to, d);
    public static UIAnimation Height(GameObject t, float from, float to, float d) => Make(t, Type.Height, from, to, d);
    public static UIAnimation Alpha(GameObject t, float to, float d) => Make(t, Type.Alpha, null, to, d);
    public static UIAnimation Alpha(GameObject t, float from, float to, float d) => Make(t, Type.Alpha, from, to, d);

    /// <summary>
    /// Sets the colour fields directly because Make only carries float values.
    /// </summary>
    public static UIAnimation Color(Graphic g, Engine.Color to, float d)
    {
        var a = Reuse(g.gameObject, Type.Color, d);
        a.useCurrentFrom = true; a.toColor = to;
        return a;
    }

    public static UIAnimation Color(Graphic g, Engine.Color from, Engine.Color to, float d)
    {
        var a = Reuse(g.gameObject, Type.Color, d);
        a.useCurrentFrom = false; a.fromColor = from; a.toColor = to;
        return a;
    }

    public static void PlayAllById(GameObject go, string id) { foreach (var a in GetAnimationsById(go, id)) a.Play(); }
    public static void StopAllById(GameObject go, string id) { foreach (var a in GetAnimationsById(go, id)) a.Stop(); }
    public static UIAnimation? GetAnimation(GameObject go, Type type) => go.GetComponents<UIAnimation>().FirstOrDefault(a => a.type == type);
    public static List<UIAnimation> GetAnimationsById(GameObject go, string id) => go.GetComponents<UIAnimation>().Where(a => a.id == id).ToList();

    public static void DestroyAllAnimations(GameObject go)
    {
        // The mark comes before Destroy, so Update stops at once and Reuse will not pick the
        // animation up. The finished callbacks do not run.
        foreach (var a in go.GetComponents<UIAnimation>()) { a.isDestroyed = true; Destroy(a); }
    }

    /// <summary>Fades a text out, swaps its words and fades it back in.</summary>
    public static void SwapText(Text text, string newText, float duration)
    {
        var c = text.color;
        // Each half takes half the time, and both use the colour read at the start, with alpha
        // running 1 to 0 and back to 1 whatever alpha the text had. A second call during the
        // fade-out reuses this animation and clears its callback, so the first call's words never
        // appear.
        var outAnim = Color(text, c.WithAlpha(1f), c.WithAlpha(0f), duration / 2f);
        outAnim.style = Style.EaseOut;
        outAnim.OnAnimationFinished = _ =>
        {
            text.text = newText;
            // The fade-out is already marked as destroyed when this callback runs, so Reuse adds a
            // new component here.
            var inAnim = Color(text, c.WithAlpha(0f), c.WithAlpha(1f), duration / 2f);
            inAnim.style = Style.EaseOut;
            inAnim.Play();
        };
        outAnim.Play();
    }
}
