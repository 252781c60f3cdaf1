namespace Vantor.FindTheDifferences;

/// <summary>The stage menu: a tap on a stage opens it on the play screen.</summary>
public sealed class CanvasMainMenu : Component
{
    public CanvasGameplay? _canvasGamePlay;
    public AudioClip? _clickClip;
    public BackToMainMenuUI? _home;

    protected override void OnEnable() => StartCoroutine(PaintStagesAhead());

    // while the menu shows, the stages are painted on workers one after another, the first not completed yet first
    // (the one a tap most likely opens), so a tap on any stage shows it at once; little to keep once packed
    IEnumerator PaintStagesAhead()
    {
        yield return new WaitUntil(() => GameManager.Instance is { IsLoadLevelCompleted: true });
        var done = GameManager.Instance!.ListLevelCompleted;
        int first = 0;
        while (first < StageLibrary.Count && done.Contains(first + 1)) first++;
        for (int k = 0; k < StageLibrary.Count; k++)
        {
            int stage = (first + k) % StageLibrary.Count;
            StagePictures.PaintAhead(stage, soon: k == 0);
            while (StagePictures.IsPainting(stage)) yield return null;
        }
    }

    public void OnBtnStartClicked(int level)
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        gameObject.SetActive(false);
        _canvasGamePlay?.gameObject.SetActive(true);
        gm.GameStage = level;
        gm.GameState = GameState.ResetStage;
        SoundManager.Instance?.PlayerSound(_clickClip);
    }

    /// <summary>Back to the hub, the way every game returns (the game flow logs the visit and brings the hub back).</summary>
    public void OnBtnHomeClicked()
    {
        SoundManager.Instance?.PlayerSound(_clickClip);
        if (_home is not null && _home) _home.LoadMainMenu();
        else GameManager.Instance?.LoadScene(GameDefine.SCENE_MAINMENU);
    }
}
