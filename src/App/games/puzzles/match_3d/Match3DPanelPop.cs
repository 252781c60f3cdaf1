namespace Match3D;

/// <summary>An end panel's card springs in whenever the panel is shown.</summary>
public sealed class Match3DPanelPop : Component
{
    public Transform? card;

    protected override void OnEnable()
    {
        if (card is null) return;
        card.DOKill();
        card.localScale = new Vector3(0.6f, 0.6f, 1f);
        card.DOScale(new Vector3(1f, 1f, 1f), 0.35f).SetEase(Ease.OutBack);
    }
}
