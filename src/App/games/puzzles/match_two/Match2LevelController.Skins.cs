/*
 * Keeps the skins that shapes may wear and the buttons that unlock more of them. Awake calls
 * LoadSavedData before BuildSkinButtons, which needs unlockedContents filled to order and set up
 * the buttons. A button's onUnlocked event leads to OnSkinUnlocked, which saves the ids and passes
 * the longer skins list to the shapes; LoadShape uses the same list for each level.
 */
using System.Text.Json;

namespace Match2;

public sealed partial class Match2LevelController
{
    public const string UnlockedSkinsKey = "UnlockedSkinsKey";

    public Match2SkinData[] defaultSkins = Array.Empty<Match2SkinData>();
    public Match2SkinData[] contentSkins = Array.Empty<Match2SkinData>();
    public Match2SkinButton? contentMatch2SkinButton;
    public Transform? buttonsContainer;
    public readonly List<Match2SkinData> skins = new();
    public readonly List<Match2SkinData> unlockedContents = new();
    public readonly List<Match2SkinButton> skinButtons = new();

    /// <summary>The skins in use: the defaults, then the content skins unlocked so far, each once.</summary>
    public void LoadSavedData()
    {
        unlockedContents.Clear();
        skins.Clear();
        foreach (var id in ReadUnlockedIds())
        {
            var skin = Array.Find(contentSkins, s => s is not null && string.Equals(s.id, id, StringComparison.Ordinal));
            // A saved id that matches no content skin is skipped, so the next unlock saves the
            // list without it.
            if (skin is not null) unlockedContents.Add(skin);
        }
        // The Contains check drops a skin that is both a default and unlocked, or whose id was
        // saved twice.
        foreach (var s in defaultSkins.Concat(unlockedContents))
            if (s is not null && !skins.Contains(s)) skins.Add(s);
    }

    static List<string> ReadUnlockedIds()
    {
        if (!PlayerPrefs.HasKey(UnlockedSkinsKey)) return new List<string>();
        string text = PlayerPrefs.GetString(UnlockedSkinsKey, "");
        try
        {
            var ids = JsonSerializer.Deserialize<List<string?>>(text);
            // A saved JSON null gives an empty list, and null entries are dropped.
            return ids?.Where(i => i is not null).Select(i => i!).ToList() ?? new List<string>();
        }
        catch (JsonException e)
        {
            Debug.LogError($"Match2: the saved unlocked skins could not be read ({e.Message}); only the default skins are in use.");
            return new List<string>();
        }
    }

    /// <summary>One button per content skin under the container, the locked ones first.</summary>
    void BuildSkinButtons()
    {
        skinButtons.Clear();
        if (contentMatch2SkinButton is null || buttonsContainer is null) return;
        // With A, B and C where only B is unlocked, the order is A, C, B.
        var ordered = contentSkins.Where(s => s is not null && !unlockedContents.Contains(s))
            .Concat(contentSkins.Where(s => s is not null && unlockedContents.Contains(s)));
        foreach (var skin in ordered)
        {
            var button = Instantiate(contentMatch2SkinButton.gameObject, buttonsContainer).GetComponent<Match2SkinButton>()!;
            button.gameObject.SetActive(true);
            button.Init(skin, unlockedContents.Contains(skin));
            // Subscribed after Init, so only an unlock raised later reaches the handler.
            button.onUnlocked += OnSkinUnlocked;
            skinButtons.Add(button);
        }
    }

    public void OnSkinUnlocked(Match2SkinButton button, Match2SkinData skin)
    {
        skin.stepsCount = 0;
        if (!unlockedContents.Contains(skin)) unlockedContents.Add(skin);
        // Rewrites the whole saved list, so the new skin must already be in unlockedContents.
        PlayerPrefs.SetString(UnlockedSkinsKey, JsonSerializer.Serialize(unlockedContents.Select(s => s.id).ToList()));
        if (!skins.Contains(skin)) skins.Add(skin);
        // Without a shape controller the skin still waits in skins for the next LoadShape.
        Match2ShapeController.Instance?.UpdateShapeSkin(CurrentLevelData, skins);
    }
}
