using Engine.UI;

namespace Vantor.Games.PaintBall;

/// <summary>Counts the tiles left to paint, shows the level-complete card and moves on to the next level or a replay.</summary>
public sealed partial class ColorBallLevelManager : Component
{
    public ColorBallMapGenerator? mapGenerator;
    public Text? levelText;
    /// <summary>The pill behind the level text, hidden with it.</summary>
    public GameObject? levelBadge;
    public GameObject? levelCompletedCanvas;
    public AudioClip? popSFX;
    public AudioClip? winSFX;
    public AudioSource[] sfxSource = Array.Empty<AudioSource>();
    public UITryAds? uITryAds;
    public Transform? levelHolder;
    public int numOfTile;
    public event Action? OnColoredTile;
    [NonSerialized] Coroutine? _ending;

    public bool isEnding => _ending != null;

    protected override void Awake()
    {
        levelCompletedCanvas?.SetActive(false);
        ShowLevelText();
        if (mapGenerator != null) mapGenerator.OnSpawnObjective += () => numOfTile++;
        OnColoredTile += CountDown;
        var old = transform.Find("Map Holder");
        if (old != null) DestroyImmediate(old.gameObject);
        var holder = new GameObject("Map Holder");
        holder.transform.SetParent(transform, false);
        levelHolder = holder.transform;
    }

    /// <summary>Raised by a tile the first time it is painted.</summary>
    public void ColoredTile() => OnColoredTile?.Invoke();

    void CountDown()
    {
        if (numOfTile <= 0) return;
        numOfTile--;
        if (numOfTile == 0) EndLevel();
    }

    void ShowLevelText()
    {
        if (levelText == null) return;
        levelText.gameObject.SetActive(true);
        levelBadge?.SetActive(true);
        levelText.text = "Level " + (PlayerPrefs.GetInt(ColorBallMapGenerator.LevelKey, 0) + 1);
    }

    public void EndLevel()
    {
        if (_ending != null) return;
        _ending = StartCoroutine(EndSequence());
    }

    IEnumerator EndSequence()
    {
        Celebrate();
        yield return new WaitForSecondsRealtime(0.3f);
        levelText?.gameObject.SetActive(false);
        levelBadge?.SetActive(false);
        levelCompletedCanvas?.SetActive(true);
        Play(winSFX, 1f);
        mapGenerator?.player?.gameObject.SetActive(false);
        _ending = null;
    }

    /// <summary>A ripple through the painted board, outwards from the ball.</summary>
    void Celebrate()
    {
        var gen = mapGenerator;
        if (gen == null || gen.player == null || !gen.HasMap) return;
        var from = new Vector2(gen.player.x, gen.player.y);
        foreach (var (cell, tile) in gen.tiles)
        {
            if (!tile || tile._renderers.Length == 0 || !tile._renderers[0]) continue;
            var t = tile._renderers[0].transform;
            t.DOComplete();
            float delay = 0.035f * Vector2.Distance(from, new Vector2(cell.x, cell.y));
            t.DOPunchScale(new Vector3(0.1f, 0.6f, 0.1f), 0.3f, 5, 0.5f).SetDelay(delay);
        }
    }

    void StopEnding()
    {
        if (_ending != null) StopCoroutine(_ending);
        _ending = null;
    }

    public void NextLevel()
    {
        TimeCounter.Instace?.EndCountTime("Complete");
        AdsTriggerManager.Instance?.ShowInterstitialAdsWithCondition();
        StopEnding();
        numOfTile = 0;
        levelCompletedCanvas?.SetActive(false);
        if (mapGenerator != null)
        {
            mapGenerator.mapIndex++;
            PlayerPrefs.SetInt(ColorBallMapGenerator.LevelKey, mapGenerator.mapIndex);
            PlayerPrefs.Save();
            mapGenerator.GenerateMap();
        }
        ShowLevelText();
        if (uITryAds != null) uITryAds.TriggerWithConditions();
    }

    public void ResetLevel()
    {
        AdsTriggerManager.Instance?.ShowInterstitialAdsWithCondition();
        StopEnding();
        numOfTile = 0;
        levelCompletedCanvas?.SetActive(false);
        ShowLevelText();
        mapGenerator?.GenerateMap();
    }

    /// <summary>The paint sound, a touch higher or lower each time so a long slide does not drone.</summary>
    public void PlayPopSFX() => Play(popSFX, 1f + Random.Range(-0.07f, 0.07f));

    void Play(AudioClip? clip, float pitch)
    {
        if (clip == null || sfxSource.Length == 0) return;
        var source = sfxSource.FirstOrDefault(s => s != null && !s.isPlaying) ?? sfxSource[0];
        if (source == null) return;
        source.pitch = pitch;
        source.PlayOneShot(clip);
    }
}
