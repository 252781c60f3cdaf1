using Engine.UI;
using Vantor;

namespace Game12;

/// <summary>Cube colours: the first three are free, the others open with a rewarded advert or the try-with-ads offer.</summary>
public sealed class GameManager : Component
{
    public const string UnlockKey = "cube_unlocked";
    public const string DefaultUnlocks = "true,true,true,false,false,false,false";

    public CubeManager? _generator;
    public Color[] _colorList = Array.Empty<Color>();
    public Transform? _knife;
    public Vector3 _knifeStartPosition;
    public GameObject?[] _iconAds = Array.Empty<GameObject?>();
    public GameObject?[] highlight = Array.Empty<GameObject?>();
    public Color color;
    public UITryAds? uITryAds;
    public List<Image?> adsSprites = new();
    public AudioClip? pickClip;

    [NonSerialized] ItemPicker? _picker;

    ItemPicker Picker => _picker ??= MakePicker();

    public IReadOnlyList<bool> _isUnlocked => Picker.isUnlocked;
    public int CurrentIndex => Picker.curIndex;

    ItemPicker MakePicker()
    {
        var picker = new ItemPicker(this, UnlockKey, _colorList.Length, DefaultUnlocks,
            new PickerRules { Padded = true, Flushed = false, BoundGuarded = true, PickUnlockedWrites = false }, Apply);
        picker.ShowAdIcon = (i, show) => { if (i < _iconAds.Length && _iconAds[i] is { } icon && icon) icon.SetActive(show); };
        return picker;
    }

    protected override void Awake() => Picker.ListenToOffers(uITryAds, adsSprites);

    protected override void OnDestroy() => _picker?.StopListening();

    protected override void Start()
    {
        if (_knife is not null) _knifeStartPosition = _knife.position;
        if (_colorList.Length > 0) color = _colorList[0];
        if (_generator is not null && _generator)
        {
            _generator.CubeColor = color;
            _generator.GenerateCube();
        }
        LoadData();
        ShowHighlight(0);
    }

    public void LoadData() => Picker.Load();

    public void SetData() => Picker.Save();

    public void NewGame(int index)
    {
        if (ToyGates.Waiting) return;
        if (index < 0 || index >= _colorList.Length) return;
        if (SoundManager.Instance is { } sm && sm) sm.PlayerSound(pickClip);
        // the first colour is always free, whatever the stored list says
        if (index == 0) { Picker.curIndex = 0; Apply(0); return; }
        Picker.Pick(index);
    }

    public void OnWatchAdsFinished(int index) => Picker.UnlockAndApply(index);

    void Apply(int index)
    {
        color = _colorList[index];
        ShowHighlight(index);
        InitializeGame();
    }

    public void InitializeGame()
    {
        if (_knife is not null) _knife.position = _knifeStartPosition;
        if (_generator is null || !_generator) return;
        _generator.CubeColor = color;
        _generator.GenerateCube();
    }

    void ShowHighlight(int index)
    {
        for (int i = 0; i < highlight.Length; i++)
            if (highlight[i] is { } h && h) h.SetActive(i == index);
    }

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData data, int index) => Picker.OnShowClaimPanel(data, index);

    public void OnClaim(bool hasAds, int index) => Picker.OnClaim(hasAds, index);
}
