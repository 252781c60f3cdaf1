namespace Vantor.FindTheDifferences;

/// <summary>The stage menu: a tap on a stage opens it on the play screen.</summary>
public sealed class CanvasMainMenu : Component
{
    public CanvasGameplay? _canvasGamePlay;
    public AudioClip? _clickClip;
    public BackToMainMenuUI? _home;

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
