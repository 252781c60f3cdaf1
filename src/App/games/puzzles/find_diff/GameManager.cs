using Engine.UI;
using System.Text.Json;

namespace Vantor.FindTheDifferences;

/// <summary>
/// The stage number, the game state and the saved list of completed stages. Lives with its scene: the
/// references it holds (stages, confetti) belong to the scene, and a later visit reads the saved list again.
/// </summary>
public sealed class GameManager : MonoSingletonExt<GameManager>
{
    public const string CompletedKey = "FTD_CompletedStages";

    public StageData? _stageData;
    public UIConfetti? _confettiParticle;
    public int gameStage = 1;
    GameState _gameState;
    readonly List<int> _listLevelCompleted = new();

    public StageController? CurrentStageCtrl { get; private set; }
    public bool IsLoadLevelCompleted { get; private set; }
    public IReadOnlyList<int> ListLevelCompleted => _listLevelCompleted;
    int StageCount => _stageData?.listStages.Count ?? 0;

    public GameManager() { _enabledKeepAcrossScenes = false; }

    public override void Init()
    {
        base.Init();
        if (IsLoadLevelCompleted) return;
        _listLevelCompleted.Clear();
        _listLevelCompleted.AddRange(ReadCompleted());
        IsLoadLevelCompleted = true;
    }

    static List<int> ReadCompleted()
    {
        if (!PlayerPrefs.HasKey(CompletedKey)) return new List<int>();
        var raw = PlayerPrefs.GetString(CompletedKey, "");
        try
        {
            return JsonSerializer.Deserialize<List<int>>(raw) ?? new List<int>();
        }
        catch (JsonException e)
        {
            Debug.LogError($"Find the differences: the saved completed stages \"{raw}\" cannot be read ({e.Message}); starting with none");
            return new List<int>();
        }
    }

    /// <summary>The stage number: 1 to the number of stages; anything past the last (or below 1) is stage 1.</summary>
    public int GameStage
    {
        get => gameStage;
        set => gameStage = value >= 1 && value <= StageCount ? value : 1;
    }

    /// <summary>Writing it records a completion and moves on to the next stage, then tells the game.</summary>
    public GameState GameState
    {
        get => _gameState;
        set
        {
            _gameState = value;
            if (value == GameState.CompleteStage)
            {
                if (!_listLevelCompleted.Contains(gameStage)) _listLevelCompleted.Add(gameStage);
                PlayerPrefs.SetString(CompletedKey, JsonSerializer.Serialize(_listLevelCompleted));
                GameStage = gameStage + 1;
            }
            this.PostEvent(EventID.OnGameStateChanged, _gameState);
        }
    }

    public StageController? LoadLevel(int level, RectTransform parent)
    {
        GameState = GameState.LoadingStage;
        if (_stageData is null || level < 1 || level > StageCount)
        {
            Debug.LogError($"Find the differences: there is no stage {level}");
            return null;
        }
        CurrentStageCtrl = StageFactory.Build(level - 1, _stageData.listStages[level - 1], parent);
        // the result card's next button opens the stage after this one (the first after the last)
        StagePictures.PaintAhead(level % StageCount);
        return CurrentStageCtrl;
    }

    public void LoadScene(int sceneIndex) => SceneManager.LoadSceneAsync(sceneIndex, LoadSceneMode.Single);

    public void ShowCompleteImageEffect() => CurrentStageCtrl?.PopAreasBack();

    public void ShowEndGameEffect() => _confettiParticle?.Play();
}
