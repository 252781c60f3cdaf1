/*
 * Paints the star row for a chosen count and runs two endless loops: hopping stars followed by a
 * sweeping shine, and a pulse on the rate button's text. SetStar drives both: it starts them when
 * the count rises to the store threshold and stops them when it is below. The two sequence fields
 * hold the running loops, so a play call can kill the old one first and a stop call can clear it.
 */
using Engine.UI;

namespace Vantor.Shell.Rating;

/// <summary>The star row of the rating popup and its two looping animations.</summary>
public sealed partial class RatingManager
{
    public void SetStar(int star)
    {
        for (int i = 0; i < _listStars.Count; i++)
        {
            var s = _listStars[i];
            if (s.ImageStar is not null) s.ImageStar.sprite = i < star ? _spriteStarActive : _spriteStarInactive;
            s.ImageSlash?.gameObject.SetActive(i < star);
        }
        // The test further down compares with the previous _currentStar, so the loops start on
        // crossing the threshold: with 4 as the minimum, 3 to 5 starts them, while 4 to 5 leaves
        // them running undisturbed. _currentStar must therefore be written last.
        if (star < _minStarToGoToStore)
        {
            StopYesTextAnim();
            StopStarsAnim();
        }
        else if (_currentStar < _minStarToGoToStore)
        {
            PlayYesTextAnim();
            PlayStarsAnim();
        }
        _currentStar = star;
    }

    public bool IsStarsAnimPlaying => _sequenceStars is not null && _sequenceStars.IsActive();
    public bool IsYesTextAnimPlaying => _sequenceFiveStarYesText is not null && _sequenceFiveStarYesText.IsActive();

    public void PlayYesTextAnim()
    {
        if (_txtFiveStarYes is null) return;
        var t = _txtFiveStarYes.transform;
        t.localScale = Vector3.One;
        _sequenceFiveStarYesText?.Kill(true);
        // One cycle lasts 0.5 + 0.5 + 1.5 = 2.5 s.
        _sequenceFiveStarYesText = DOTween.Sequence()
            .Append(t.DOScale(1.1f, 0.5f))
            .Append(t.DOScale(1f, 0.5f))
            .AppendInterval(1.5f)
            .SetLoops(-1);
    }

    public void StopYesTextAnim()
    {
        _sequenceFiveStarYesText?.Kill();
        _sequenceFiveStarYesText = null;
        if (_txtFiveStarYes is not null) _txtFiveStarYes.transform.localScale = Vector3.One;
    }

    void ResetSlashes()
    {
        foreach (var s in _listStars)
            if (s.ImageSlash is not null) s.ImageSlash.transform.localPosition = _initStarSlashPos;
    }

    public void PlayStarsAnim()
    {
        _sequenceStars?.Kill();
        ResetSlashes();
        // The layout group must have placed the stars before their tweens are made, as the hops
        // use absolute local heights (50, then 0).
        if (_rtStarsContainer is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(_rtStarsContainer);
        var seq = DOTween.Sequence().AppendInterval(_timeAnimBetweenStars);
        float start = seq.Duration();
        for (int i = 0; i < _listStars.Count; i++)
        {
            var t = _listStars[i].star.transform;
            var hop = DOTween.Sequence().Append(t.DOLocalMoveY(50f, _timeAnimStarJump)).Append(t.DOLocalMoveY(0f, _timeAnimStarJump));
            // A hop takes 0.4 s but the next star starts 0.2 s later, so neighbours overlap. With
            // five stars the hops start at 0.2 to 1.0 s and end at 1.4 s.
            seq.Insert(start + i * _timeAnimBetweenStars, hop);
        }
        seq.AppendCallback(ResetSlashes);
        bool first = true;
        foreach (var s in _listStars)
        {
            if (s.ImageSlash is null) continue;
            var mv = s.ImageSlash.transform.DOLocalMoveX(300f, 1.5f);
            // The first stripe is appended after the hops and the others join it, so they all
            // cross together.
            if (first) { seq.Append(mv); first = false; } else seq.Join(mv);
        }
        seq.AppendInterval(2f);
        _sequenceStars = seq.SetLoops(-1);
    }

    public void StopStarsAnim()
    {
        _sequenceStars?.Kill();
        _sequenceStars = null;
        ResetSlashes();
        // Killing the loop leaves a star wherever its hop had got to, so each one is eased back to
        // its resting height.
        foreach (var s in _listStars) s.star.transform.DOLocalMoveY(0f, 0.1f);
    }
}
