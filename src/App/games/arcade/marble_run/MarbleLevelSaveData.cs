namespace Vantor.Games.MarbleRun;

/// <summary>One level's saved state: its marbles and queue, pins, shown map, unlock flag and last gold per second.</summary>
public sealed class MarbleLevelSaveData
{
    public List<MarbleBallSaveData> marbleBallSaves = new();
    public List<MarbleBallType> ballInQueueSaves = new();
    public int pinCount = 1;
    public int currentMap;
    public bool isUnlock;
    public float collectGoldSpeed;

    /// <summary>A level as a new player finds it: one blue marble at the start of the track.</summary>
    public static MarbleLevelSaveData Fresh(bool unlocked) => new()
    {
        marbleBallSaves = { new MarbleBallSaveData { ballType = MarbleBallType.Level1, position = 0f, atLine = 0 } },
        isUnlock = unlocked,
    };
}
