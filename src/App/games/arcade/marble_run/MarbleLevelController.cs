using Engine.Splines;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// One level: its maps (only the saved one shown), the marbles on its track and the stack of waiting marbles
/// above the track entry, which slides down a slot at a time and lets the bottom marble in when the ends are clear.
/// </summary>
public sealed partial class MarbleLevelController : Component
{
    public Transform? ballContent;
    public List<Transform> startPoints = new();
    public Transform? endPoint;
    public List<MarbleMapController> marbleMaps = new();
    public List<BarrierController> barrierControllers = new();
    public List<MarbleBallController> ballControllers = new();
    public Queue<MarbleBallController> ballInQueue = new();
    public int stackIndex;
    public bool isTranlateBall;
    Coroutine? _slide;
    readonly List<MarbleBallController> _waitingForSlot = new();
    readonly List<MarbleBallController> _arriving = new();

    static MarbleLevelManager? Manager => MarbleLevelManager.Instance;

    protected override void Awake() => marbleMaps = GetComponentsInChildren<MarbleMapController>(true).ToList();

    int MapIndex => Manager?.CurrentMap ?? 0;
    MarbleMapController? ShownMap => (uint)MapIndex < (uint)marbleMaps.Count ? marbleMaps[MapIndex] : null;

    public List<Spline> TrackSplines => ShownMap?.trackSplines ?? new List<Spline>();
    public float GetTrackTotalLength() => ShownMap?.TotalLength ?? 0f;
    public float MapLenght => GetTrackTotalLength();
    public int BallCount => ballControllers.Count;
    public List<MarbleBallController> BallsInMap => ballControllers;
    public Queue<MarbleBallController> BallsInQueue => ballInQueue;
    /// <summary>Merged marbles that arrived while every slot was taken; they join the stack as slots free up.</summary>
    public IReadOnlyList<MarbleBallController> BallsWaitingForSlot => _waitingForSlot;
    /// <summary>Marbles made by a merge, still flying to the lift: they belong to this level though they are in no list yet.</summary>
    public IReadOnlyList<MarbleBallController> BallsArriving => _arriving;

    public void NoteArriving(MarbleBallController ball) => _arriving.Add(ball);
    public int PinCount => barrierControllers.Count(b => b.gameObject.activeSelf);
    public int PinDouble => barrierControllers.Any(b => b.gameObject.activeSelf && b.IsShowDoublePin) ? 2 : 1;
    public bool isSpinFull => barrierControllers.All(b => b.gameObject.activeSelf);
    // counted with "at least", so a level that somehow holds more than its map allows still reads as full
    public bool isBallFull => ballControllers.Count + ballInQueue.Count + _waitingForSlot.Count + _arriving.Count >= (ShownMap?.maxBallInMap ?? 0);
    public bool isFullMap => MapIndex >= marbleMaps.Count - 1;

    public void InitData() => StartCoroutine(Restore());

    IEnumerator Restore()
    {
        var manager = Manager;
        var pool = MarbleObjectController.Instance;
        if (manager is null || pool is null || ballContent is null) yield break;
        var splines = TrackSplines;
        // the queue is read now: a purchase during the wait below rewrites the saved queue with the new marble in it
        var queued = manager.BallInQueueSaveData.ToList();
        foreach (var save in manager.BallSaveData.ToList())
        {
            if (!IsTier(save.ballType) || splines.Count == 0) { Debug.LogError($"[MarbleLevelController] a saved marble of tier {(int)save.ballType} was skipped."); continue; }
            var ball = pool.CreateBall(ballContent, save.ballType);
            ball.Speed = manager.minSpeed;
            ball.SetSpecialPosition(splines, Math.Clamp(save.atLine, 0, splines.Count - 1), save.position);
            ballControllers.Add(ball);
        }
        MarbleLevelManager.RaiseCalculatorGoldStatus();
        yield return new WaitForSeconds(0.2f);
        foreach (var tier in queued)
        {
            if (!IsTier(tier)) continue;
            var ball = pool.CreateBall(ballContent, tier);
            ball.Speed = manager.minSpeed;
            if (stackIndex < startPoints.Count) AddBallToStack(ball);
            else WaitForSlot(ball);
        }
        manager.ResumeBoosts(manager.marbleSaveData.currentLevel);
    }

    public void LoadMap()
    {
        for (int i = 0; i < marbleMaps.Count; i++) marbleMaps[i].gameObject.SetActive(i == MapIndex);
        var splines = TrackSplines;
        foreach (var ball in ballControllers) ball.UpdateBallPath(splines);
        barrierControllers = ShownMap?.barrierControllers ?? new List<BarrierController>();
        int pins = Math.Min(Manager?.PinCount ?? 0, barrierControllers.Count);
        for (int i = 0; i < pins; i++) barrierControllers[i].Enable();
    }

    public void AddRoute()
    {
        if (Manager is not { } manager || MapIndex + 1 >= marbleMaps.Count) return;
        manager.SaveCurrentMap(MapIndex + 1);
        LoadMap();
    }

    public void AddSpin()
    {
        var pin = barrierControllers.FirstOrDefault(b => !b.gameObject.activeSelf);
        if (pin is null) return;
        pin.Enable();
        if (PinDouble == 2) pin.ShowDoublePin();
    }

    public void AddBallToMap()
    {
        if (stackIndex >= startPoints.Count || ballContent is null || MarbleObjectController.Instance is not { } pool) return;
        AddBallToStack(pool.CreateBall(ballContent, MarbleBallType.Level1));
    }

    public void SetBallSpeed(int speed)
    {
        foreach (var b in ballControllers) b.SpeedUp = speed;
    }

    public void EnableBallTrail(bool on)
    {
        foreach (var b in ballControllers) b.EnableTrail = on;
    }

    public void ShowDoublePin()
    {
        foreach (var b in barrierControllers) if (b.gameObject.activeSelf) b.ShowDoublePin();
    }

    public void HideDoublePin()
    {
        foreach (var b in barrierControllers) if (b.gameObject.activeSelf) b.HideDoublePin();
    }

    public void RemoveBallDisable()
    {
        for (int i = ballControllers.Count - 1; i >= 0; i--)
            if (!ballControllers[i] || !ballControllers[i].gameObject.activeSelf) ballControllers.RemoveAt(i);
    }

    public bool HasBallInDangerousArea()
    {
        var splines = TrackSplines;
        if (splines.Count == 0 || Manager is not { } manager) return false;
        int last = splines.Count - 1;
        float lastLength = splines[last].length;
        foreach (var b in ballControllers)
        {
            if (!b.isMoving) continue;
            if (b.currentLine == 0 && b.Position < manager.minDistance) return true;
            if (b.currentLine == last && b.Position >= lastLength - manager.minDistance) return true;
        }
        return false;
    }

    public Vector3 GetNextStartPoint()
    {
        if (startPoints.Count == 0) return endPoint?.position ?? Vector3.Zero;
        return stackIndex > 0 && stackIndex < startPoints.Count ? startPoints[stackIndex - 1].position : startPoints[0].position;
    }

    // the tiers are 0 to 3 in a row: a range test in place of the runtime's generic look-up of defined values, which
    // was compiled at a first visit's first frame
    static bool IsTier(MarbleBallType t) => t is >= MarbleBallType.Level1 and <= MarbleBallType.Level4;
}
