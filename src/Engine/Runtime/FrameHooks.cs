namespace Engine;

/// <summary>
/// Places in the frame where engine systems (physics, tweens, animation, UI, rendering) do their work.
/// Each system adds itself once; the main loop calls the hooks in the order of <see cref="EngineHost.Step"/>.
/// </summary>
public static class FrameHooks
{
    public static readonly HookList EarlyUpdate = new("early update");
    /// <summary>Once per physics step, after the components' FixedUpdate (the physics worlds step here).</summary>
    public static readonly HookList FixedStep = new("fixed step");
    /// <summary>Before the components' Update: pointer events for the UI and for colliders.</summary>
    public static readonly HookList PreUpdate = new("pre-update");
    /// <summary>After the components' Update and the resumable tasks: tweens and animators.</summary>
    public static readonly HookList Update = new("update");
    /// <summary>After the components' LateUpdate.</summary>
    public static readonly HookList LateUpdate = new("late update");
    /// <summary>Just before drawing: layouts and canvases.</summary>
    public static readonly HookList PreRender = new("pre-render");
    /// <summary>Drawing, inside the window backend's frame (not called headless).</summary>
    public static readonly HookList Render = new("render");
    /// <summary>After drawing: screen captures.</summary>
    public static readonly HookList EndOfFrame = new("end of frame");
    /// <summary>When the engine is reset between runs (tests): systems drop their state.</summary>
    public static readonly HookList Reset = new("reset");
}

/// <summary>An ordered list of engine hooks; a hook that throws is logged and the others still run.</summary>
public sealed class HookList
{
    // entries are objects, not tuples: lists and sorts of objects run on the framework's ready-compiled code, where a
    // list of tuples was compiled anew at every start (twenty-odd methods before the first frame)
    sealed class Hook
    {
        public required int order;
        public required Action action;
    }

    static readonly Comparison<Hook> s_byOrder = (a, b) => a.order.CompareTo(b.order);

    readonly string _name;
    readonly List<Hook> _hooks = new();
    Action[] _snapshot = Array.Empty<Action>();

    public HookList(string name) { _name = name; }

    /// <summary>
    /// Adds a hook; lower orders run first. Adding the same action twice does nothing. Safe from any thread: static
    /// constructors add their reset hooks, and those run wherever a type is first touched (the hub's warm-up thread too).
    /// </summary>
    public void Add(Action action, int order = 0)
    {
        lock (_hooks)
        {
            foreach (var h in _hooks) if (h.action == action) return;
            _hooks.Add(new Hook { order = order, action = action });
            _hooks.Sort(s_byOrder);
            TakeSnapshot();
        }
    }

    public void Remove(Action action)
    {
        lock (_hooks)
        {
            _hooks.RemoveAll(h => h.action == action);
            TakeSnapshot();
        }
    }

    void TakeSnapshot()
    {
        var s = new Action[_hooks.Count];
        for (int i = 0; i < s.Length; i++) s[i] = _hooks[i].action;
        _snapshot = s;
    }

    public void Run()
    {
        var s = _snapshot;
        for (int i = 0; i < s.Length; i++)
        {
            try { s[i](); }
            catch (Exception e) { Debug.LogException(e); Debug.LogError($"An engine system failed in the {_name} pass."); }
        }
    }
}
