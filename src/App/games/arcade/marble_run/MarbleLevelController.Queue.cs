namespace Vantor.Games.MarbleRun;

public sealed partial class MarbleLevelController
{
    const float SlideTime = 0.2f;
    int _queueGeneration;

    public void AddBallToStack(MarbleBallController ball)
    {
        ball.isUpDown = false;
        ball.gameObject.SetActive(true);
        if ((uint)stackIndex < (uint)startPoints.Count) ball.transform.position = startPoints[stackIndex].position;
        ballInQueue.Enqueue(ball);
        stackIndex += 1;
        _slide ??= StartCoroutine(Slide());
    }

    /// <summary>Queues a marble made by a merge; with every slot taken it hovers above the stack until one frees up.</summary>
    public void CreateBallAfterMerge(MarbleBallController ball)
    {
        _arriving.Remove(ball);
        if (stackIndex < startPoints.Count) AddBallToStack(ball);
        else WaitForSlot(ball);
    }

    void WaitForSlot(MarbleBallController ball)
    {
        Debug.LogWarning("[MarbleLevelController] every queue slot is taken; the marble waits above the stack.");
        ball.gameObject.SetActive(true);
        if (startPoints.Count > 0) ball.transform.position = startPoints[^1].position + new Vector3(0f, 0.9f * (_waitingForSlot.Count + 1), 0f);
        _waitingForSlot.Add(ball);
    }

    IEnumerator Slide()
    {
        yield return null;
        while (true)
        {
            if (!isTranlateBall) StartSlide();
            if (stackIndex <= 0) break;
            yield return null;
        }
        _slide = null;
        isTranlateBall = false;
    }

    void StartSlide()
    {
        isTranlateBall = true;
        int generation = _queueGeneration;
        int i = 0, last = ballInQueue.Count - 1;
        foreach (var ball in ballInQueue)
        {
            ball.isUpDown = true;
            float y = i == 0 ? endPoint?.position.Y ?? 0f : startPoints[i - 1].position.Y;
            var tween = ball.transform.DOMoveY(y, SlideTime).SetEase(Ease.Linear);
            if (i == last) tween.OnComplete(() => { if (generation == _queueGeneration) BallMoveDownComplete(); });
            i++;
        }
    }

    void BallMoveDownComplete()
    {
        if (ballInQueue.Count == 0 || Manager is not { } manager) return;
        if (!HasBallInDangerousArea())
        {
            var head = ballInQueue.Dequeue();
            head.isUpDown = false;
            head.SpeedUp = manager.currentSpeed;
            head.StartMove(TrackSplines);
            ballControllers.Add(head);
            MarbleLevelManager.RaiseCalculatorGoldStatus();
            stackIndex -= 1;
            if (_waitingForSlot.Count > 0)
            {
                var waiting = _waitingForSlot[0];
                _waitingForSlot.RemoveAt(0);
                AddBallToStack(waiting);
            }
            if (ballInQueue.Count > 0) isTranlateBall = false;
            return;
        }
        int k = ballInQueue.Count(b => !b.isUpDown);
        int settle = ballInQueue.Count - 1 - k;
        int generation = _queueGeneration;
        int i = 0;
        foreach (var ball in ballInQueue)
        {
            if (ball.isUpDown && (uint)i < (uint)startPoints.Count)
            {
                var tween = ball.transform.DOMoveY(startPoints[i].position.Y, SlideTime).SetEase(Ease.Linear);
                if (i == settle)
                {
                    var b = ball;
                    tween.OnComplete(() =>
                    {
                        if (generation != _queueGeneration) return;
                        isTranlateBall = false;
                        b.isUpDown = false;
                    });
                }
            }
            i++;
        }
    }

    /// <summary>Empties the stack when the level is left; its marbles go back to the pool for the next level to use.</summary>
    public void ClearBallInQueue()
    {
        _queueGeneration++;
        var pool = MarbleObjectController.Instance;
        foreach (var ball in ballInQueue.Concat(_waitingForSlot).Concat(_arriving))
        {
            ball.transform.DOKill();
            if (pool is not null) pool.DisableBall(ball);
            else ball.gameObject.SetActive(false);
        }
        ballInQueue.Clear();
        _waitingForSlot.Clear();
        _arriving.Clear();
        stackIndex = 0;
        if (_slide is not null) StopCoroutine(_slide);
        _slide = null;
        isTranlateBall = false;
    }
}
