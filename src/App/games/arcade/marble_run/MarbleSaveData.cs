namespace Vantor.Games.MarbleRun;

/// <summary>Everything the marble run keeps between runs, stored as one JSON document.</summary>
public sealed class MarbleSaveData
{
    public double gold;
    public int currentLevel;
    public List<MarbleLevelSaveData> marbleLevelSaveDatas = new();
    public double addBallIndex = 1;
    public double pinIndex = 1;
    public double mergeIndex = 1;
    public double addRouteIndex = 1;

    /// <summary>A new player's document: one level record per level, only the first one open.</summary>
    public static MarbleSaveData Fresh(int levels)
    {
        var data = new MarbleSaveData();
        for (int i = 0; i < levels; i++) data.marbleLevelSaveDatas.Add(MarbleLevelSaveData.Fresh(i == 0));
        return data;
    }
}
