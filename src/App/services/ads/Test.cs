using Engine.UI;
using Vantor.Dev;

namespace Vantor.Services.Ads;

/// <summary>
/// The developer panel with the switch that turns adverts off for the rest of the run. F9 shows or hides it.
/// </summary>
public sealed class Test : Component
{
    /// <summary>The no-advert developer setting, under the name the debug panel has always given it.</summary>
    public static bool isNoAds { get => DeveloperSettings.NoAds; set => DeveloperSettings.NoAds = value; }

    Toggle? _noAdsToggle;
    GameObject? _panel;
    bool _panelBuilt;

    // the panel is built the first time something needs it (F9 at the latest), not at start-up
    public Toggle? noAdsToggle { get { EnsurePanel(); return _noAdsToggle; } set => _noAdsToggle = value; }
    public GameObject? panel { get { EnsurePanel(); return _panel; } set => _panel = value; }
    public List<PlaneXepHinh> lsBlocks = new();
    public List<List<PlaneXepHinh>> blockMatrix = new();
    public Sprite? GrayTex;
    public int blocks;
    public Vector2 textureSize = new(512, 512);

    protected override void Awake()
    {
        // the switch starts off, and so do the adverts' developer setting, whether or not the panel is built yet
        if (_noAdsToggle is null) { isNoAds = false; return; }
        OnToggle();
        _noAdsToggle.onValueChanged.AddListener(_ => OnToggle());
    }

    void EnsurePanel()
    {
        if (_panelBuilt || _noAdsToggle is not null || Prefab.IsTemplate(gameObject)) return;
        _panelBuilt = true;
        // app-lifetime pictures, whichever scene is open when the panel is first shown
        using (EngineAsset.BeginShared()) AdsScreens.BuildDebugPanel(this);
        _noAdsToggle?.onValueChanged.AddListener(_ => OnToggle());
    }

    protected override void Start() => Debug.Log("Test: debug command registered (Debugger " + gameObject.name + ")");

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F9) && panel is not null) panel.SetActive(!panel.activeSelf);
    }

    /// <summary>Reads the toggle itself rather than the event's argument.</summary>
    public void OnToggle()
    {
        if (_noAdsToggle is not null) isNoAds = _noAdsToggle.isOn;
    }

    public PlaneXepHinh? GetPlane(int blockIndex, int blockCount)
    {
        int row = blockIndex / blockCount, col = blockIndex % blockCount;
        if (row < 0 || row >= blockMatrix.Count || col < 0 || col >= blockMatrix[row].Count) return null;
        return blockMatrix[row][col];
    }
}
