/*
 * Plays the no-advert notice as a coroutine that fades the panel in, holds it and fades it out
 * while tweens move and grow it.
 */
namespace Vantor.Services.Ads;

public sealed partial class AdsTriggerManager
{
    public void ShowNoAdsScreen()
    {
        Debug.LogError("Show No Ads UI");
        if (noAdsScreen is null) return;
        // A repeated call restarts the notice, since two running sequences would both write alpha.
        StopAllCoroutines();
        StartCoroutine(NoticeSequence());
    }

    System.Collections.IEnumerator NoticeSequence()
    {
        var group = noAdsScreen!;
        var t = group.transform;
        group.alpha = 0f;
        t.localScale = Vector3.Zero;
        t.localPosition = new Vector3(0, -100, 0);
        t.DOLocalMoveY(200f, 1.5f);
        t.DOScale(1f, 0.7f);
        float p = 0f;
        // Alpha gains 2 a second, so each fade takes about 0.5 s.
        while (p < 1f)
        {
            p += 2f * Time.deltaTime;
            group.alpha = Mathf.Clamp01(p);
            yield return null;
        }
        yield return new WaitForSeconds(0.55f);
        group.alpha = 1f;
        p = 0f;
        while (p < 1f)
        {
            p += 2f * Time.deltaTime;
            group.alpha = 1f - Mathf.Clamp01(p);
            yield return null;
        }
    }
}
