/*
 * Keeps nested tweens and callbacks in a list sorted by start time and plays them by moving one
 * position along it. The building methods adopt a tween, place it and stretch the duration, until
 * startup closes editing. Render turns a pass and position into an eased timeline position, and
 * MoveTo visits the items between the old position and the new one, calling Goto on tweens and
 * firing callbacks. Tweens that fail are dropped, and a false result travels back up once the
 * sequence itself is no longer active.
 */
using Engine.Tweening;

namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it right after <see cref="DOTween.Sequence"/>
/// (it cannot change once it has started): <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> runs one alongside the last added, <see cref="Insert"/> places one at a time.
/// Nested tweens lose their own delay (it becomes a gap), update mode and auto-kill; endless loops become one loop.
/// Each nested tween reads its start value when the sequence first reaches it. Nested tweens whose target is
/// destroyed are skipped; when every engine object the sequence animates is gone it stops silently.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> _items = new();
    /// <summary>
    /// Start of the tween added last, after its delay, which is where Join places the next one;
    /// callbacks and intervals do not set it.
    /// </summary>
    float _lastInsert;
    /// <summary>
    /// A value of -1 means not yet played. It lies below every valid start, so a callback at 0
    /// still counts as crossed on the first move.
    /// </summary>
    float _lastPos = -1f;
    int _bound, _deadBound;

    internal Sequence() : base(Ease.Linear) { }

    public Sequence Append(Tween tween) => Insert(duration, tween);

    public Sequence Join(Tween tween) => Insert(_lastInsert, tween);

    public Sequence Insert(float atPosition, Tween tween)
    {
        if (!CanEdit() || !Adopt(tween)) return this;
        // The delay moves into the start time and is then cleared so it is not waited for twice:
        // appending a tween with delay 1 to a sequence of length 3 starts it at 4.
        float at = MathF.Max(0f, atPosition) + tween.delay;
        tween.delay = 0f;
        Add(new SequenceItem { start = at, end = at + tween.FullDuration, tween = tween });
        _lastInsert = at;
        return this;
    }

    public Sequence Prepend(Tween tween)
    {
        if (!CanEdit() || !Adopt(tween)) return this;
        float at = tween.delay;
        tween.delay = 0f;
        // Room is made before the new item is added; otherwise the shift would move that item too.
        Shift(at + tween.FullDuration);
        Add(new SequenceItem { start = at, end = at + tween.FullDuration, tween = tween });
        _lastInsert = at;
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        // Only the length grows; the gap exists because the next Append starts at the new
        // duration.
        if (CanEdit() && interval > 0f) duration += interval;
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (CanEdit() && interval > 0f) Shift(interval);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence PrependCallback(Action callback) => InsertCallback(0f, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (!CanEdit() || callback is null) return this;
        Add(new SequenceItem { start = MathF.Max(0f, atPosition), callback = callback });
        return this;
    }

    bool CanEdit()
    {
        if (!active) return false;
        if (!startupDone) return true;
        Debug.LogWarning("A sequence cannot be changed once it has started playing.");
        return false;
    }

    /// <summary>
    /// Checks come before any change, so a refused tween keeps its settings. An accepted one gets
    /// its timing from this sequence alone.
    /// </summary>
    bool Adopt(Tween? t)
    {
        if (t is null) { Debug.LogError("Cannot add a missing tween to a sequence."); return false; }
        if (ReferenceEquals(t, this)) { Debug.LogError("A sequence cannot contain itself."); return false; }
        if (!t.active) { Debug.LogWarning("Cannot add a killed tween to a sequence."); return false; }
        if (t.InsideSequence) { Debug.LogError("That tween is already in a sequence."); return false; }
        if (t.loops < 0)
        {
            Debug.LogWarning("A tween with endless loops inside a sequence plays its loop once.");
            t.loops = 1;
        }
        t.sequenceParent = this;
        // The nested tween has to outlive its own end, because a loop or a backward move renders
        // it again and RenderItem drops inactive tweens.
        t.autoKill = false;
        t.isPlaying = true;
        t.elapsedDelay = 0f;
        t.delayComplete = true;
        TweenManager.MarkDirty();
        return true;
    }

    void Add(SequenceItem item)
    {
        // Only strictly later items are passed, so equal starts keep the order they were added in
        // and a joined tween is applied after the one it joins.
        int i = _items.Count;
        while (i > 0 && _items[i - 1].start > item.start) i--;
        _items.Insert(i, item);
        float end = item.tween is null ? item.start : item.end;
        if (end > duration) duration = end;
    }

    void Shift(float by)
    {
        foreach (var it in _items) { it.start += by; it.end += by; }
        duration += by;
        _lastInsert += by;
    }

    internal override bool IsTargetBound
    {
        get
        {
            if (target is EngineObject) return true;
            foreach (var it in _items) if (it.tween is not null && it.tween.IsTargetBound) return true;
            return false;
        }
    }

    internal override bool Startup()
    {
        foreach (var it in _items)
        {
            // Recorded once here so that the count of dropped items can be compared with a fixed
            // total.
            it.targetBound = it.tween is not null && it.tween.IsTargetBound;
            if (it.targetBound) _bound++;
        }
        return true;
    }

    internal override void OnRewound() => _lastPos = -1f;

    /// <summary>
    /// Odd passes of a yoyo run backward: with duration 2, position 0.5 on pass 1 becomes 1.5.
    /// </summary>
    float Oriented(int pass, float p) => loopType == LoopType.Yoyo && (pass & 1) == 1 ? duration - p : p;

    /// <summary>
    /// The clamp keeps overshooting eases inside the timeline, and the zero check avoids dividing
    /// by an empty duration.
    /// </summary>
    float EasedAt(float s) => duration <= 0f ? 0f : Math.Clamp(EasedProgress(s / duration) * duration, 0f, duration);

    internal override bool Render(int previousPass, int pass, float passPosition, GotoMode mode)
    {
        if (pass > previousPass)
        {
            // finish the cycle we were in; a restarting loop then rewinds everything before the next one
            if (!MoveTo(EasedAt(Oriented(previousPass, duration)), mode)) return false;
            if (loopType != LoopType.Yoyo)
            {
                if (!MoveTo(0f, GotoMode.Silent)) return false;
                // Resetting to -1 rather than 0 lets callbacks at time 0 fire again in the new
                // cycle.
                _lastPos = -1f;
            }
        }
        return MoveTo(EasedAt(Oriented(pass, passPosition)), mode);
    }

    /// <summary>Moves the timeline from where it was to <paramref name="to"/>, in order, so later tweens win.</summary>
    bool MoveTo(float to, GotoMode mode)
    {
        // Nothing has been played yet, so a silent move has nothing to undo.
        if (mode == GotoMode.Silent && _lastPos < 0f) return true;
        float from = _lastPos;
        _lastPos = to;
        bool callbacks = mode == GotoMode.Update;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var it = _items[i];
                if (it.callback is not null)
                {
                    // The old position is excluded and the new one included, so a callback at 1
                    // fires once when steps go 0 to 1 to 2.
                    if (callbacks && it.start > from && it.start <= to && !Fire(it.callback)) return false;
                    continue;
                }
                // Items the move passes over entirely are still rendered, so a long step leaves
                // them at their end values.
                if (it.dead || it.end < from || it.start > to) continue;
                if (!RenderItem(it, to, mode)) return false;
            }
        }
        else
        {
            // Reverse order undoes later tweens first, leaving the earliest one's value in place
            // when several share a property.
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var it = _items[i];
                if (it.callback is not null)
                {
                    if (callbacks && it.start >= to && it.start < from && !Fire(it.callback)) return false;
                    continue;
                }
                if (it.dead || it.start > from || it.end < to) continue;
                if (!RenderItem(it, to, mode)) return false;
            }
        }
        // Sequences that animate no engine object have a zero count and are not stopped here.
        if (_bound > 0 && _deadBound >= _bound) { KillSilently(); return false; }
        return active;
    }

    bool RenderItem(SequenceItem it, float to, GotoMode mode)
    {
        var t = it.tween!;
        if (t.TargetDestroyed || !t.active) { Drop(it); return active; }
        bool ok = t.Goto(Math.Clamp(to - it.start, 0f, it.end - it.start), mode);
        // A callback run inside Goto may have killed this sequence, so that is checked before the
        // item's own result.
        if (!active) return false;
        if (!ok) Drop(it);
        return true;
    }

    void Drop(SequenceItem it)
    {
        it.dead = true;
        if (it.targetBound) _deadBound++;
        it.tween!.KillSilently();
    }

    internal override void MarkDead()
    {
        base.MarkDead();
        // Nested tweens die with the sequence; ones already inactive are passed over.
        foreach (var it in _items)
            if (it.tween is { active: true } t) t.MarkDead();
    }
}
