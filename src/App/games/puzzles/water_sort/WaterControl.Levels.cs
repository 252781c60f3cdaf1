/*
 * Loads levels, stores the player's progress and steps the tutorial. LoadLevel starts a coroutine
 * that builds the level, waits a frame, collects the tubes and resets the state of play. The
 * tutorial is driven by ClickedCount: each counted tap selects the next caption and the next tube
 * to expect, and Update in turn rejects taps on other tubes.
 */
namespace Vantor.Games.WaterSort;

public sealed partial class WaterControl
{
    public const string STR_PLAYER_PREFS_KEY_LEVEL = "game_water_sort_level";

    public WaterSort_LevelManager? _levelManager;
    public int _currentLevelIndex;
    public int _clickedCount;
    public TestTube? _nextClickTubeByTutorial;
    public ConfigWaterSortLevel.TutorialData? _tutorialData;
    public GameObject? _goTutorialHand;
    /// <summary>Makes the win's confetti, a frame after the first level went up (nothing shows it before a win).</summary>
    public Func<ParticleSystem>? _makeWinConfetti;
    public Vector3 _offsetTutorialHand = new(0.5f, 0.9f, -1f);

    public int CurrentLevelIndex => _currentLevelIndex;

    /// <summary>Setting the tap count moves the tutorial on: its caption, the tube it expects and the hand.</summary>
    public int ClickedCount
    {
        get => _clickedCount;
        set
        {
            _clickedCount = value;
            ApplyTutorialStep(value);
        }
    }

    /// <summary>
    /// The tap count is the index of the next step: with clicks {0, 2}, n = 0 expects tube 0, n = 1
    /// expects tube 2, and n = 2 ends the guidance. Captions past the end of their list become
    /// empty.
    /// </summary>
    void ApplyTutorialStep(int n)
    {
        var ui = UIManager is not null && UIManager ? UIManager : null;
        if (_tutorialData is not null)
        {
            var captions = _tutorialData.ListStoryTeller;
            ui?.SetStoryTeller(captions is not null && n < captions.Count ? captions[n] : "");
            var clicks = _tutorialData.ListClickTestTube;
            if (clicks is not null && n < clicks.Count && _arrAllTubes is not null && clicks[n] >= 0 && clicks[n] < _arrAllTubes.Length)
            {
                _nextClickTubeByTutorial = _arrAllTubes[clicks[n]];
                if (_goTutorialHand is not null)
                {
                    if (!_goTutorialHand.activeSelf) _goTutorialHand.SetActive(true);
                    var tube = _nextClickTubeByTutorial;
                    // A lifted tube is away from its resting place, so the stored position is
                    // preferred; before the tube's Start it is not set, and the transform is used.
                    var rest = tube.HasStarted ? tube._cachedAwakePos : tube.transform.position;
                    _goTutorialHand.transform.position = rest + _offsetTutorialHand;
                }
                return;
            }
        }
        else ui?.SetStoryTeller("");
        // Reached without a tutorial or without a usable step; null lets Update accept a tap on
        // any tube.
        _nextClickTubeByTutorial = null;
        _goTutorialHand?.SetActive(false);
    }

    public void LoadLevel(int levelIndex)
    {
        _currentLevelIndex = levelIndex;
        StartCoroutine(LoadLevelRoutine(levelIndex));
    }

    System.Collections.IEnumerator LoadLevelRoutine(int levelIndex)
    {
        if (_levelManager is null || !_levelManager) yield break;
        _levelManager.InitLevel(levelIndex);
        yield return null;
        _levelManager.FinishTubes();
        if ((_particleConfettiExplosion is null || !_particleConfettiExplosion) && _makeWinConfetti is not null)
            _particleConfettiExplosion = _makeWinConfetti();
        // The tubes and the tutorial data must be in place before ClickedCount is set, since its
        // setter looks up the first expected tube in them.
        _arrAllTubes = _levelManager.LevelTubes();
        pourObj = null;
        fillObj = null;
        _tutorialData = _levelManager.GetTutorialData();
        ClickedCount = 0;
        _hasWon = false;
        if (UIManager is not null && UIManager) UIManager.SetLevel(levelIndex);
        _sequenceWinConfetti?.Kill();
        _sequenceWinConfetti = null;
        // The old steps refer to the previous level's tubes, so they go before the new starting
        // state is recorded.
        ClearUndoSteps();
        SaveUndoStep(true);
    }

    public void RestartLevel() => LoadLevel(_currentLevelIndex);

    public void NextLevel()
    {
        // The new index is saved before loading, and Start reads the same key to resume at this
        // level.
        _currentLevelIndex++;
        PlayerPrefs.SetInt(STR_PLAYER_PREFS_KEY_LEVEL, _currentLevelIndex);
        PlayerPrefs.Save();
        LoadLevel(_currentLevelIndex);
    }
}
