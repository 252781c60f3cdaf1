using Engine.UI;

namespace Vantor.Games.CutGrass;

/// <summary>Counts the grass left, runs the end of a level and moves on to the next level or a replay.</summary>
public sealed partial class GrassCutterLevelManager : Component
{
    public MapGenerator? mapGenerator;
    public UITryAds? uITryAds;
    public Text? levelText;
    /// <summary>The pill behind the level text, hidden with it.</summary>
    public GameObject? levelBadge;
    public GameObject? levelCompletedCanvas;
    public Func<GameObject>? flowerPrefab_01, flowerPrefab_02;
    public Transform? flowerHolder;
    public AudioSource? grassStartAudioSource, grassCutAudioSource;
    public AudioClip? grassStartSFX, grassCutSFX;
    public int numOfGrassPatch;
    public event Action? OnCutGrass;
    [NonSerialized] bool _ending;

    public bool isEnding => _ending;

    protected override void Awake()
    {
        if (mapGenerator != null) mapGenerator.OnSpawnObjective += () => numOfGrassPatch++;
        OnCutGrass += CountDown;
    }

    protected override void Start()
    {
        levelCompletedCanvas?.SetActive(false);
        ShowLevelText();
        MakeFlowerHolder();
    }

    void MakeFlowerHolder()
    {
        var old = transform.Find("Flower Holder");
        if (old != null) DestroyImmediate(old.gameObject);
        var holder = new GameObject("Flower Holder");
        holder.transform.SetParent(transform, false);
        flowerHolder = holder.transform;
    }

    void ShowLevelText()
    {
        if (levelText == null) return;
        levelText.gameObject.SetActive(true);
        levelBadge?.SetActive(true);
        levelText.text = "Level " + (PlayerPrefs.GetInt(MapGenerator.LevelKey, 0) + 1);
    }

    public void CutGrass(GrassPatch patch) => OnCutGrass?.Invoke();

    void CountDown()
    {
        if (numOfGrassPatch <= 0) return;
        numOfGrassPatch--;
        if (numOfGrassPatch == 0) EndLevel();
    }

    /// <summary>
    /// A level with no grass at all (only the start cell is floor) would otherwise wait for ever, so it ends
    /// as soon as it is built.
    /// </summary>
    public void OnLevelBuilt()
    {
        _ending = false;
        PlayGrassStartSFX();
        if (numOfGrassPatch == 0) EndLevel();
    }

    public void EndLevel()
    {
        if (_ending) return;
        _ending = true;
        StartCoroutine(EndSequence());
    }

    IEnumerator EndSequence()
    {
        yield return new WaitForSeconds(0.1f);
        var gen = mapGenerator;
        if (gen != null && flowerHolder != null)
        {
            for (int i = 0; i < gen.floorTileCoord.Count; i++)
            {
                var make = i % 2 == 0 ? flowerPrefab_01 : flowerPrefab_02 ?? flowerPrefab_01;
                if (make == null) continue;
                var c = gen.floorTileCoord[i];
                var f = make();
                f.transform.position = gen.CoordToPosition(c.x, c.y);
                f.transform.SetParent(flowerHolder, true);
                f.transform.localScale *= 0.01f;
                f.transform.DOScale(Vector3.one * gen.tileSize, 0.35f).SetDelay(0.02f * i);
            }
        }
        yield return new WaitForSeconds(1f);
        levelText?.gameObject.SetActive(false);
        levelBadge?.SetActive(false);
        levelCompletedCanvas?.SetActive(true);
        gen?.player?.gameObject.SetActive(false);
    }

    void ClearFlowers()
    {
        StopAllCoroutines();
        if (flowerHolder == null) return;
        for (int i = flowerHolder.childCount - 1; i >= 0; i--) DestroyImmediate(flowerHolder.GetChild(i).gameObject);
    }

    public void NextLevel()
    {
        TimeCounter.Instace?.EndCountTime("Complete");
        AdsTriggerManager.Instance?.ShowInterstitialAdsWithCondition();
        ClearFlowers();
        numOfGrassPatch = 0;
        if (mapGenerator == null) return;
        mapGenerator.mapIndex++;
        PlayerPrefs.SetInt(MapGenerator.LevelKey, mapGenerator.mapIndex);
        PlayerPrefs.Save();
        levelCompletedCanvas?.SetActive(false);
        mapGenerator.GenerateMap();
        ShowLevelText();
        if (uITryAds != null) uITryAds.TriggerWithConditions();
    }

    public void ResetLevel()
    {
        AdsTriggerManager.Instance?.ShowInterstitialAdsWithCondition();
        ClearFlowers();
        numOfGrassPatch = 0;
        levelCompletedCanvas?.SetActive(false);
        levelText?.gameObject.SetActive(true);
        levelBadge?.SetActive(true);
        mapGenerator?.GenerateMap();
    }

    public void PlayGrassStartSFX() { if (grassStartAudioSource != null && grassStartSFX != null) grassStartAudioSource.PlayOneShot(grassStartSFX); }
    public void PlayGrassCutSFX() { if (grassCutAudioSource != null && grassCutSFX != null) grassCutAudioSource.PlayOneShot(grassCutSFX); }
}
