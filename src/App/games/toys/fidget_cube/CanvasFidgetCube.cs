namespace Vantor.FidgetCube;

/// <summary>
/// The cube's skin picker. Skin 0 is free; the others are unlocked by a rewarded advert. The unlocked skins
/// are kept as a JSON list of their indices, in the order they were unlocked, and the skin worn is kept too.
/// </summary>
public sealed class CanvasFidgetCube : Component
{
    public const string UnlockedKey = "FidgetCubeGame_SkinUnlocked";
    public const string CurrentKey = "FidgetCubeGame_CurrentSkin";

    public BtnFidgetSkin[] _btnFidgetSkins = Array.Empty<BtnFidgetSkin>();
    public Material[] _skinMats = Array.Empty<Material>();
    public MeshRenderer? _cubeMeshRender;
    public List<int> _listFidgetSkinsUnlocked = new();
    /// <summary>Played when a skin goes on the cube.</summary>
    public AudioClip? _switchSound;

    public int CurrentSkin { get; private set; }

    protected override void Start()
    {
        _listFidgetSkinsUnlocked = ReadUnlocked();
        for (int i = 0; i < _btnFidgetSkins.Length; i++)
            if (_listFidgetSkinsUnlocked.Contains(i)) _btnFidgetSkins[i].Unlock();
        int current = PlayerPrefs.GetInt(CurrentKey, 0);
        if (current < 0 || current >= _skinMats.Length || (current != 0 && !_listFidgetSkinsUnlocked.Contains(current)))
        {
            if (current != 0) Debug.LogWarning($"Fidget cube: saved skin {current} is not one the player owns; wearing the first.");
            current = 0;
        }
        Wear(current, false);
    }

    public void OnBtnSwitchSkin(int skinId)
    {
        if (skinId < 0 || skinId >= _skinMats.Length) return;
        if (skinId == 0 || _listFidgetSkinsUnlocked.Contains(skinId))
        {
            Wear(skinId, true);
            PlayerPrefs.SetInt(CurrentKey, skinId);
            return;
        }
        var ads = AdsTriggerManager.Instance;
        if (ads is null || !ads) return;
        ads.ShowRewardedAds(() =>
        {
            // the reward can come back after the toy was closed: there is no cube left to dress then
            if (!this || !gameObject) return;
            UnlockSkin(skinId);
            PlayerPrefs.SetInt(CurrentKey, skinId);
        }, null, "", true);
    }

    public void UnlockSkin(int skinId)
    {
        if (skinId < 0 || skinId >= _skinMats.Length) return;
        Wear(skinId, true);
        if (skinId < _btnFidgetSkins.Length) _btnFidgetSkins[skinId].Unlock();
        if (_listFidgetSkinsUnlocked.Contains(skinId)) return;
        _listFidgetSkinsUnlocked.Add(skinId);
        PlayerPrefs.SetString(UnlockedKey, System.Text.Json.JsonSerializer.Serialize(_listFidgetSkinsUnlocked));
    }

    void Wear(int skinId, bool withSound)
    {
        CurrentSkin = skinId;
        if (_cubeMeshRender is not null && _cubeMeshRender) _cubeMeshRender.sharedMaterial = _skinMats[skinId];
        for (int i = 0; i < _btnFidgetSkins.Length; i++) _btnFidgetSkins[i].SetChosen(i == skinId);
        if (withSound && _switchSound is not null && SimpleAudioManager.Instance is { } audio && audio) audio.PlayerAudio(_switchSound);
    }

    /// <summary>The stored list; a value that is not a list of numbers is logged and read as no skins unlocked.</summary>
    static List<int> ReadUnlocked()
    {
        if (!PlayerPrefs.HasKey(UnlockedKey)) return new List<int>();
        string stored = PlayerPrefs.GetString(UnlockedKey, "");
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<List<int>>(stored) ?? new List<int>();
        }
        catch (System.Text.Json.JsonException e)
        {
            Debug.LogError($"Fidget cube: unlocked skins '{stored}' cannot be read ({e.Message}); starting with the free skin only.");
            return new List<int>();
        }
    }
}
