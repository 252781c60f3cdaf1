using Engine.UI;

namespace Vantor.Games.Darts;

/// <summary>"BULLSEYE!" popping up over the board with the crowd's applause, then fading away.</summary>
public sealed class BullseyeCheer : Component
{
    public Text? label;
    public float holdSeconds = 0.9f;

    protected override void Awake()
    {
        if (label is not null) label.gameObject.SetActive(false);
    }

    public void Show()
    {
        if (label is null || !label) return;
        var t = label.transform;
        t.DOKill();
        DOTween.Kill(label);
        label.gameObject.SetActive(true);
        var c = label.color;
        label.color = new Color(c.r, c.g, c.b, 1f);
        t.localScale = Vector3.one * 0.4f;
        t.DOScale(1f, 0.4f).SetEase(Ease.OutBack);
        label.DOFade(0f, 0.4f).SetDelay(holdSeconds).OnComplete(() => { if (label) label.gameObject.SetActive(false); });
    }

    protected override void OnDestroy()
    {
        if (label is null) return;
        label.transform.DOKill();
        DOTween.Kill(label);
    }
}
