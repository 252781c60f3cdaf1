using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>A stroke marker (the start cross or the end ring) that pops in and fades out.</summary>
public sealed class MarkerPop : Component
{
    public CanvasGroup? group;
    public float Alpha => group?.alpha ?? 0f;

    public void Show()
    {
        if (group is null) return;
        transform.DOKill();
        group.DOKill();
        transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
        group.alpha = 1f;
    }

    public void Hide()
    {
        if (group is null || !gameObject.activeSelf) return;
        group.DOKill();
        transform.DOKill();
        transform.DOScale(1.4f, 0.2f);
        group.DOFade(0f, 0.2f).OnComplete(() => { if (this && group.alpha <= 0f) gameObject.SetActive(false); });
    }
}
