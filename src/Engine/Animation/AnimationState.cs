namespace Engine;

/// <summary>A clip inside a legacy <see cref="Animation"/>: its playhead, speed and wrap mode.</summary>
public sealed class AnimationState
{
    internal float playhead;
    internal bool fresh;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float speed { get; set; } = 1f;
    public float weight { get; set; } = 1f;
    public bool enabled { get; set; }
    /// <summary>Default follows the clip's wrap mode.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;
    public float length => clip.length;

    /// <summary>Seconds since the clip started (through loops).</summary>
    public float time { get => playhead; set { playhead = value; } }

    public float normalizedTime
    {
        get => length > 0f ? playhead / length : 0f;
        set => playhead = value * length;
    }

    internal WrapMode EffectiveWrap(WrapMode owner)
    {
        var w = wrapMode != WrapMode.Default ? wrapMode : owner != WrapMode.Default ? owner : clip.wrapMode;
        return w == WrapMode.Default ? WrapMode.Once : w;
    }
}
