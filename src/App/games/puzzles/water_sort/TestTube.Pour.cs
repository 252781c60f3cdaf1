/*
 * Carries out a pour from one tube into another: it finds the layers involved, moves the source
 * beside the target, draws the stream and brings the source back to rest. WaterControl.SortWater
 * asks the source and then the target for a layer, which sets curLevel on both, and then calls
 * PourWaterTo. The pour itself only raises flags, which Update and LateUpdate on the two tubes
 * turn into animation and visible water. DonePouring closes the pour with the undo snapshot and
 * the win check.
 */
using Engine.Tweening;

namespace Vantor.Games.WaterSort;

public sealed partial class TestTube
{
    /// <summary>Source side: the top filled layer becomes the level mark; returns its colour, -1 when empty or not lifted.</summary>
    public int GetCurrentLevel()
    {
        if (isSelected)
        {
            // Scans from the top down: ids {2, 5, -1, -1} stop at i = 1, so curLevel becomes L2
            // and 5 is returned.
            for (int i = tubeDatas.Length - 1; i >= 0; i--)
            {
                if (tubeDatas[i].colorID < 0) continue;
                curLevel = (WaterLevel)i;
                Debug.Log("Current ID:" + i);
                return tubeDatas[i].colorID;
            }
        }
        curLevel = WaterLevel.L0;
        return EMPTY_COLOR_ID;
    }

    /// <summary>Target side: reserves the layer the colour would fill and answers the colour, or -1 when it cannot take it.</summary>
    public int GetCurrentLevel(int color)
    {
        if (!isSelected)
        {
            int at = WaterRules.ReserveIndex(ColorIds(), color);
            if (at >= 0)
            {
                curLevel = (WaterLevel)at;
                // The id is written at once, although LateUpdate shows the layer only later, so
                // another pour aimed at this tube already finds the layer taken.
                tubeDatas[at].colorID = color;
                return color;
            }
        }
        curLevel = WaterLevel.L0;
        return EMPTY_COLOR_ID;
    }

    /// <summary>
    /// The immediate form serves the next layer of a pour already under way: the tube stays where
    /// it is and _lastFillObj keeps its value.
    /// </summary>
    public void PourWaterTo(TestTube fillObj, int pourColor, bool isImmediate)
    {
        if (isImmediate)
        {
            RealPourWaterTo(fillObj, pourColor);
            return;
        }
        _lastFillObj = fillObj;
        isPour = true;
        Vector3 dest;
        transform.DOKill();
        if (transform.position.X < fillObj.transform.position.X)
        {
            dest = fillObj._tfPourPosLeft?.position ?? fillObj.transform.position;
            transform.localScale = _leftScale;
            transform.position = new Vector3(_cachedAwakePos.X, transform.position.Y, _cachedAwakePos.Z);
        }
        else
        {
            dest = fillObj._tfPourPosRight?.position ?? fillObj.transform.position;
            transform.localScale = _rightScale;
            // A scale of -1 in x flips the tube about its own origin, so x is shifted to match:
            // with the default offset a tube resting at x = 5 starts its move from 3.16.
            transform.position = new Vector3(_cachedAwakePos.X - _flipRightXOffset, transform.position.Y, _cachedAwakePos.Z);
        }
        dest.Z = _cachedAwakePos.Z;
        // Bound to the transform so that the DOKill in ReturnBack or SetHighlight stops it too.
        // With the default times the move ends at 0.2 s and the stream appears at 0.3 s.
        var seq = DOTween.Sequence().SetTarget(transform);
        seq.InsertCallback(0f, () =>
        {
            RealPourWaterTo(fillObj, pourColor);
            // The target's curLevel is the layer it has just reserved, and the stream ends at that
            // layer's pivot.
            int mark = (int)fillObj.curLevel;
            if (mark >= 0 && fillObj.tubeDatas[mark].spriteRenderer?.transform.parent is { } pivot) SetWaterFlow(pivot.position);
            if (waterControl?.WaterSoundManager is { } sound) _waterSoundID = sound.PlayWaterSound();
        });
        seq.Insert(0f, transform.DOMove(dest, _timerAnimation.TimePourMoveToFill));
        seq.AppendInterval(_timerAnimation.TimeWaitWaterFlow);
        seq.AppendCallback(() => SetWaterFlow(pourColor));
    }

    /// <summary>
    /// Marks the target as filling at once, which keeps Pick from lifting it, and hands over the
    /// colour only after TimeWaitFillIn. The source's tilt is requested through play.
    /// </summary>
    public void RealPourWaterTo(TestTube fillObj, int pourColor)
    {
        fillObj.isFill = true;
        play = true;
        DOVirtual.DelayedCall(_timerAnimation.TimeWaitFillIn, () =>
        {
            if (!fillObj) return;
            fillObj.cacheColor = pourColor;
            fillObj.delayVisible = true;
        }, ignoreTimeScale: true).SetTarget(fillObj);
    }

    public void DonePouring()
    {
        firstPlay = false;
        if (_lastFillObj is not null && _lastFillObj) _lastFillObj.firstPlay = false;
        SetTrigger("Idle");
        ReturnBack();
        isSelected = false;
        isPour = false;
        // Both values are copied because another pour may replace the fields before the delayed
        // call runs, and the call must stop this pour's sound and hide this target's wave.
        var target = _lastFillObj;
        int soundId = _waterSoundID;
        _waterSoundID = -1;
        DOVirtual.DelayedCall(0.1f, () =>
        {
            _waveTopPour.gameObject?.SetActive(false);
            if (target is not null && target && target._waveTop.gameObject is { } wave)
            {
                wave.transform.DOScale(0f, _timerAnimation.TimeHideWaveTop).OnComplete(() =>
                {
                    wave.SetActive(false);
                    wave.transform.localScale = Vector3.One;
                });
            }
            waterControl?.WaterSoundManager?.StopWaterSound(soundId);
        }, ignoreTimeScale: true).SetTarget(this);
        waterControl?.SaveUndoStep(false);
        // For the source, curLevel is L0 when it is empty and L1 when only the bottom layer is
        // left; with more water in it the win check is skipped.
        if (curLevel is WaterLevel.L0 or WaterLevel.L1) waterControl?.CheckWinCondition();
        if (waterControl is not null) waterControl.PouringCount--;
        Debug.Log(string.Format("<color=red>[TestTube]: done! Current level = {0}</color>", curLevel));
    }

    void ReturnBack()
    {
        SetWaterFlow(false);
        // The scale tells which side the tube poured from. A mirrored tube returns to the shifted
        // x and is unflipped only on arrival, where scale and x change together so that it does
        // not jump sideways.
        bool mirrored = (transform.localScale - _rightScale).LengthSquared() < 1e-10f;
        var dest = mirrored ? new Vector3(_cachedAwakePos.X - _flipRightXOffset, _cachedAwakePos.Y, _cachedAwakePos.Z) : _cachedAwakePos;
        transform.DOKill();
        transform.DOMove(dest, _timerAnimation.TimePourMoveBack).SetDelay(_timerAnimation.TimeWaitIdleAnim).OnComplete(() =>
        {
            transform.localScale = _leftScale;
            transform.position = new Vector3(_cachedAwakePos.X, transform.position.Y, _cachedAwakePos.Z);
        });
    }

    public void SetWaterFlow(bool show)
    {
        if (_spriteRendererWaterFlow is not null) _spriteRendererWaterFlow.enabled = show;
    }

    /// <summary>
    /// An id outside the palette leaves the line's colours as they were, but the stream is still
    /// shown.
    /// </summary>
    public void SetWaterFlow(int color)
    {
        if (_spriteRendererWaterFlow is null || waterControl is null) return;
        if (color >= 0 && color < waterControl.colorSample.Count)
        {
            var c = waterControl.colorSample[color];
            _spriteRendererWaterFlow.startColor = c;
            _spriteRendererWaterFlow.endColor = c;
        }
        SetWaterFlow(true);
        DrawStream();
    }

    public void SetWaterFlow(Vector3 destination) => _waterFlowDes = destination;

    /// <summary>The stream leaves the mouth sideways and bends down into the target.</summary>
    void DrawStream()
    {
        if (_spriteRendererWaterFlow is null || _tfWaterFlowPos is null) return;
        var a = _tfWaterFlowPos.position;
        var b = _waterFlowDes;
        // The control point lies above the target at the mouth's height, making a quadratic Bezier
        // curve: from (0, 4) to (2, 0) it passes through (1.5, 3) at t = 0.5.
        var ctrl = new Vector3(b.X, a.Y, a.Z);
        int n = _streamPoints.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            var p = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * ctrl + t * t * b;
            p.Z = -0.05f;
            _streamPoints[i] = p;
        }
        _spriteRendererWaterFlow.positionCount = n;
        _spriteRendererWaterFlow.SetPositions(_streamPoints);
    }
}
