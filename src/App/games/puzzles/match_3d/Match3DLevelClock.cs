namespace Match3D;

/// <summary>
/// Gives each level after the tutorial a countdown sized to its heap, stops it when the tray is cleared, and
/// ends the level when it runs out: picking stops and the time's-up panel offers the level again.
/// </summary>
public sealed class Match3DLevelClock : Component
{
    public Match3DGameManager? game;
    public Timer? timer;
    public Spawner? spawner;
    public GameObject? timeUpPanel;
    public GameObject? timerPill;
    public float baseSeconds = 30f;
    public float secondsPerPair = 7f;

    protected override void Awake()
    {
        if (game is not null) game.onLevelStarted += OnLevelStarted;
        if (timer is not null) timer.onTimeOut += OnTimeOut;
        if (spawner is not null) spawner.onCompleteEvent += OnCleared;
    }

    protected override void OnDestroy()
    {
        if (game is not null) game.onLevelStarted -= OnLevelStarted;
        if (timer is not null) timer.onTimeOut -= OnTimeOut;
        if (spawner is not null) spawner.onCompleteEvent -= OnCleared;
    }

    /// <summary>Seconds given to a level of that many pairs.</summary>
    public float SecondsFor(int pairs) => baseSeconds + secondsPerPair * pairs;

    void OnLevelStarted()
    {
        timeUpPanel?.SetActive(false);
        if (timer is null || spawner is null) return;
        bool timed = Match3DGameManager.StoredLevel(1) > 1;
        timerPill?.SetActive(timed);
        timer.SetTotalTime(SecondsFor(spawner.activeObjects.Count / 2) / 60f);
        timer.ResetTimer();
        timer.EnableTimer(timed);
        timer.enabled = timed;
    }

    void OnCleared() => timer?.EnableTimer(false);

    void OnTimeOut()
    {
        if (game is not null) game.enableRaycast = false;
        AudioManager.instance?.PlaySFX(Match3DSounds.TimeUp, 0.8f);
        timeUpPanel?.SetActive(true);
    }

    /// <summary>The time's-up panel's button: the same level again, from a fresh heap.</summary>
    public void Retry()
    {
        TimeCounter.Instace?.EndCountTime("NotComplete");
        game?.ResetLevel();
    }
}
