namespace Engine;

/// <summary>
/// One animated value of a clip: a float curve (or an object key list) on the object at <see cref="path"/>
/// below the animated root, for a property of a component type (or of the object itself), or through a setter.
/// </summary>
internal sealed class AnimationTrack
{
    public string path = "";
    public Type type = typeof(Transform);
    public string property = "";
    public AnimationCurve? curve;
    public ObjectReferenceKeyframe[]? objectKeys;
    /// <summary>Writes a float into the component (code-made tracks).</summary>
    public Action<Component, float>? setter;
    public Func<Component, float>? getter;
    /// <summary>Tracks made together by a colour setter share it; <see cref="channel"/> picks r, g, b or a.</summary>
    public ColorSetter? colorSetter;
    public int channel;

    internal sealed class ColorSetter
    {
        public Action<Component, Color> set = null!;
        public Func<Component, Color>? get;
    }

    public float lastKeyTime
    {
        get
        {
            float t = 0f;
            if (curve is not null && curve.length > 0) t = curve[curve.length - 1].time;
            if (objectKeys is not null) foreach (var k in objectKeys) t = MathF.Max(t, k.time);
            return t;
        }
    }

    public EngineObject? EvaluateObject(float time)
    {
        var keys = objectKeys!;
        EngineObject? v = keys.Length > 0 ? keys[0].value : null;
        foreach (var k in keys) if (k.time <= time) v = k.value;
        return v;
    }

    /// <summary>A key for grouping tracks that write the same value (the three parts of a position, say).</summary>
    public string GroupKey
    {
        get
        {
            if (setter is not null) return $"{path}|{type.FullName}|#set{setter.GetHashCode()}";
            if (colorSetter is not null) return $"{path}|{type.FullName}|#color{colorSetter.GetHashCode()}";
            if (property.StartsWith("blendShape.", StringComparison.Ordinal)) return $"{path}|{type.FullName}|{property}";
            int dot = property.LastIndexOf('.');
            string member = dot > 0 && dot == property.Length - 2 ? property[..dot] : property;
            return $"{path}|{type.FullName}|{member}";
        }
    }
}
