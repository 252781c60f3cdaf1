namespace Vantor.Games.WaterSort;

/// <summary>Builds a level's tubes from the level table and tears the previous ones down.</summary>
public sealed class WaterSort_LevelManager : Component
{
    public ConfigWaterSortLevel? _configLevel;
    /// <summary>Makes one empty tube; our tubes are built in code rather than cloned.</summary>
    public Func<float, TestTube>? _prefabTestTube;
    /// <summary>Gives a tube the parts it shows only once played with (see <see cref="FinishTubes"/>).</summary>
    public Action<TestTube>? _lateParts;
    public List<TestTube> _arrTestTubes = new();
    public ConfigWaterSortLevel.LevelData? _currentLevelData;
    public WaterControl? waterControl;

    public void InitLevel(int levelIndex)
    {
        if (_configLevel is null) return;
        DestroyOldTubes();
        _currentLevelData = _configLevel.GetLevelDataByIndex(levelIndex);
        if (_currentLevelData is null)
        {
            Debug.LogError($"Water sort: the level table ({_configLevel.Count} levels) has no level {levelIndex}");
            return;
        }
        InstantiateTubes(_currentLevelData);
        InitTubes();
    }

    public ConfigWaterSortLevel.TutorialData? GetTutorialData() =>
        _currentLevelData is { HasTutorial: true } d ? d.TutorialData : null;

    public void DestroyOldTubes()
    {
        foreach (var t in _arrTestTubes) if (t is not null && t) t.DestroySelf();
        _arrTestTubes.Clear();
    }

    public void InstantiateTubes(ConfigWaterSortLevel.LevelData levelData)
    {
        if (_prefabTestTube is null) return;
        for (int i = 0; i < levelData.ListAllTubeData.Count; i++)
        {
            var tube = _prefabTestTube(TubeSize(levelData.ListAllTubeData.Count));
            tube.transform.position = i < levelData.PosTestTubes.Length ? levelData.PosTestTubes[i] : Vector3.Zero;
            var layers = levelData.ListAllTubeData[i].TubeDatas;
            for (int k = 0; k < tube.tubeDatas.Length; k++)
                tube.tubeDatas[k].colorID = k < layers.Count ? layers[k].colorID : TestTube.EMPTY_COLOR_ID;
            tube.curLevel = TestTube.WaterLevel.L4;
            _arrTestTubes.Add(tube);
        }
    }

    /// <summary>The level's tubes get the parts they show only once played with, a frame after they went up.</summary>
    public void FinishTubes()
    {
        if (_lateParts is null) return;
        foreach (var t in _arrTestTubes) if (t is not null && t) _lateParts(t);
    }

    /// <summary>Few tubes stand larger in one row; many share two rows at the base size.</summary>
    public static float TubeSize(int count) => count <= 5 ? 1.35f : count <= 8 ? 1.2f : 1f;

    public void InitTubes()
    {
        var control = waterControl ?? FindObjectOfType<WaterControl>();
        foreach (var t in FindObjectsOfType<TestTube>())
        {
            t.waterControl = control;
            t.Init();
        }
    }

    /// <summary>The current level's tubes in table order, which the tutorial's tube indexes refer to.</summary>
    public TestTube[] LevelTubes() => _arrTestTubes.Where(t => t is not null && t).ToArray();
}
