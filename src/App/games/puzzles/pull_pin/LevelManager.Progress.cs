using Engine.UI;

namespace Vantor.PullThePin;

public sealed partial class LevelManager
{
    /// <summary>The share of the level's marbles lying coloured in the cup (0..1).</summary>
    public float Progress { get; private set; }

    public void UpdateProgress()
    {
        if (cup is null || requiredObjects <= 0) return;
        int coloured = cup.GetCurrentColoredObjectsInCup();
        float p = Mathf.Clamp01(coloured / (float)requiredObjects);
        Progress = p;
        // the counter only needs new tweens when the count moved; restarting them every step would look the same
        if (p != _shownTarget)
        {
            _shownTarget = p;
            if (progressFill is not null)
            {
                progressFill.DOKill();
                progressFill.DOFillAmount(p, 0.5f);
            }
            cup.transform.DOKill();
            cup.transform.DOLocalMove(startCupPos + cupOffset * p, 1f);
            if (progressText is not null) CountTo(progressText, p);
        }
        if (p >= 1f && !hasWon) OnWin();
    }

    // apart from the step's check: a lambda's captured locals are made on every entry to the scope declaring them
    void CountTo(Text text, float p)
    {
        DOTween.Kill(this);
        DOVirtual.Float(lastPercent * 10000f, p * 10000f, 0.5f, v =>
        {
            lastPercent = p;
            text.text = string.Format("{0}%", Math.Round(v / 100f, MidpointRounding.ToEven));
        }).SetTarget(this);
    }

    public void OnWin()
    {
        hasWon = true;
        if (manager is not null && manager) manager.EnableRetryButton(false);
        var holder = progressFill is not null ? progressFill.transform.parent : null;
        winSequence?.Kill();
        var seq = DOTween.Sequence();
        if (holder is not null) seq.Append(holder.DOScale(1.2f, 0.2f).SetEase(Ease.OutBounce).SetDelay(0.2f));
        else seq.AppendInterval(0.4f);
        seq.AppendCallback(() =>
        {
            progressText?.gameObject.SetActive(false);
            completeCheckmark?.SetActive(true);
        });
        if (holder is not null) seq.Append(holder.DOScale(1f, 0.2f));
        seq.AppendCallback(() => { if (manager is not null && manager) manager.PlayConfettiVFX(); });
        seq.AppendInterval(1f);
        seq.AppendCallback(() =>
        {
            winSequence = null;
            ResetLevel();
            if (manager is not null && manager) manager.PlayNextLevel();
        });
        winSequence = seq;
    }

    public void ResetLevel()
    {
        var seq = winSequence;
        winSequence = null;
        seq?.Kill();
        progressText?.gameObject.SetActive(true);
        completeCheckmark?.SetActive(false);
        hasWon = false;
        for (int i = 0; i < marbles.Length; i++)
            if (marbles[i] && i < startMarbleState.Count) marbles[i].SetState(startMarbleState[i]);
        for (int i = 0; i < pins.Length; i++)
            if (pins[i] && i < startPinPos.Count) pins[i].ResetTo(startPinPos[i]);
        DOTween.CompleteAll();
        if (progressText is not null) progressText.text = "0%";
        if (progressFill is not null) progressFill.fillAmount = 0f;
        if (cup is not null) cup.transform.localPosition = startCupPos;
        lastPercent = 0f;
        _shownTarget = -1f;
        _lossShown = false;
        ClearStall();
        if (manager is not null && manager) manager.HideRetryHint();
        Progress = 0f;
    }
}
