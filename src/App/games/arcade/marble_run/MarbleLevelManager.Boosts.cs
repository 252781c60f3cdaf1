namespace Vantor.Games.MarbleRun;

public sealed partial class MarbleLevelManager
{
    public void BallSpeedUp()
    {
        if (currentSpeed == maxSpeed) return;
        isSpeedUpTime = true;
        currentSpeed = maxSpeed;
        currentLevel?.SetBallSpeed(currentSpeed);
        RaiseCalculatorGoldStatus();
    }

    public void BallSpeedDown()
    {
        if (currentSpeed == minSpeed) return;
        isSpeedUpTime = false;
        currentSpeed = minSpeed;
        currentLevel?.SetBallSpeed(currentSpeed);
        RaiseCalculatorGoldStatus();
    }

    public void SpeedUpEventClicked()
    {
        isDoubleSpeedActive = true;
        minSpeed += distanceMinSpeed;
        maxSpeed += distanceMaxSpeed;
        currentLevel?.EnableBallTrail(true);
        RaiseCalculatorGoldStatus();
    }

    public void StopSpeedUpSpecialEvent()
    {
        if (isDoubleSpeedActive)
        {
            minSpeed -= distanceMinSpeed;
            maxSpeed -= distanceMaxSpeed;
        }
        if (isSpeedUpTime) BallSpeedUp();
        else currentLevel?.EnableBallTrail(false);
        isDoubleSpeedActive = false;
        RaiseCalculatorGoldStatus();
    }

    public void DoubleInComeEventClicked()
    {
        currentLevel?.ShowDoublePin();
        RaiseCalculatorGoldStatus();
    }

    public void StopInComeSpecialEvent()
    {
        currentLevel?.HideDoublePin();
        RaiseCalculatorGoldStatus();
    }

    public MarbleSpecialEvent? HasSpecialEvent(int level, MarbleSpecialType type) =>
        specialEvents.FirstOrDefault(e => e.currentLevel == level && e.specialType == type);

    public void RemoveSpecialEvent(MarbleSpecialType type) =>
        specialEvents.RemoveAll(e => e.currentLevel == marbleSaveData.currentLevel && e.specialType == type);

    void RememberBoosts()
    {
        if (previousLevel == -1) return;
        if (isDoubleSpeedActive) Remember(MarbleSpecialType.SpeedUp);
        if (currentLevel is not null && currentLevel.PinDouble == 2) Remember(MarbleSpecialType.DoubleInCome);
    }

    void Remember(MarbleSpecialType type)
    {
        var button = type == MarbleSpecialType.SpeedUp ? UIMarbleInGame.Instance?.SpeedUpSpecialButton : UIMarbleInGame.Instance?.DoublePinSpecialButton;
        float left = button?.timer ?? 0f;
        if (HasSpecialEvent(previousLevel, type) is { } known) known.timer = left;
        else specialEvents.Add(new MarbleSpecialEvent { specialType = type, currentLevel = previousLevel, timer = left });
    }

    /// <summary>Restarts the boosts remembered for the level just loaded.</summary>
    internal void ResumeBoosts(int level)
    {
        var hud = UIMarbleInGame.Instance;
        if (hud is null) return;
        if (HasSpecialEvent(level, MarbleSpecialType.SpeedUp) is { } speed) hud.SpeedUpSpecialButton?.OnRewardedAdsFinish(speed.timer);
        if (HasSpecialEvent(level, MarbleSpecialType.DoubleInCome) is { } income) hud.DoublePinSpecialButton?.OnRewardedAdsFinish(income.timer);
    }

    /// <summary>Leaves the current level for the one now saved as current; the price was taken before the switch was saved.</summary>
    public void NextMap(double gold)
    {
        LeaveLevel();
        if (gold > 0d) Gold = Gold - gold;
        EnterSavedLevel();
    }

    public void PreviousMap()
    {
        LeaveLevel();
        EnterSavedLevel();
    }

    void LeaveLevel()
    {
        RememberBoosts();
        BallSpeedDown();
        UIMarbleInGame.Instance?.ResetSpecialButton();
    }

    void EnterSavedLevel()
    {
        if (currentLevel is not null)
        {
            foreach (var ball in currentLevel.BallsInMap)
            {
                ball.StopMover();
                MarbleObjectController.Instance?.DisableBall(ball);
            }
            currentLevel.RemoveBallDisable();
            currentLevel.ClearBallInQueue();
        }
        LoadLevel();
    }

    public bool CanMergeBall() => FindMergeGroup() is not null;

    List<MarbleBallController>? FindMergeGroup()
    {
        if (currentLevel is null) return null;
        var track = currentLevel.BallsInMap;
        var keys = new List<(int, MarbleBallType)>(track.Count);
        foreach (var b in track) keys.Add((b.value, b.ballType));
        var group = MarbleRules.MergeGroup(keys, mergeNumber);
        return group?.Select(i => track[i]).Where(b => !b.isMoveToMerge).ToList() is { } found && found.Count >= mergeNumber ? found : null;
    }

    public void MergeBall()
    {
        if (isMergingBall) return;
        countMerge = 0;
        var group = FindMergeGroup();
        if (group is null) return;
        isMergingBall = true;
        Play(mergeBallSound);
        mergeBallType = group[0].ballType + 1;
        for (int i = 0; i < mergeNumber; i++)
        {
            int pick = Random.Range(0, group.Count);
            group[pick].StartMoveToMerge();
            group.RemoveAt(pick);
        }
    }

    public void EndToMerge()
    {
        countMerge += 1;
        if (countMerge < mergeNumber) return;
        if (particle is not null && particle) particle.Play();
        currentLevel?.RemoveBallDisable();
        if (currentLevel is not null && MarbleObjectController.Instance is { } pool)
        {
            var ball = pool.CreateBall(currentLevel.ballContent!, mergeBallType);
            ball.transform.position = targetToMerge?.position ?? Vector3.Zero;
            ball.StartMoveToRoot();
            currentLevel.NoteArriving(ball);
        }
        isMergingBall = false;
    }
}
