namespace Vantor.Games.Dice;

/// <summary>The dice roller's saved choices: which skin is on and which skins are owned.</summary>
public sealed class GameDice_UserDataManager : Component
{
    public const string STR_GAME_KEY = "GameDice123456_UserData_";

    public enum KEY
    {
        CURRENT_SKIN_INDEX = 0,
        OWNED_SKINS_LIST = 1,
    }

    // spelt out: the enum's own ToString reads its names by reflection the first time
    public static string GetPlayerPrefsKey(KEY key) => key switch
    {
        KEY.CURRENT_SKIN_INDEX => STR_GAME_KEY + nameof(KEY.CURRENT_SKIN_INDEX),
        KEY.OWNED_SKINS_LIST => STR_GAME_KEY + nameof(KEY.OWNED_SKINS_LIST),
        _ => STR_GAME_KEY + key.ToString(),
    };

    // every visit puts the saved skin on again: a value already saved is not written (a save waits for the disk);
    // without save the value is written with the next save of the preferences (or when the app quits)
    public static void SetIntData(KEY key, int value, bool save = true)
    {
        var k = GetPlayerPrefsKey(key);
        if (PlayerPrefs.HasKey(k) && PlayerPrefs.GetInt(k, value + 1) == value) return;
        PlayerPrefs.SetInt(k, value);
        if (save) PlayerPrefs.Save();
    }

    public static void SetStringData(KEY key, string value, bool save = true)
    {
        var k = GetPlayerPrefsKey(key);
        if (PlayerPrefs.HasKey(k) && PlayerPrefs.GetString(k, "") == value) return;
        PlayerPrefs.SetString(k, value);
        if (save) PlayerPrefs.Save();
    }

    public static int GetIntData(KEY key, int defaultValue) => PlayerPrefs.GetInt(GetPlayerPrefsKey(key), defaultValue);

    public static string GetStringData(KEY key) => PlayerPrefs.GetString(GetPlayerPrefsKey(key), "");
}
