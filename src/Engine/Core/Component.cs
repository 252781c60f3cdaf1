namespace Engine;

/// <summary>
/// Base of every component. The engine calls, in this order over a component's life:
/// <c>Awake</c> (at once when added to an active object, or when its object first becomes active;
/// objects built by a scene or a template wake together once the whole build is done),
/// <c>OnEnable</c>, <c>Start</c> (before its first frame), then every frame <c>FixedUpdate</c> (per physics step),
/// <c>Update</c> and <c>LateUpdate</c>, and finally <c>OnDisable</c> and <c>OnDestroy</c>.
/// <c>OnApplicationPause</c>, <c>OnApplicationFocus</c> and <c>OnApplicationQuit</c> arrive from the app.
/// Only the per-frame callbacks a subclass overrides are ever called; a subclass that overrides
/// <c>Awake</c> without calling the base replaces the base's wake step.
/// </summary>
public abstract partial class Component : EngineObject
{
    GameObject? _gameObject;
    bool _enabled = true;

    // lifecycle state, owned by Lifecycle
    internal bool awoken;
    internal bool enabledState;
    internal bool started;
    internal bool startQueued;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal ComponentTraits? traits;
    internal int runningCoroutines;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to a game object.");
    public virtual Transform transform => gameObject.transform;

    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject is not null) _gameObject.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Switches the component's callbacks on or off. Transforms ignore it.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledState && !destroyed;

    // ----- engine callbacks -----
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // ----- component access -----
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type t) => gameObject.GetComponent(t);
    public bool TryGetComponent<T>(out T c) where T : class => gameObject.TryGetComponent(out c);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);
    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public void SendMessage(string method, object? value = null) => gameObject.SendMessage(method, value);

    // ----- resumable tasks -----
    public Coroutine StartCoroutine(IEnumerator routine) => CoroutineScheduler.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => CoroutineScheduler.Stop(routine);
    public void StopCoroutine(IEnumerator routine) => CoroutineScheduler.Stop(this, routine);
    public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

    // ----- delayed and repeating calls (scaled time) -----
    public void Invoke(string methodName, float delay) => Invoker.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Invoker.Invoke(this, methodName, delay, repeatRate);
    public void Invoke(Action action, float delay) => Invoker.Invoke(this, action, delay, -1f);
    public void InvokeRepeating(Action action, float delay, float repeatRate) => Invoker.Invoke(this, action, delay, repeatRate);
    public void CancelInvoke() => Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => Invoker.Cancel(this, methodName);
    public bool IsInvoking(string? methodName = null) => Invoker.IsInvoking(this, methodName);

    /// <summary>Called on a fresh clone after its fields were copied; override to deep-copy private state.</summary>
    protected virtual void OnCloned(Component original) { }

    // the engine's entry points into the callbacks above
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool p) => OnApplicationPause(p);
    internal void CallOnApplicationFocus(bool f) => OnApplicationFocus(f);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnCloned(Component original) => OnCloned(original);
}
