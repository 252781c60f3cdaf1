namespace Vantor.Games.WaterSort;

/// <summary>The level table: the tubes of every level with their colours and places, and the tutorial taps.</summary>
public sealed class ConfigWaterSortLevel
{
    /// <summary>Past the end of the table the lookup cycles through this many levels ...</summary>
    public const int WrapCount = 21;
    /// <summary>... starting at this one.</summary>
    public const int WrapFirst = 19;
    /// <summary>Index past the end that maps onto the last wrapped level.</summary>
    public const int WrapBase = 40;

    public sealed class TutorialData
    {
        public List<string>? ListStoryTeller = new();
        public List<int>? ListClickTestTube = new();
    }

    public sealed class ListTubeData
    {
        public List<TestTube.TubeData> TubeDatas = new();
    }

    public sealed class LevelData
    {
        public string Name = "";
        public List<ListTubeData> ListAllTubeData = new();
        public List<List<TestTube.TubeData>> TempListAllTubeData = new();
        public Vector3[] PosTestTubes = Array.Empty<Vector3>();
        public bool HasTutorial;
        public TutorialData TutorialData = new();
    }

    public List<LevelData>? _listLevelData = new();

    public int Count => _listLevelData?.Count ?? 0;

    /// <summary>
    /// Entry i inside the table; past its end the last 21 of the first 40 levels repeat. Returns null when the
    /// table is too short to hold the wrapped index (fewer than 40 levels) rather than failing; with 20 levels or
    /// fewer the index just past the end wraps below the table's start.
    /// </summary>
    public LevelData? GetLevelDataByIndex(int i)
    {
        if (_listLevelData is null || i < 0) return null;
        if (i < _listLevelData.Count) return _listLevelData[i];
        int wrapped = WrappedIndex(i);
        return wrapped >= 0 && wrapped < _listLevelData.Count ? _listLevelData[wrapped] : null;
    }

    /// <summary>The table index a level index past the end lands on.</summary>
    public static int WrappedIndex(int i) => (i - WrapBase) % WrapCount + WrapFirst;

    public LevelData? GetLevelDataByName(string name)
    {
        if (_listLevelData is null)
        {
            Debug.Log("<color=yellow>[ConfigWaterSortLevel] level list is missing</color>");
            return null;
        }
        var found = _listLevelData.FirstOrDefault(l => l.Name == name);
        if (found is null) Debug.Log($"<color=yellow>[ConfigWaterSortLevel] no level named {name}</color>");
        return found;
    }

    public void SetLevelDataByName(string name, LevelData data)
    {
        _listLevelData ??= new List<LevelData>();
        int at = _listLevelData.FindIndex(l => l.Name == name);
        if (at >= 0)
        {
            _listLevelData[at] = data;
            Debug.Log($"<color=green>[ConfigWaterSortLevel] level {name} set</color>");
        }
        else
        {
            _listLevelData.Add(data);
            Debug.Log($"<color=yellow>[ConfigWaterSortLevel] created new level {name}</color>");
        }
    }

    public void AddNewLevelData(LevelData data)
    {
        _listLevelData ??= new List<LevelData>();
        SetLevelDataByName(data.Name, data);
    }
}
