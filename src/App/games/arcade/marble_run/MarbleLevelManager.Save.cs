using System.Text.Json;

namespace Vantor.Games.MarbleRun;

public sealed partial class MarbleLevelManager
{
    /// <summary>Where an unreadable save is kept aside, so a later fix can still recover it.</summary>
    public const string BrokenSaveKey = "marble_data_broken";

    void LoadSave()
    {
        int rows = MapRows > 0 ? MapRows : marbleLevels.Count;
        if (PlayerPrefs.HasKey(key))
        {
            var text = PlayerPrefs.GetString(key);
            try
            {
                marbleSaveData = MarbleSaveJson.Read(text);
                Repair(rows);
                return;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                Debug.LogError($"[MarbleLevelManager] the saved '{key}' could not be read ({e.Message}); starting anew, the old text is kept under '{BrokenSaveKey}'.");
                PlayerPrefs.SetString(BrokenSaveKey, text);
            }
        }
        marbleSaveData = MarbleSaveData.Fresh(rows);
        // a new player's document is kept at once but reaches the disk with the next save (leaving the game saves):
        // the write waited for the disk inside the game's first frame, and a document lost before it is the same
        // fresh one made again
        SaveBallData();
        PlayerPrefs.SetString(key, MarbleSaveJson.Write(marbleSaveData));
    }

    /// <summary>Brings a read document in line with the levels: records added for new levels, indexes kept in range.</summary>
    void Repair(int rows)
    {
        var list = marbleSaveData.marbleLevelSaveDatas;
        while (list.Count < rows) list.Add(MarbleLevelSaveData.Fresh(list.Count == 0));
        if (list.Count > 0) list[0].isUnlock = true;
        for (int i = 0; i < list.Count && i < marbleLevels.Count; i++)
        {
            int maps = marbleLevels[i].GetComponentsInChildren<MarbleMapController>(true).Length;
            if (maps > 0 && (list[i].currentMap < 0 || list[i].currentMap >= maps))
            {
                Debug.LogError($"[MarbleLevelManager] saved route {list[i].currentMap} of level {i} does not exist; it is kept within the level's routes.");
                list[i].currentMap = Math.Clamp(list[i].currentMap, 0, maps - 1);
            }
            list[i].pinCount = Math.Max(1, list[i].pinCount);
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].marbleBallSaves.Count > 0 || list[i].ballInQueueSaves.Count > 0) continue;
            // a level can never run empty in play; with no marble it could never earn its first purchase
            Debug.LogError($"[MarbleLevelManager] saved level {i} holds no marble; it gets its first one back.");
            list[i].marbleBallSaves.Add(new MarbleBallSaveData { ballType = MarbleBallType.Level1 });
        }
        int levels = Math.Min(list.Count, marbleLevels.Count > 0 ? marbleLevels.Count : list.Count);
        if (marbleSaveData.currentLevel < 0 || marbleSaveData.currentLevel >= levels)
        {
            Debug.LogError($"[MarbleLevelManager] saved level {marbleSaveData.currentLevel} does not exist; showing the first level.");
            marbleSaveData.currentLevel = 0;
        }
        if (!(marbleSaveData.gold >= 0d)) marbleSaveData.gold = 0d;
        marbleSaveData.addBallIndex = Math.Max(1d, marbleSaveData.addBallIndex);
        marbleSaveData.pinIndex = Math.Max(1d, marbleSaveData.pinIndex);
        marbleSaveData.mergeIndex = Math.Max(1d, marbleSaveData.mergeIndex);
        marbleSaveData.addRouteIndex = Math.Max(1d, marbleSaveData.addRouteIndex);
    }

    void Write()
    {
        PlayerPrefs.SetString(key, MarbleSaveJson.Write(marbleSaveData));
        PlayerPrefs.Save();
    }

    public void SaveData()
    {
        SaveBallData();
        Write();
    }

    public void SaveBallData()
    {
        if (currentLevel is null || CurrentLevelSave is not { } record) return;
        record.marbleBallSaves.Clear();
        foreach (var ball in currentLevel.BallsInMap)
            record.marbleBallSaves.Add(new MarbleBallSaveData { ballType = ball.ballType, position = ball.Position, atLine = ball.currentLine });
        record.ballInQueueSaves.Clear();
        foreach (var ball in currentLevel.BallsInQueue) record.ballInQueueSaves.Add(ball.ballType);
        // a merged marble still waiting for a free slot is kept as the queue's tail
        foreach (var ball in currentLevel.BallsWaitingForSlot) record.ballInQueueSaves.Add(ball.ballType);
        foreach (var ball in currentLevel.BallsArriving) record.ballInQueueSaves.Add(ball.ballType);
    }

    public void SaveCurrentLevel(int value)
    {
        SaveBallData();
        previousLevel = marbleSaveData.currentLevel;
        marbleSaveData.currentLevel = value;
        if ((uint)value < (uint)marbleSaveData.marbleLevelSaveDatas.Count) marbleSaveData.marbleLevelSaveDatas[value].isUnlock = true;
        Write();
    }

    public void SaveGoldCollectData(float gold)
    {
        if (CurrentLevelSave is not { } record) return;
        // the same figure again (the HUD asks after every speed change) leaves the stored document as it is
        if (record.collectGoldSpeed == gold && PlayerPrefs.HasKey(key)) return;
        record.collectGoldSpeed = gold;
        Write();
    }

    public void SaveAddBallIndex() { marbleSaveData.addBallIndex += 1; SaveData(); }
    public void SaveAddPinIndex() { marbleSaveData.pinIndex += 1; SaveData(); }
    public void SaveAddRouteIndex() { marbleSaveData.addRouteIndex += 1; SaveData(); }
    public void SaveMergeBallIndex() { marbleSaveData.mergeIndex += 1; SaveData(); }

    public void SaveCurrentMap(int value)
    {
        if (CurrentLevelSave is { } record) record.currentMap = value;
        SaveData();
    }

    public void SavePinCountData()
    {
        if (CurrentLevelSave is { } record && currentLevel is not null) record.pinCount = currentLevel.PinCount;
        SaveData();
    }
}
