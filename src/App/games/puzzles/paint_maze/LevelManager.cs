using Engine.UI;

namespace Vantor.Game9;

/// <summary>
/// Counts the tiles left to paint, runs the end of a level and moves on to the next level or a replay.
/// The saved level is the same counter the paint-slider ball puzzle keeps: both games advance it.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>Shared with the paint-slider ball puzzle on purpose; keep the two in step.</summary>
    public const string LevelKey = "paint_slider_level";

    public MapGenerator? mapGenerator;
    public GameObject? levelCompletedCanvas;
    public Text? levelText;
    /// <summary>The pill behind the level text, hidden with it.</summary>
    public GameObject? levelBadge;
    public AudioSource? completeAudioSource;
    public AudioClip? completeSFX;
    public ParticleSystem? completeBurst;
    public int _tileCount;
    public event Action? OnColoring;
    [NonSerialized] Coroutine? _ending;
    [NonSerialized] PlayerBall? _wiredBall;

    public bool isEnding => _ending != null;

    protected override void Awake()
    {
        levelCompletedCanvas?.SetActive(false);
        int saved = PlayerPrefs.GetInt(LevelKey, 0);
        ShowLevelText(saved);
        if (mapGenerator != null)
        {
            mapGenerator.OnSpawnObjective += CountTile;
            mapGenerator.mapIndex = saved;
            // the ball reports each first painting; that report is what counts a tile
            _wiredBall = mapGenerator.player;
            if (_wiredBall != null) _wiredBall.TriggerEnterEvent += RaiseColoring;
        }
        OnColoring += Coloring;
    }

    protected override void OnDestroy()
    {
        if (mapGenerator != null) mapGenerator.OnSpawnObjective -= CountTile;
        if (_wiredBall != null) _wiredBall.TriggerEnterEvent -= RaiseColoring;
        OnColoring -= Coloring;
    }

    void CountTile() => _tileCount++;

    void RaiseColoring() => OnColoring?.Invoke();

    void ShowLevelText(int saved)
    {
        if (levelText != null)
        {
            levelText.gameObject.SetActive(true);
            levelText.text = "Level " + (saved + 1);
        }
        levelBadge?.SetActive(true);
    }

    public void Coloring()
    {
        if (_tileCount <= 0) return;
        _tileCount--;
        if (_tileCount == 0) EndLevel();
    }

    public void EndLevel()
    {
        if (_ending != null) return;
        _ending = StartCoroutine(EndSequence());
    }

    IEnumerator EndSequence()
    {
        completeBurst?.gameObject.SetActive(true);
        completeBurst?.Play();
        yield return new WaitForSeconds(1f);
        levelText?.gameObject.SetActive(false);
        levelBadge?.SetActive(false);
        mapGenerator?.player?.gameObject.SetActive(false);
        levelCompletedCanvas?.SetActive(true);
        if (completeAudioSource != null && completeSFX != null) completeAudioSource.PlayOneShot(completeSFX);
        _ending = null;
    }

    /// <summary>A level left before its end screen came up must not have that screen cover the next one.</summary>
    void CancelEnding()
    {
        if (_ending != null) StopCoroutine(_ending);
        _ending = null;
        levelCompletedCanvas?.SetActive(false);
    }

    public void NextLevel()
    {
        AdsTriggerManager.Instance?.ShowInterstitialAdsWithCondition();
        CancelEnding();
        _tileCount = 0;
        if (mapGenerator == null) return;
        mapGenerator.mapIndex++;
        PlayerPrefs.SetInt(LevelKey, mapGenerator.mapIndex);
        PlayerPrefs.Save();
        mapGenerator.GenerateMap();
        ShowLevelText(PlayerPrefs.GetInt(LevelKey, 0));
    }

    public void ResetLevel()
    {
        AdsTriggerManager.Instance?.ShowInterstitialAdsWithCondition();
        CancelEnding();
        _tileCount = 0;
        mapGenerator?.GenerateMap();
        ShowLevelText(mapGenerator?.mapIndex ?? PlayerPrefs.GetInt(LevelKey, 0));
    }
}
