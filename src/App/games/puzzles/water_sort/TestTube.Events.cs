namespace Vantor.Games.WaterSort;

public sealed partial class TestTube
{
    /// <summary>The top layer has left the tube: hide it, and keep pouring while the next layer has the same colour.</summary>
    public void SetLevelVisible(WaterLevel level)
    {
        int mark = (int)curLevel;
        int below = mark - 1;
        int color = EMPTY_COLOR_ID;
        if (mark >= 0)
        {
            color = tubeDatas[mark].colorID;
            tubeDatas[mark].spriteRenderer?.gameObject.SetActive(false);
            tubeDatas[mark].colorID = EMPTY_COLOR_ID;
        }
        if (below >= 0 && color >= 0 && tubeDatas[below].colorID == color && _lastFillObj is not null && _lastFillObj)
            waterControl?.SortWater(true, this, _lastFillObj);
        else
            DonePouring();
    }

    public void OnPourAnimEnter(WaterLevel level)
    {
        Debug.Log(string.Format("<color=yellow>OnPourAnimEnter - level: {0}</color>", level));
        ShowWave(_waveTopPour, level);
    }

    public void OnFillAnimEnter(WaterLevel level) => ShowWave(_waveTop, level);

    void ShowWave(Wave wave, WaterLevel level)
    {
        int i = (int)level;
        if (wave.gameObject is null || i < 0) return;
        if (wave.spriteRenderer is not null && waterControl is not null)
        {
            int id = tubeDatas[i].colorID;
            if (id >= 0 && id < waterControl.colorSample.Count) wave.spriteRenderer.color = waterControl.colorSample[id];
        }
        wave.constraintSource = tubeDatas[i].TFAnchorWave;
        wave.gameObject.transform.localScale = Vector3.One;
        wave.gameObject.SetActive(true);
        FollowWave(wave);
    }

    public void SetLevelAfterFill(WaterLevel level)
    {
        isFill = false;
        if (level != WaterLevel.L1) return;
        int first = tubeDatas[0].colorID;
        if (tubeDatas.Any(d => d.colorID != first)) return;
        if (_particleSystemConfetti is null || !_particleSystemConfetti) return;
        waterControl?.PlayTubeDone(this);
        if (!_particleSystemConfetti.gameObject.activeSelf) _particleSystemConfetti.gameObject.SetActive(true);
        else { _particleSystemConfetti.Stop(); _particleSystemConfetti.Clear(); }
        _particleSystemConfetti.transform.position = transform.position + new Vector3(0, 3.4f, -0.5f);
        _particleSystemConfetti.Play();
    }

    /// <summary>Sets <see cref="play"/> so that the next step of the pour fires on the next frame.</summary>
    public void GetOutLevel() => play = true;

    public void GetInLevel(int color)
    {
        cacheColor = color;
        delayVisible = true;
    }

    public void SetOrderSortingGroup(int order)
    {
        if (_sortingGroup is not null) _sortingGroup.sortingOrder = order;
    }

    public void PlayIdle() => SetTrigger("Idle");

    /// <summary>Finished by its level mark: an untouched or fully filled tube is done when all layers agree.</summary>
    public bool IsFullOrEmpty() => curLevel switch
    {
        WaterLevel.L0 or WaterLevel.L4 => tubeDatas.All(d => d.colorID == tubeDatas[0].colorID),
        WaterLevel.L1 => tubeDatas.All(d => d.colorID == EMPTY_COLOR_ID),
        _ => false,
    };

    public static bool CheckGameWinCondition(IEnumerable<TestTube> level) => level.All(t => t is not null && t && t.IsFullOrEmpty());
}
