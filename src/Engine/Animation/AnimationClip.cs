namespace Engine;

/// <summary>
/// Keyframed animation of an object and its children. Each track names a child by its path below the animated
/// object ("" for the object itself, "Arm/Hand" deeper), a component type and a property:
/// <c>localPosition.x</c>, <c>localScale.y</c>, <c>localEulerAngles.z</c>, <c>localRotation.w</c> on Transform;
/// <c>m_IsActive</c> on GameObject; <c>blendShape.NAME</c> on SkinnedMeshRenderer; <c>material._Color.r</c> on a renderer;
/// or any float, int, bool, colour or vector field or property of a component by name (<c>color.a</c>, <c>alpha</c>).
/// Events are called by name on the animated object as the playhead passes them.
/// </summary>
public sealed partial class AnimationClip : EngineAsset
{
    internal readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> _events = new();
    float? _length;

    public AnimationClip() { name = "Clip"; }

    public float frameRate { get; set; } = 60f;
    public WrapMode wrapMode { get; set; } = WrapMode.Once;
    public bool legacy { get; set; }
    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;
    public bool empty => tracks.Count == 0 && _events.Count == 0;

    /// <summary>Seconds: the last key's time unless set.</summary>
    public float length
    {
        get
        {
            if (_length.HasValue) return _length.Value;
            float t = 0f;
            foreach (var tr in tracks) t = MathF.Max(t, tr.lastKeyTime);
            return t;
        }
        set => _length = MathF.Max(0f, value);
    }

    /// <summary>Copies of the events, in time order; setting replaces them all.</summary>
    public AnimationEvent[] events
    {
        get => _events.Select(e => e.Copy()).ToArray();
        set
        {
            _events.Clear();
            if (value is not null) foreach (var e in value) if (e is not null) _events.Add(e.Copy());
            SortEvents();
        }
    }

    public void AddEvent(AnimationEvent e)
    {
        if (e is null) return;
        _events.Add(e.Copy());
        SortEvents();
    }

    /// <summary>Adds an event calling <paramref name="functionName"/> at <paramref name="time"/>.</summary>
    public AnimationEvent AddEvent(float time, string functionName)
    {
        var e = new AnimationEvent(time, functionName);
        AddEvent(e);
        return e;
    }

    void SortEvents() => _events.Sort((a, b) => a.time.CompareTo(b.time));
    internal List<AnimationEvent> EventsRaw => _events;

    /// <summary>Sets (or with null removes) the curve animating <paramref name="propertyName"/> of <paramref name="type"/> at <paramref name="relativePath"/>.</summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve)
    {
        relativePath ??= "";
        tracks.RemoveAll(t => t.setter is null && t.colorSetter is null && t.path == relativePath && t.type == type && t.property == propertyName);
        if (curve is not null) tracks.Add(new AnimationTrack { path = relativePath, type = type, property = propertyName, curve = curve });
    }

    /// <summary>A curve written through a setter of a component of type <typeparamref name="T"/> (with a getter, its value before animating is restored when no state animates it).</summary>
    public void SetCurve<T>(string relativePath, Action<T, float> setter, AnimationCurve curve, Func<T, float>? getter = null) where T : Component
    {
        tracks.Add(new AnimationTrack
        {
            path = relativePath ?? "", type = typeof(T), property = "#setter", curve = curve,
            setter = (c, v) => setter((T)c, v),
            getter = getter is null ? null : c => getter((T)c),
        });
    }

    /// <summary>A colour written through a setter, keyed by time (blended in RGBA).</summary>
    public void SetColorCurve<T>(string relativePath, Action<T, Color> setter, Func<T, Color>? getter, TangentMode mode, params (float time, Color value)[] keys) where T : Component
    {
        var cs = new AnimationTrack.ColorSetter { set = (c, v) => setter((T)c, v), get = getter is null ? null : c => getter((T)c) };
        for (int ch = 0; ch < 4; ch++)
        {
            int channel = ch;
            tracks.Add(new AnimationTrack
            {
                path = relativePath ?? "", type = typeof(T), property = "#color", colorSetter = cs, channel = channel,
                curve = MakeCurve(mode, keys.Select(k => (k.time, Channel(k.value, channel))).ToArray()),
            });
        }
    }

    static float Channel(Color c, int i) => i switch { 0 => c.r, 1 => c.g, 2 => c.b, _ => c.a };

    /// <summary>Switches an object property (a sprite, a material) at the key times.</summary>
    public void SetObjectReferenceCurve(string relativePath, Type type, string propertyName, params ObjectReferenceKeyframe[] keys)
    {
        relativePath ??= "";
        tracks.RemoveAll(t => t.objectKeys is not null && t.path == relativePath && t.type == type && t.property == propertyName);
        if (keys is { Length: > 0 })
            tracks.Add(new AnimationTrack { path = relativePath, type = type, property = propertyName, objectKeys = keys.OrderBy(k => k.time).ToArray() });
    }

    public void ClearCurves() => tracks.Clear();
    public void EnsureQuaternionContinuity() { }

    /// <summary>Puts <paramref name="go"/> (and its children) in this clip's pose at <paramref name="time"/>.</summary>
    public void SampleAnimation(GameObject go, float time)
    {
        if (go is null) return;
        var binder = new AnimationBinder(go);
        binder.Prepare(new[] { this });
        binder.Evaluate(this, time, null, 0f, 0f);
    }

    /// <summary>A curve through the keys in the chosen style.</summary>
    internal static AnimationCurve MakeCurve(TangentMode mode, (float time, float value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < frames.Length; i++) frames[i] = new Keyframe(keys[i].time, keys[i].value);
        var c = new AnimationCurve(frames);
        switch (mode)
        {
            case TangentMode.Linear: c.SetLinearTangents(); break;
            case TangentMode.Constant:
            {
                var ks = c.keys;
                for (int i = 0; i < ks.Length; i++) { ks[i].inTangent = float.PositiveInfinity; ks[i].outTangent = float.PositiveInfinity; }
                c.keys = ks;
                break;
            }
            default: c.SetSmoothTangents(); break;
        }
        return c;
    }
}
