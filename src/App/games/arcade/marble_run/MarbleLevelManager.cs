using Vantor.ConfigTables;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// The centre of the marble run: owns the save, the gold and the two game-wide events, loads and switches
/// levels, runs the speed model and the boosts, runs merges and pays the levels that are not shown.
/// </summary>
public sealed partial class MarbleLevelManager : Component
{
    public static MarbleLevelManager? Instance;
    public static event Action<double>? onGoldValueChanged;
    public static event Action? onCalculatorGoldStatus;

    public int minSpeed = 10, maxSpeed = 20, minDoubleSpeed = 14, maxDoubleSpeed = 25;
    public float maxBarrieRotate = 0.1f, minBarrieRotate = 0.3f, barrieAngle = 50f;
    public int minDistance = 4;
    public Transform? targetToMerge;
    public ParticleSystem? particle;
    public bool isDoubleSpeedActive;
    public List<Transform> pathsMoveToRoot = new();
    public bool isMergingBall;
    public List<AudioClip> switchSound = new();
    public AudioClip? addBallSound, addSpinSound, mergeBallSound;
    public List<MarbleCameraPosition> cameraPositions = new();
    public MarbleLevelController? currentLevel;
    public List<MarbleLevelController> marbleLevels = new();
    public int currentSpeed;
    public bool isSpeedUpTime;
    public int distanceMinSpeed, distanceMaxSpeed;
    public readonly int mergeNumber = 3;
    public int countMerge;
    public MarbleBallType mergeBallType;
    public MarbleSaveData marbleSaveData = new();
    /// <summary>The preferences key of the game's saved document.</summary>
    public const string SaveKey = "marble_data";
    public readonly string key = SaveKey;
    public List<MarbleSpecialEvent> specialEvents = new();
    public int previousLevel = -1;

    // an engine reset is a new run of the app: nothing of the last one may still listen
    static MarbleLevelManager() => FrameHooks.Reset.Add(() =>
    {
        Instance = null;
        onGoldValueChanged = null;
        onCalculatorGoldStatus = null;
    });

    float _soundThrottle;
    bool _soundThrottleOn;

    public double Gold
    {
        get => marbleSaveData.gold;
        set
        {
            if (!(value >= 0d)) return;
            marbleSaveData.gold = value;
            onGoldValueChanged?.Invoke(value);
        }
    }

    public MarbleLevelSaveData? CurrentLevelSave =>
        (uint)marbleSaveData.currentLevel < (uint)marbleSaveData.marbleLevelSaveDatas.Count ? marbleSaveData.marbleLevelSaveDatas[marbleSaveData.currentLevel] : null;
    public int CurrentMap => CurrentLevelSave?.currentMap ?? 0;
    public int PinCount => CurrentLevelSave?.pinCount ?? 0;
    public List<MarbleBallSaveData> BallSaveData => CurrentLevelSave?.marbleBallSaves ?? new();
    public List<MarbleBallType> BallInQueueSaveData => CurrentLevelSave?.ballInQueueSaves ?? new();
    public bool isMapUnlock
    {
        get
        {
            var list = marbleSaveData.marbleLevelSaveDatas;
            int next = marbleSaveData.currentLevel + 1;
            return next < list.Count && list[next].isUnlock;
        }
    }
    public bool IsLevelFull => marbleSaveData.currentLevel >= marbleLevels.Count - 1;
    public float RotateSpeed => currentSpeed == minSpeed ? minBarrieRotate : maxBarrieRotate;
    public bool IsMaxSpeed => currentSpeed == maxSpeed;
    public int MinSpeed => minSpeed;
    public int CurrentSpeed => currentSpeed;
    public int MoveSpeed => currentSpeed;
    public int BallCount => currentLevel?.BallCount ?? 0;
    public float MapLenght => currentLevel?.MapLenght ?? 0f;
    public bool IsSpinFull => currentLevel?.isSpinFull ?? true;
    public bool isFullMap => currentLevel?.isFullMap ?? true;
    public bool isBallFull => currentLevel?.isBallFull ?? true;
    public double AddBallIndex => marbleSaveData.addBallIndex;
    public double PinIndex => marbleSaveData.pinIndex;
    public double MergeIndex => marbleSaveData.mergeIndex;
    public double AddRouteIndex => marbleSaveData.addRouteIndex;
    public MarbleSaveData MarbleSaveData => marbleSaveData;
    public MarbleLevelController? CurrentLevel => currentLevel;
    /// <summary>A merge is running or its marble is still on its way to the lift.</summary>
    public bool IsMergeBusy => isMergingBall || (currentLevel?.BallsArriving.Count ?? 0) > 0;

    protected override void Awake()
    {
        Instance = this;
        marbleLevels = GetComponentsInChildren<MarbleLevelController>(true).ToList();
    }

    protected override void Start()
    {
        distanceMinSpeed = minDoubleSpeed - minSpeed;
        distanceMaxSpeed = maxDoubleSpeed - maxSpeed;
        LoadSave();
        LoadLevel();
    }

    protected override void OnDestroy()
    {
        SaveData();
        if (Instance == this) Instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    public void LoadLevel()
    {
        int index = marbleSaveData.currentLevel;
        for (int i = 0; i < marbleLevels.Count; i++) marbleLevels[i].gameObject.SetActive(i == index);
        currentLevel = (uint)index < (uint)marbleLevels.Count ? marbleLevels[index] : null;
        if (currentLevel is null) return;
        currentLevel.LoadMap();
        currentLevel.InitData();
        UpdateCameraPosition();
        CancelInvoke(nameof(CollectGoldForAnotherLevel));
        InvokeRepeating(nameof(CollectGoldForAnotherLevel), 0f, 1f);
    }

    public void UpdateCameraPosition()
    {
        int map = CurrentMap;
        if (Camera.main is not { } cam || (uint)map >= (uint)cameraPositions.Count) return;
        var pose = cameraPositions[map];
        cam.transform.position = pose.transform.position;
        cam.transform.rotation = pose.transform.rotation;
        if (cam.GetComponent<CameraFit>() is { } fit) fit.horizontalSize = pose.fieldOfView;
    }

    public void CollectGoldForAnotherLevel()
    {
        var list = marbleSaveData.marbleLevelSaveDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i].collectGoldSpeed != 0f && i != marbleSaveData.currentLevel) Gold = Gold + list[i].collectGoldSpeed;
    }

    public float CalculatorGoldStatus()
    {
        if (currentLevel is null || currentSpeed == 0) return 0f;
        var values = new List<int>(currentLevel.BallsInMap.Count);
        foreach (var b in currentLevel.BallsInMap) values.Add(b.value);
        float result = MarbleRules.GoldPerSecond(currentLevel.GetTrackTotalLength(), currentSpeed, values, PinCount, currentLevel.PinDouble);
        SaveGoldCollectData(result);
        return result;
    }

    public static void RaiseCalculatorGoldStatus() => onCalculatorGoldStatus?.Invoke();

    public void AddBall()
    {
        currentLevel?.AddBallToMap();
        Play(addBallSound);
    }

    public void AddSpin()
    {
        currentLevel?.AddSpin();
        SavePinCountData();
        Play(addSpinSound);
    }

    public void AddRoute()
    {
        currentLevel?.AddRoute();
        UpdateCameraPosition();
    }

    public void CreateBallAfterMerge(MarbleBallController ball) => currentLevel?.CreateBallAfterMerge(ball);

    public Vector3 GetNextStartPoint() => currentLevel?.GetNextStartPoint() ?? Vector3.Zero;

    public void PlaySpinColliderSound()
    {
        if (_soundThrottleOn) return;
        _soundThrottleOn = true;
        if (switchSound.Count > 0) Play(switchSound[Random.Range(0, switchSound.Count)]);
        _soundThrottle = isSpeedUpTime ? 0.4f : 0.6f;
    }

    protected override void Update()
    {
        if (!_soundThrottleOn) return;
        _soundThrottle -= Time.deltaTime;
        if (_soundThrottle <= 0f) _soundThrottleOn = false;
    }

    internal static void Play(AudioClip? clip)
    {
        if (clip is not null && SoundManager.Instance is { } sm && sm) sm.PlayerSound(clip);
    }

    /// <summary>The map table's rows, or none when the table did not load.</summary>
    static int MapRows => ConfigManager.ConfigMarbleMap?.records.Count ?? 0;
}
