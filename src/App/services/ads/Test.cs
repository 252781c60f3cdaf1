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

    public Toggle? noAdsToggle;
    public GameObject? panel;
    public List<PlaneXepHinh> lsBlocks = new();
    public List<List<PlaneXepHinh>> blockMatrix = new();
    public Sprite? GrayTex;
    public int blocks;
    public Vector2 textureSize = new(512, 512);

    protected override void Awake()
    {
        OnToggle();
        noAdsToggle?.onValueChanged.AddListener(_ => OnToggle());
    }

    protected override void Start() => Debug.Log("Test: debug command registered (Debugger " + gameObject.name + ")");

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F9) && panel is not null) panel.SetActive(!panel.activeSelf);
    }

    /// <summary>Reads the toggle itself rather than the event's argument.</summary>
    public void OnToggle()
    {
        if (noAdsToggle is not null) isNoAds = noAdsToggle.isOn;
    }

    public PlaneXepHinh? GetPlane(int blockIndex, int blockCount)
    {
        int row = blockIndex / blockCount, col = blockIndex % blockCount;
        if (row < 0 || row >= blockMatrix.Count || col < 0 || col >= blockMatrix[row].Count) return null;
        return blockMatrix[row][col];
    }
}
