/*
 * Decides whether a pour may happen and runs the win. SortWater serves both a fresh tap and the
 * next layer of a running pour, told apart by isNext. A fresh pour that is refused lifts the
 * tapped tube instead, while a running one that is refused ends through DonePouring.
 */
using Engine.Tweening;

namespace Vantor.Games.WaterSort;

public sealed partial class WaterControl
{
    /// <summary>Tries a pour from source onto target (a tap, or a running pour continuing with its next layer).</summary>
    public void SortWater(bool isNext, TestTube? source, TestTube? target)
    {
        if (source is null || !source || target is null || !target)
        {
            if (!isNext) { Pick(_lastTestTube); fillObj = null; }
            SetFirstPlay(source, target, false);
            return;
        }
        int pourColor = source.GetCurrentLevel();
        // This call also reserves the layer in the target, so an answer of 0 or more has to be
        // followed by the pour. A source colour of -1 reserves nothing.
        int answer = target.GetCurrentLevel(pourColor);
        if (pourColor < 0)
        {
            if (!isNext) { Pick(_lastTestTube); fillObj = null; }
        }
        else if (answer >= 0)
        {
            if (!isNext)
            {
                // Clearing both lets the player lift another tube while this pour runs. The early
                // return leaves firstPlay true, which Update needs to choose the trigger for the
                // first layer.
                pourObj = null;
                fillObj = null;
                PouringCount++;
                _pouredCount++;
                source.SetOrderSortingGroup(_pouredCount);
                source.PourWaterTo(target, pourColor, false);
                return;
            }
            source.PourWaterTo(target, pourColor, true);
        }
        else
        {
            if (!isNext) { Pick(_lastTestTube); fillObj = null; }
            else
            {
                source.PlayIdle();
                SetFirstPlay(source, target, false);
                source.DonePouring();
                return;
            }
        }
        SetFirstPlay(source, target, false);
    }

    public void CheckWinCondition()
    {
        if (_arrAllTubes is null) return;
        if (!TestTube.CheckGameWinCondition(_arrAllTubes)) return;
        HandleWin();
    }

    public void HandleWin()
    {
        if (UIManager is not null && UIManager) UIManager.ShowWinPanel(2f);
        if (_audioClipWin is not null && SoundManager.Instance?.audioSource is { } src) src.PlayOneShot(_audioClipWin);
        _sequenceWinConfetti?.Kill();
        var seq = DOTween.Sequence();
        // The burst comes before the interval, so the first one is immediate and the rest follow
        // every IntervalWinConfetti seconds until the sequence is killed by a new level, another
        // win or OnDestroy.
        seq.AppendCallback(() =>
        {
            if (_particleConfettiExplosion is null || !_particleConfettiExplosion) return;
            _particleConfettiExplosion.transform.position = new Vector3(
                Random.Range(_minRangeWinConfetti.X, _maxRangeWinConfetti.X),
                Random.Range(_minRangeWinConfetti.Y, _maxRangeWinConfetti.Y),
                Random.Range(_minRangeWinConfetti.Z, _maxRangeWinConfetti.Z));
            if (!_particleConfettiExplosion.gameObject.activeSelf) _particleConfettiExplosion.gameObject.SetActive(true);
            _particleConfettiExplosion.Play();
        });
        seq.AppendInterval(_timerAnimation.IntervalWinConfetti);
        seq.SetLoops(-1);
        _sequenceWinConfetti = seq;
        _hasWon = true;
    }
}
