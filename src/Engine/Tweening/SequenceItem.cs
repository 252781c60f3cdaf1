namespace Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a nested tween over [start, end], or a callback at start.</summary>
internal sealed class SequenceItem
{
    public float start, end;
    public Tween? tween;
    public Action? callback;
    /// <summary>The tween failed or its target was destroyed; the sequence goes on without it.</summary>
    public bool dead;
    public bool targetBound;
}
