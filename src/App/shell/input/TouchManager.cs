using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Engine.UI;

namespace Vantor;

/// <summary>
/// Global touch state for the games: whether a finger is down this frame, pointer-over-UI and pointer-over-2D
/// tests, and a double-click signal (presses grouped until 250 ms pass without another).
/// </summary>
public sealed class TouchManager : Component
{
    static readonly TimeSpan DoubleClickGap = TimeSpan.FromMilliseconds(250);
    const float IntersectDistance = 500f;

    /// <summary>At least one finger on the screen this frame.</summary>
    public static bool Touching;

    public Action? OnDoubleClick;

    readonly CompositeDisposable disposables = new();
    readonly Subject<Unit> _presses = new();

    static TouchManager()
    {
        // the flag is refreshed before any script's Update, so readers never see last frame's value
        FrameHooks.PreUpdate.Add(Refresh, -50);
        FrameHooks.Reset.Add(() => Touching = false);
    }

    static void Refresh() => Touching = Input.touchCount > 0;

    public static int TouchCount => Input.touchCount;

    public static Touch GetTouch(int index) => Input.GetTouch(index);

    bool _streamBuilt;

    // not at start-up: making the stream takes tens of milliseconds that the first hub frame would wait for. The hub
    // makes it once it is idle; a press that comes first makes it before it is counted
    protected override void Awake() => IdleWork.Add(() => { if (this) { EnsureStream(); WarmUpGrouping(); } });

    // the grouping's timer path (the throttle falling due, the group closing) runs its code for the first time a
    // quarter of a second after the run's first press, in the frames that open the first game: a throw-away copy of
    // the stream takes that first time while the hub idles
    static void WarmUpGrouping()
    {
        var presses = new Subject<Unit>();
        IDisposable? run = null;
        run = presses
            .Buffer(() => presses.Throttle(TimeSpan.Zero, MainLoopScheduler.Instance))
            .Where(group => group.Count > 0)
            .Subscribe(_ => run?.Dispose());
        presses.OnNext(Unit.Default);
    }

    void EnsureStream()
    {
        if (_streamBuilt) return;
        _streamBuilt = true;
        // real time, so a slowed or paused game still hears double taps at the usual pace
        disposables.Add(_presses
            .Buffer(() => _presses.Throttle(DoubleClickGap, MainLoopScheduler.Instance))
            .Where(group => group.Count > 1)
            .Subscribe(_ => RaiseDoubleClick()));
    }

    /// <summary>Whether the double-click stream has been made yet (it is made once the hub is idle, or on the first press).</summary>
    internal bool doubleClickStreamReady => _streamBuilt;

    // a failing listener must not end the stream, or no double click would ever be heard again
    void RaiseDoubleClick()
    {
        try { OnDoubleClick?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    protected override void Update()
    {
        Refresh();
        if (!Input.GetMouseButtonDown(0)) return;
        EnsureStream();
        _presses.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        _presses.Dispose();
    }

    /// <summary>Whether the pointer (or the finger that just went down) is over a UI object.</summary>
    public static bool IsPointerOverGameObject()
    {
        var es = EventSystem.current;
        if (es is null) return false;
        if (es.IsPointerOverGameObject()) return true;
        if (Input.touchCount > 0)
        {
            var first = Input.GetTouch(0);
            if (first.phase == TouchPhase.Began) return es.IsPointerOverGameObject(first.fingerId);
        }
        return false;
    }

    /// <summary>Whether the camera's ray through a screen point meets any 2D collider within 500 units.</summary>
    public static bool IsPointerIntersect(Camera camera, Vector3 point)
    {
        if (camera is null || !camera) return false;
        var hit = Physics2D.GetRayIntersection(camera.ScreenPointToRay(point), IntersectDistance);
        return hit.collider is not null;
    }
}
