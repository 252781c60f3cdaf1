using System.Text.Json;

namespace Game21;

/// <summary>
/// Reads the level, migrating the older integer key once, and writes it back. A player who never played is at 1;
/// a stored document that cannot be read is reported and the older key (else 1) serves, without being overwritten
/// until the level next changes.
/// </summary>
public static class TradeItLevelStore
{
    public const string SaveKey = "TradeItSaveData";
    public const string LegacyKey = "GameTradeItLevel";

    public static TradeItSavedData Load()
    {
        int legacy = PlayerPrefs.HasKey(LegacyKey) ? PlayerPrefs.GetInt(LegacyKey) : 1;
        int level = legacy;
        if (PlayerPrefs.HasKey(SaveKey))
        {
            var text = PlayerPrefs.GetString(SaveKey);
            try
            {
                level = JsonSerializer.Deserialize<TradeItSavedData>(text).Level;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                Debug.LogError($"[TradeIt] {SaveKey} is not a level record ({e.Message}); playing at level {legacy}");
                return new TradeItSavedData { Level = legacy };
            }
        }
        var data = new TradeItSavedData { Level = level };
        if (level < legacy)
        {
            data.Level = legacy;
            Save(data);
            PlayerPrefs.DeleteKey(LegacyKey);
        }
        return data;
    }

    public static void Save(TradeItSavedData data)
    {
        PlayerPrefs.SetString(SaveKey, JsonSerializer.Serialize(data));
        PlayerPrefs.Save();
    }
}
