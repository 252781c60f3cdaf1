namespace Match3D;

public sealed partial class MatchingManager
{
    static readonly Vector3 FlyGrowth = new(1.2f, 1.2f, 1.2f);
    static readonly Vector3 PopGrowth = new(3f, 3f, 3f);
    public const float PopGrowTime = 0.12f;
    public const float PopShrinkTime = 0.15f;

    IEnumerator MatchAnimation(MatchingObject o1, MatchingObject o2)
    {
        var s1 = o1.transform.localScale;
        var s2 = o2.transform.localScale;
        o1.inMatch = true;
        o2.inMatch = true;
        ResetState();

        var from1 = leftPos is not null ? leftPos.position : o1.transform.position;
        var from2 = rightPos is not null ? rightPos.position : o2.transform.position;
        var meet = centerPos is not null ? centerPos.position : (from1 + from2) * 0.5f;
        yield return Step(animationDuration, o1, o2, c =>
        {
            o1.transform.localPosition = Vector3.LerpClamped(from1, meet, c);
            o2.transform.localPosition = Vector3.LerpClamped(from2, meet, c);
            o1.transform.localScale = s1 + FlyGrowth * c;
            o2.transform.localScale = s2 + FlyGrowth * c;
        });
        if (!o1 || !o2) yield break;

        yield return new WaitForSeconds(0.05f);
        if (!o1 || !o2) yield break;
        if (anim is not null && anim) anim.SetTrigger("Open");
        if (pad is not null && pad) { pad.DOKill(true); pad.DOPunchScale(new Vector3(0.08f, 0.08f, 0.08f), 0.35f, 6); }
        if (matchVFX is not null && matchVFX)
        {
            matchVFX.transform.position = meet;
            matchVFX.gameObject.SetActive(true);
            matchVFX.Play();
        }
        AudioManager.instance?.PlaySFX(Match3DSounds.Match, 1f);

        var g1 = o1.transform.localScale;
        var g2 = o2.transform.localScale;
        yield return Step(PopGrowTime, o1, o2, c =>
        {
            o1.transform.localScale = g1 + PopGrowth * c;
            o2.transform.localScale = g2 + PopGrowth * c;
        });
        if (!o1 || !o2) yield break;

        var b1 = o1.transform.localScale;
        var b2 = o2.transform.localScale;
        yield return Step(PopShrinkTime, o1, o2, c =>
        {
            o1.transform.localScale = Vector3.LerpClamped(b1, Vector3.Zero, c);
            o2.transform.localScale = Vector3.LerpClamped(b2, Vector3.Zero, c);
        });
        if (!o1 || !o2) yield break;

        o1.gameObject.SetActive(false);
        o2.gameObject.SetActive(false);
        var sp = spawner;
        if (sp is not null && sp)
        {
            sp.activeObjects.Remove(o1);
            sp.activeObjects.Remove(o2);
            var hinted = sp.highlightObject_01;
            if (hinted is not null && (ReferenceEquals(hinted, o1) || ReferenceEquals(hinted, o1.pairedObject))) sp.hintTimer = 0f;
        }

        yield return new WaitForSeconds(0.2f);
        if (sp is not null && sp) sp.CheckCompleteLevel();
    }

    /// <summary>
    /// One linear step of the pop: progress grows by the frame time over the step's length and is applied clamped;
    /// the step ends on the first frame at which it reaches 1. It stops early when either object is gone.
    /// </summary>
    static IEnumerator Step(float duration, MatchingObject a, MatchingObject b, Action<float> apply)
    {
        float p = 0f;
        while (true)
        {
            if (!a || !b) yield break;
            p += duration <= 0f ? 1f : Time.deltaTime / duration;
            apply(Mathf.Clamp01(p));
            if (p >= 1f) yield break;
            yield return null;
        }
    }
}
