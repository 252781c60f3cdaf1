namespace Engine.Tweening;

/// <summary>
/// Plays every top-level tween once a frame, in the engine's update hook, and forgets killed ones.
/// The list is walked by index and compacted after the pass, so tweens made or killed by callbacks
/// during the pass are safe (new ones start next frame) and nothing is allocated per frame.
/// </summary>
internal static class TweenManager
{
    static readonly List<Tween> s_tweens = new(256);
    static bool s_dirty;
    static readonly Predicate<Tween> s_gone = t => !t.active || t.sequenceParent is not null;

    static TweenManager()
    {
        FrameHooks.Update.Add(Update);
        FrameHooks.Reset.Add(Reset);
    }

    internal static int Count
    {
        get
        {
            int n = 0;
            foreach (var t in s_tweens) if (t.active && t.sequenceParent is null) n++;
            return n;
        }
    }

    public static void Add(Tween t)
    {
        t.scene = SceneContext.Current;
        s_tweens.Add(t);
    }

    /// <summary>The playing top-level tweens.</summary>
    internal static IEnumerable<Tween> Live => s_tweens.Where(t => t.active && t.sequenceParent is null);

    public static void MarkDirty() => s_dirty = true;

    /// <summary>
    /// Ends, without their callbacks, the tweens of an unloaded scene: those animating what it destroyed or
    /// made, and those its code started on no object (delayed calls, plain values).
    /// </summary>
    internal static void KillMadeBy(Scene scene)
    {
        foreach (var t in s_tweens)
        {
            if (!t.active || t.sequenceParent is not null) continue;
            bool gone = t.target switch
            {
                EngineObject o => o.destroyed || ReferenceEquals(o.ownerScene, scene),
                _ => ReferenceEquals(t.scene, scene),
            };
            if (gone) t.KillSilently();
        }
        s_dirty = true;
        Compact();
    }

    static void Update()
    {
        int n = s_tweens.Count;
        if (n == 0) return;
        var outer = SceneContext.Current;
        float scale = DOTween.timeScale;
        float dt = Time.deltaTime * scale, udt = Time.unscaledDeltaTime * scale;
        for (int i = 0; i < n; i++)
        {
            var t = s_tweens[i];
            if (!t.active || t.sequenceParent is not null) continue;
            // its callbacks run as code of the scene that made the tween (or of its target)
            SceneContext.Enter(t.target switch { Component c => c.gameObject.sceneInternal, GameObject g => g.sceneInternal, _ => null } ?? t.scene);
            try { t.Tick(t.isIndependentUpdate ? udt : dt); }
            catch (Exception e)
            {
                Debug.LogException(e);
                t.KillSilently();
            }
        }
        SceneContext.Exit(outer);
        Compact();
    }

    static void Compact()
    {
        if (!s_dirty) return;
        s_dirty = false;
        s_tweens.RemoveAll(s_gone);
    }

    /// <summary>Top-level tweens whose target or id is <paramref name="targetOrId"/>, in creation order.</summary>
    public static void Collect(object targetOrId, List<Tween> into)
    {
        foreach (var t in s_tweens)
            if (t.active && t.sequenceParent is null && Matches(t, targetOrId)) into.Add(t);
    }

    public static bool Matches(Tween t, object targetOrId)
        => ReferenceEquals(t.target, targetOrId) || (t.id is not null && t.id.Equals(targetOrId));

    static readonly Stack<List<Tween>> s_scratch = new();

    /// <summary>A reusable list for operations that act on several tweens (callbacks may nest them).</summary>
    public static List<Tween> Rent() => s_scratch.Count > 0 ? s_scratch.Pop() : new List<Tween>(8);

    public static void Return(List<Tween> list) { list.Clear(); s_scratch.Push(list); }

    public static void AllActive(List<Tween> into)
    {
        foreach (var t in s_tweens)
            if (t.active && t.sequenceParent is null) into.Add(t);
    }

    public static bool Any(object targetOrId, bool playingOnly)
    {
        foreach (var t in s_tweens)
            if (t.active && t.sequenceParent is null && Matches(t, targetOrId) && (!playingOnly || t.IsPlaying())) return true;
        return false;
    }

    /// <summary>Drops every tween without callbacks (engine reset).</summary>
    static void Reset()
    {
        foreach (var t in s_tweens) if (t.active) t.MarkDead();
        s_tweens.Clear();
        s_dirty = false;
        DOTween.ResetSettings();
    }
}
